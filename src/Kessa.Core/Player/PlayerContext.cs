/*
 * Gives the player-state classes one route to the world's services and makes their stored values,
 * looking each service up on every access instead of keeping it.
 */
using Kessa.Core.Diagnostics;
using Kessa.Core.Net;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Audio;
using Kessa.Engine.Storage;

namespace Kessa.Core.Player;

/// <summary>What the parts of the player's state share.</summary>
internal sealed class PlayerContext(World world)
{
    public PreferenceStore Store => world.Preferences;

    public SoundManager Sound => world.Sound;

    public DateTime LocalNow => world.Time.LocalNow;

    public DateTime UtcNow => world.Time.UtcNow;

    public PlayerEvents Events => world.Get<PlayerEvents>();

    public CrashReport CrashReport => world.Get<CrashReport>();

    /// <summary>
    /// An IPlayerRules found in the world takes precedence; ServerDataTable answers only when there
    /// is none.
    /// </summary>
    public IPlayerRules Rules => world.Find<IPlayerRules>() ?? world.Get<ServerDataTable>();

    /// <summary>
    /// The range starts at 0 unless the caller lowers it, as PiggyBank does with min -1 for its
    /// finished step.
    /// </summary>
    public StoredInt Int(string key, int fallback = 0, int min = 0, int max = int.MaxValue) =>
        new(Store, world.Faults, key, fallback, min, max);

    public StoredFlag Flag(string key, bool fallback = false) => new(Store, key, fallback);

    /// <summary>Tells the game server's client that the player's state has been saved.</summary>
    public void Saved() => world.Find<NetworkManager>()?.SyncUserDataToServer();
}
