namespace Kessa.Core.Player;

/// <summary>
/// What happens to the player, for analytics, notifications and the HUD. It is a singleton of its own
/// (<c>world.Get&lt;PlayerEvents&gt;()</c>) so that listeners can be in place before the player's state loads and hearts refill.
/// </summary>
public sealed class PlayerEvents
{
    public event Action<CurrencyGrant>? CoinEarned;

    public event Action<CurrencyGrant>? SoftCoinEarned;

    public event Action<BoosterGrant>? BoosterEarned;

    public event Action? BoosterCountChanged;

    /// <summary>The hearts that are about to be added, which may be none.</summary>
    public event Action<int, ItemEarnedBy>? HeartEarned;

    /// <summary>Why a heart was lost, and in which level.</summary>
    public event Action<PlayerAction, int>? HeartConsumed;

    /// <summary>The last heart is gone; with the level that was started last.</summary>
    public event Action<int>? NoMoreHearts;

    /// <summary>The local time at which to tell the player that the hearts are full again; null to call that off.</summary>
    public event Action<DateTime?>? HeartFullTimeChanged;

    /// <summary>The name and new value of a tag that push messages are aimed by.</summary>
    public event Action<string, string>? PushTagChanged;

    /// <summary>A step of the early game was reached, by the event server's numbers.</summary>
    public event Action<int>? ProgressStepReached;

    internal void OnCoinEarned(CurrencyGrant grant) => CoinEarned?.Invoke(grant);

    internal void OnSoftCoinEarned(CurrencyGrant grant) => SoftCoinEarned?.Invoke(grant);

    internal void OnBoosterEarned(BoosterGrant grant) => BoosterEarned?.Invoke(grant);

    internal void OnBoosterCountChanged() => BoosterCountChanged?.Invoke();

    internal void OnHeartEarned(int hearts, ItemEarnedBy earnedBy) => HeartEarned?.Invoke(hearts, earnedBy);

    internal void OnHeartConsumed(PlayerAction action, int gid) => HeartConsumed?.Invoke(action, gid);

    internal void OnNoMoreHearts(int lastPlayedLevel) => NoMoreHearts?.Invoke(lastPlayedLevel);

    internal void OnHeartFullTimeChanged(DateTime? time) => HeartFullTimeChanged?.Invoke(time);

    internal void OnPushTagChanged(string name, object value) =>
        PushTagChanged?.Invoke(name, FormattableString.Invariant($"{value}"));

    internal void OnProgressStepReached(int step) => ProgressStepReached?.Invoke(step);
}
