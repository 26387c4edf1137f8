using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>The player's lives: spent on lost levels, refilled by the clock, and at times unlimited.</summary>
public sealed class Hearts
{
    public const int MaxHeartCount = 5;
    public const int HeartRefillTimeMin = 30;

    private const int RefillSeconds = HeartRefillTimeMin * 60;

    // The tick is Unix time, but the end of unlimited hearts is in local seconds; saved games rely on both.
    private const string TickKey = "HeartTick";
    private const string UnlimitEndKey = "UnlimitHeartEndTime";

    private readonly PlayerContext context;
    private readonly LevelProgress levels;
    private readonly StoredInt count;

    internal Hearts(PlayerContext context, LevelProgress levels)
    {
        (this.context, this.levels) = (context, levels);
        count = context.Int("HeartCount", MaxHeartCount, max: MaxHeartCount);
    }

    internal StoredInt Balance => count;

    public int HeartCount { get => count.Value; set => count.Value = value; }

    public bool IsFull => HeartCount == MaxHeartCount;

    public DateTime UnlimitHeartEndDateTime => context.Store.GetTimestamp(UnlimitEndKey) ?? DateTime.UnixEpoch;

    /// <summary>How long the running refill period has lasted; negative when there is none or the clock was set back.</summary>
    private long SecondsSinceTick =>
        context.Store.GetTimestamp(TickKey) is { } tick ? (long)Math.Floor((context.UtcNow - tick).TotalSeconds) : -1;

    public bool IsUnlimitHeart() => context.LocalNow < UnlimitHeartEndDateTime;

    /// <summary>The seconds until the next heart comes back.</summary>
    public int GetHeartRemainTimeSec() => (int)Math.Clamp(RefillSeconds - SecondsSinceTick, 0, RefillSeconds);

    public void IncreaseHeart(int hearts, ItemEarnedBy earnedBy)
    {
        if (hearts >= 0)
        {
            context.Events.OnHeartEarned(Math.Min(hearts, MaxHeartCount - HeartCount), earnedBy);
            count.Increase(hearts);
        }
    }

    public void DecreaseHeart(PlayerAction action, int gid)
    {
        if (HeartCount == 0 || IsUnlimitHeart())
        {
            return;
        }

        if (IsFull)
        {
            RestartPeriod();
        }

        count.Decrease(1);
        context.Events.OnHeartConsumed(action, gid);
        if (HeartCount == 0)
        {
            context.Events.OnNoMoreHearts(levels.LastPlayedLevel);
        }

        var secondsToFull = GetHeartRemainTimeSec() + (RefillSeconds * (MaxHeartCount - HeartCount - 1));
        context.Events.OnHeartFullTimeChanged(context.LocalNow.AddSeconds(secondsToFull));
    }

    /// <summary>Fills the hearts and makes them unlimited for a time, on top of any such time that is left.</summary>
    public void SetUnlimitHeart(long seconds, ItemEarnedBy earnedBy)
    {
        if (seconds < 0)
        {
            return;
        }

        var start = IsUnlimitHeart() ? UnlimitHeartEndDateTime : context.LocalNow;
        context.Store.SetLong(
            UnlimitEndKey, Math.Min(Timestamps.ConvertToTimestamp(start) + seconds, StoredDates.LatestTimestamp));
        if (!IsFull)
        {
            IncreaseHeart(MaxHeartCount, earnedBy);
        }

        context.Events.OnHeartFullTimeChanged(null);
    }

    /// <summary>Adds a heart for each whole period gone by. The rest is dropped: the next period starts now.</summary>
    internal void RefreshHeartTime(ItemEarnedBy earnedBy)
    {
        var seconds = SecondsSinceTick;
        if (seconds < 0)
        {
            RestartPeriod();
        }
        else if (seconds >= RefillSeconds)
        {
            RestartPeriod();
            IncreaseHeart(int.CreateSaturating(seconds / RefillSeconds), earnedBy);
        }
    }

    private void RestartPeriod() => context.Store.SetTimestamp(TickKey, context.UtcNow);
}
