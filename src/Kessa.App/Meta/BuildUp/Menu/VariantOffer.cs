using Kessa.App.Meta.Rooms;
using Kessa.App.Services.Analytics;
using Kessa.Core.Player;
using Kessa.Core.Tables;

namespace Kessa.App.Meta.BuildUp.Menu;

/// <summary>The terms on which one variant of an object can be had. The label and the charge both come from here.</summary>
public sealed class VariantOffer(BuildRecord record, int objectIndex, int variant)
{
    private const int OneAd = -1;

    private readonly PlayerDataManager player = PlayerDataManager.Instance;

    /// <summary>From 1 to 3.</summary>
    public int Variant => variant;

    /// <summary>Jewels when positive, an ad when negative, and 0 for gold.</summary>
    public int PremiumValue { get; } = ServerDataTable.Instance.GetPremiumProbValue(record.EpisodeNo, objectIndex, variant - 1);

    /// <summary>An object that is built already is restyled at half price.</summary>
    public bool IsDiscount { get; } = record.IsBuilt(objectIndex);

    public bool IsBought => player.Props.IsPurchaseEpisodeProb(record.EpisodeNo, objectIndex, variant - 1);

    public bool CostsAnAd => PremiumValue == OneAd;

    public CurrencyType Currency => PremiumValue > 0 ? CurrencyType.Jewel : CurrencyType.SoftCoin;

    public int GoldPrice => Discounted(EpisodePrefab.GetProbPrice(record.EpisodeNo, objectIndex));

    public int Charge => Currency == CurrencyType.SoftCoin ? GoldPrice : IsGift ? 0 : Discounted(PremiumValue);

    private bool IsGift => Currency == CurrencyType.Jewel && BuildTutorial.TeachesPremium(record.EpisodeNo, objectIndex);

    /// <summary>Takes the charge, if the player has it.</summary>
    public bool TryPay()
    {
        var (wallet, events, level) = (player.Wallet, AppEventManager.Instance, player.Levels.CurrentLevelNo);
        var before = Currency == CurrencyType.Jewel ? wallet.Coin : wallet.SoftCoin;
        if (before < Charge)
        {
            return false;
        }

        if (Currency == CurrencyType.SoftCoin)
        {
            wallet.DecreaseSoftCoin(Charge);
            events.SendAppEventSoftCoinConsumed(Charge, level, before, wallet.SoftCoin, CoinCategory.BuyProb);
        }
        else if (!IsGift)
        {
            wallet.DecreaseCoin(Charge);
            events.SendAppEventCoinConsumed(Charge, level, before, wallet.Coin, CoinCategory.BuyPremiumProb, "", objectIndex);
        }

        return true;
    }

    public void MarkBought() => player.Props.PurchaseEpisodeProb(record.EpisodeNo, objectIndex, variant - 1);

    private int Discounted(int price) => IsDiscount ? price / 2 : price;
}
