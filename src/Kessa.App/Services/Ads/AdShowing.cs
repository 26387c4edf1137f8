using Kessa.Engine;

namespace Kessa.App.Services.Ads;

/// <summary>
/// One ad on its way over the screen. The supplier may report in any order and more than once; the game hears of each
/// thing once, at the start of the next frame, and of the reward only when the ad has gone.
/// </summary>
public sealed class AdShowing
{
    private readonly World world = World.Current;
    private bool isEarned;

    internal event Action? Displayed;

    /// <summary>The ad has gone, or will never come.</summary>
    internal event Action? Closed;

    internal event Action? Rewarded;

    public bool IsDisplayed { get; private set; }

    public bool IsClosed { get; private set; }

    public void OnDisplayed()
    {
        if (!IsDisplayed)
        {
            IsDisplayed = true;
            world.Post(() => Displayed?.Invoke());
        }
    }

    public void OnRewardReceived()
    {
        if (!isEarned)
        {
            isEarned = true;
            PayIfDue();
        }
    }

    /// <summary>The ad was hidden, or could not be displayed.</summary>
    public void OnClosed()
    {
        if (!IsClosed)
        {
            IsClosed = true;
            world.Post(() => Closed?.Invoke());
            PayIfDue();
        }
    }

    private void PayIfDue()
    {
        if (isEarned && IsClosed && IsDisplayed)
        {
            world.Post(() => Rewarded?.Invoke());
        }
    }
}
