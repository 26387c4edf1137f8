namespace Kessa.App.Services.Analytics;

/// <summary>
/// Keeps events back, in the order they came, while an earlier event of the same moment is not yet out: what a quit
/// reports waits for its interstitial, whose event goes only once the ad is on screen.
/// </summary>
internal sealed class EventHold
{
    private readonly List<Action> waiting = [];

    public bool IsHolding { get; private set; }

    public void Begin() => IsHolding = true;

    /// <summary>Sends at once, or after what is already waiting.</summary>
    public void Send(Action send)
    {
        if (IsHolding)
        {
            waiting.Add(send);
        }
        else
        {
            send();
        }
    }

    /// <summary>Sends what waited, in the order it came, and lets what follows go at once.</summary>
    public void Release()
    {
        IsHolding = false;
        List<Action> sends = [.. waiting];
        waiting.Clear();
        sends.ForEach(send => send());
    }
}
