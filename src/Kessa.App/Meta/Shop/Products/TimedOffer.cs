using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>A bundle that can be bought once, while its window is open.</summary>
public abstract record TimedOffer(string Id, decimal Price, int Rate) : Product(Id, Price, Rate)
{
    /// <summary>The jewels come first.</summary>
    public abstract IReadOnlyList<RewardItemData> Contents { get; }

    protected abstract ItemEarnedBy EarnedBy { get; }

    /// <summary>The offer that the lobby advertises now, if any.</summary>
    public static TimedOffer? Running(Offers offers) =>
        offers.IsStarterPackAvailable() ? Catalogue.StarterPack
        : offers.GetAvailableSpecialOfferIndex() is >= 0 and var index ? Catalogue.SpecialOffers[index]
        : null;

    /// <summary>When its window closes, in local time.</summary>
    public abstract DateTime EndDateTime(Offers offers);

    public override bool IsOnSale(PlayerDataManager player) =>
        !IsBought(player.Offers) && EndDateTime(player.Offers) > player.World.Time.LocalNow;

    internal override void Grant(PlayerDataManager player)
    {
        foreach (var (item, value) in Contents)
        {
            player.RewardServerItem(item, value, EarnedBy, holdOnUpdateCoin: true);
        }

        MarkBought(player.Offers);
    }

    protected abstract bool IsBought(Offers offers);

    protected abstract void MarkBought(Offers offers);
}
