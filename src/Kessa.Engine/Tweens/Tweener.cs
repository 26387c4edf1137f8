using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>Steps a world's tweens, oldest first, so that the newest wins when two change the same thing.</summary>
internal sealed class Tweener(Clock clock, Faults faults)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(Node owner)
    {
        for (var i = 0; owner.TweenCount > 0; i++)
        {
            if (tweens[i].Owner == owner)
            {
                tweens[i].Kill();
            }
        }
    }

    public void Step()
    {
        // Tweens that a completion starts get their first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Step(clock);
            }
            catch (Exception exception) when (faults.AreSurvived)
            {
                tweens[i].Kill();
                faults.Report(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
