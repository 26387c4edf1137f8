using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace Kessa.Tests.Core.Player;

/// <summary>One installation, nine hours east of Greenwich, so that local seconds and Unix time differ.</summary>
internal sealed class TestPlayer : IDisposable
{
    /// <summary>The moment of installation, 2026-03-04 21:00 on the wall, in Unix time and in local seconds.</summary>
    public const long Unix = 1_772_625_600;
    public const long Local = Unix + (9 * 3600);

    private readonly DataFolder data = DataFolder.InMemory();
    private readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(Unix));

    private readonly bool survivesFaults;

    /// <param name="survivesFaults">Whether a mistake is only logged, as for a player, rather than thrown.</param>
    public TestPlayer(bool survivesFaults = false)
    {
        this.survivesFaults = survivesFaults;
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        World = Start();
    }

    public World World { get; private set; }

    public PreferenceStore Store => World.Preferences;

    public TestLog Log { get; } = new();

    /// <summary>What the player's events said, oldest first.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Plays on after the clock has moved, forwards or back.</summary>
    public void Wait(double minutes)
    {
        clock.AdjustTime(clock.GetUtcNow().AddMinutes(minutes));
        World.Run(0.1f);
    }

    /// <summary>Kills the game after its frame, with no chance to save, and starts it again some minutes later.</summary>
    public void Restart(double minutes = 0)
    {
        World.Run();
        clock.AdjustTime(clock.GetUtcNow().AddMinutes(minutes));
        Heard.Clear();
        World = Start();
    }

    public void SetOptions(params (string Key, string Value)[] options) =>
        World.Get<ServerDataTable>().SetTable(
            new() { Option = [.. options.Select(row => new PacketDataOption(row.Key, row.Value))] });

    public void Dispose() => World.Dispose();

    private World Start()
    {
        var world = new World(new WorldOptions { Data = data, WallClock = clock, Log = Log, SurvivesFaults = survivesFaults });
        world.Set(SmallTables.Make(levels: 40));
        var events = world.Get<PlayerEvents>();
        events.CoinEarned += grant => Heard.Add($"jewels {grant.BalanceBefore}+{grant.Amount}");
        events.SoftCoinEarned += grant => Heard.Add($"gold {grant.BalanceBefore}+{grant.Amount}");
        events.BoosterEarned += grant => Heard.Add($"{grant.Booster} {grant.CountBefore}+{grant.Amount}");
        events.HeartEarned += (hearts, earnedBy) => Heard.Add($"hearts +{hearts} {earnedBy}");
        events.NoMoreHearts += level => Heard.Add($"no hearts in {level}");
        events.HeartFullTimeChanged += time => Heard.Add($"full in {(time - world.Time.LocalNow)?.TotalSeconds}");
        events.PushTagChanged += (name, value) => Heard.Add($"{name}={value}");
        events.ProgressStepReached += step => Heard.Add($"step {step}");
        return world;
    }
}
