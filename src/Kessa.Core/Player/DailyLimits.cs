namespace Kessa.Core.Player;

/// <summary>What the shops allow only so often in a day.</summary>
public sealed class DailyLimits
{
    private const int AdViewsPerDay = 5;

    private readonly PlayerContext context;
    private readonly StoredInt adViews;
    private readonly StoredInt heartChargeDay;

    internal DailyLimits(PlayerContext context)
    {
        this.context = context;
        adViews = context.Int("RemainCountAdViewByCoinShop", AdViewsPerDay);
        heartChargeDay = context.Int("HeartChargePackDayOfYear");

        var lastLoadDay = context.Int("PrevDayOfYearAdViewByCoinShop");
        if (lastLoadDay.Value != Today)
        {
            (lastLoadDay.Value, adViews.Value) = (Today, AdViewsPerDay);
        }
    }

    /// <summary>The rewarded ads left in the jewel shop. The first start of a day brings them back.</summary>
    public int RemainAdViewByCoinShop { get => adViews.Value; set => adViews.Value = value; }

    private int Today => context.LocalNow.DayOfYear;

    public bool CanBuyHeartCharge2HourProduct() => heartChargeDay.Value != Today;

    public void SetBuyHeartCharge2HourProduct() => heartChargeDay.Value = Today;
}
