using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// Makes a scroll view tick like a ratchet once it has been dragged: the faster it moves, the more often.
/// </summary>
public sealed class PlayScrollSound(ScrollView view, Action tick) : Component
{
    private const float UnitsPerTick = 100;

    private Routine? ticking;

    protected override void Awake() => view.DragStarted += () =>
    {
        ticking?.Stop();
        ticking = StartRoutine(Tick());
    };

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var speed = Math.Abs(view.Velocity);
            if (speed >= 1)
            {
                tick();
            }

            yield return speed >= 1 ? Wait.Seconds(UnitsPerTick / speed) : Wait.NextFrame;
        }
    }
}
