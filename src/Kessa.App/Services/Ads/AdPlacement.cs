using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Ads;

/// <summary>
/// Keeps one kind of ad loaded. At most one reload waits at a time, twice as long after each failure.
/// </summary>
internal sealed class AdPlacement(IAdSdk sdk, AdUnit unit, Node timers)
{
    private const int MaxDelayExponent = 6;
    private const float DisplayTimeoutSeconds = 10;

    private int retryAttempt;
    private Routine? reload;

    public bool IsReady => sdk.IsReady(unit);

    public void Request()
    {
        reload?.Stop();
        Load();
    }

    public AdShowing Show()
    {
        var showing = new AdShowing();
        showing.Closed += () => OnClosed(showing);
        timers.StartRoutine(GiveUpUnlessDisplayed(showing));
        World.Current.Faults.Guard(() => sdk.Show(unit, showing));
        return showing;
    }

    private static IEnumerator<Wait> GiveUpUnlessDisplayed(AdShowing showing)
    {
        yield return Wait.UnscaledSeconds(DisplayTimeoutSeconds);
        if (!showing.IsDisplayed)
        {
            showing.OnClosed();
        }
    }

    private void Load() => World.Current.Faults.Guard(() => sdk.Load(unit, OnLoaded));

    private void OnLoaded(bool isLoaded)
    {
        if (isLoaded)
        {
            retryAttempt = 0;
            reload?.Stop();
        }
        else
        {
            RequestLater();
        }
    }

    private void OnClosed(AdShowing showing)
    {
        // A player who has watched one rewarded ad may well want the next at once.
        if (unit.Type == AdType.Rewarded && showing.IsDisplayed)
        {
            Request();
        }
        else
        {
            RequestLater();
        }
    }

    private void RequestLater()
    {
        retryAttempt = Math.Min(retryAttempt + 1, MaxDelayExponent);
        reload?.Stop();
        reload = timers.After(1 << retryAttempt, Load);
    }
}
