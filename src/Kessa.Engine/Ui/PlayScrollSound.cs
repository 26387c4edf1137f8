using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// Makes a scroll view tick like a ratchet once it has been dragged: the faster it moves, the more often.
/// </summary>
public sealed class PlayScrollSound(ScrollView scrollRect, Action tick) : Component
{
    private Routine? ticking;

    /// <summary>Units of scrolling for each tick: at 1000 units a second, a tick every 0.1 s.</summary>
    public int Speed { get; set; } = 100;

    /// <summary>Each drag starts the ticking afresh; it goes on until the next drag, or until this goes.</summary>
    public void OnBeginDrag()
    {
        ticking?.Stop();
        ticking = StartRoutine(Tick());
    }

    protected override void Awake() => scrollRect.DragStarted += OnBeginDrag;

    protected override void OnDestroy() => scrollRect.DragStarted -= OnBeginDrag;

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var velocity = Math.Abs(scrollRect.Velocity);
            if ((int)velocity == 0)
            {
                yield return Wait.NextFrame;
                continue;
            }

            tick();
            yield return Wait.Seconds(Speed / velocity);
        }
    }
}
