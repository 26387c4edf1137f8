using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>What the player has bought for real money, in all.</summary>
public sealed class Payments
{
    private const string TotalKey = "P_Total";
    private const string DateKey = "P_Date";

    private readonly PlayerContext context;
    private readonly StoredInt count;

    internal Payments(PlayerContext context)
    {
        this.context = context;
        count = context.Int("P_Count");
    }

    public int PayCount => count.Value;

    public float PayTotalDollar => context.Store.GetFloat(TotalKey);

    /// <summary>The Unix time of the last purchase; 0 before the first.</summary>
    public long LastPayUnixTimeStamp => context.Store.GetTimestamp(DateKey) is { } date ? Timestamps.ConvertToTimestamp(date) : 0;

    public bool IsPayUser() => PayCount > 0;

    /// <summary>Records one completed purchase.</summary>
    public void SavePayInfo(float dollars)
    {
        count.Increase(1);
        context.Store.SetFloat(TotalKey, MathF.Round(PayTotalDollar + dollars, digits: 2));
        context.Store.SetTimestamp(DateKey, context.UtcNow);
        context.Events.OnPushTagChanged("PayCount", PayCount);
        context.Events.OnPushTagChanged("PayTotalDollar", (int)PayTotalDollar);
    }
}
