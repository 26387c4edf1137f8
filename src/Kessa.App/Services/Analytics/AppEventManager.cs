using Kessa.App.Services.Social;
using Kessa.Core.Dates;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine;

namespace Kessa.App.Services.Analytics;

/// <summary>
/// Where every analytics event passes. Its senders are the extension methods of <see cref="SessionEvents"/>,
/// <see cref="LevelPlayEvents"/> and their kin. An event goes to the social SDK at once, or is dropped.
/// </summary>
public sealed class AppEventManager
{
    private const string VersionKey = "VERSION_MOBILE_CLIENT";

    private readonly World world = World.Current;

    public AppEventManager() => RestartSessionClock();

    public static AppEventManager Instance => World.Current.Get<AppEventManager>();

    public AppEventTempBox TempBox { get; } = new();

    /// <summary>Where events of a level's end wait for that end's interstitial.</summary>
    internal EventHold Hold { get; } = new();

    /// <summary>The start of the run or the last login, in UTC. Pauses and new sessions leave it alone.</summary>
    internal DateTime StartTimeAfterLogin { get; private set; }

    /// <param name="name">The event.</param>
    /// <param name="valueToSum">What reports add up over many such events.</param>
    /// <param name="parameters">Whole numbers, floats and texts.</param>
    public void SendAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters)
    {
        if (world.Find<ISocialSdk>() is { IsInitialized: true } sdk)
        {
            parameters[VersionKey] = GlobalSetting.ConfigData.AppContentVersion;
            world.Faults.Guard(() => sdk.LogAppEvent(name, valueToSum, parameters));
        }
    }

    /// <summary>Clears the first start's marker once the player is back on a later day.</summary>
    public void CheckSingularD1()
    {
        if (world.Preferences.GetTimestamp(PlayHistory.D1CheckDayKey) is { } firstStart
            && Timestamps.GetDurationDay(firstStart, world.Time.LocalNow) > 0)
        {
            world.Preferences.SetLong(PlayHistory.D1CheckDayKey, 0);
        }
    }

    internal void RestartSessionClock() => StartTimeAfterLogin = world.Time.UtcNow;

    internal AppEvent Event(string name) => new(this, name);
}
