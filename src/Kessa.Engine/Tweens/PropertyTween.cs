using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>
/// Changes one property of a target. The starting value is read when the tween first shows, after any delay, and
/// <c>show</c> is given the target, that value, the goal and the eased progress.
/// </summary>
internal sealed class PropertyTween<TTarget, TValue, TGoal>(
    Node owner,
    TTarget target,
    TGoal goal,
    float seconds,
    Ease ease,
    Func<TTarget, TValue> read,
    Action<TTarget, TValue, TGoal, float> show) : Tween(owner)
    where TValue : struct
{
    private TValue? start;
    private bool isShown;

    private protected override float PassSeconds => seconds;

    private protected override void Show(float intoPass)
    {
        start ??= read(target);
        isShown = true;
        show(target, start.Value, goal, seconds > 0 ? ease.At(intoPass / seconds) : 1);
    }

    private protected override void Rewind()
    {
        if (isShown)
        {
            isShown = false;
            show(target, start.GetValueOrDefault(), goal, 0);
        }
    }
}
