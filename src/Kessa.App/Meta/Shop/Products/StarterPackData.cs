/*
 * Describes the starter pack's fixed contents and connects TimedOffer's selling rules to the
 * starter pack state in the player's Offers.
 */
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

public sealed record StarterPackData(decimal Price, int Rate) : TimedOffer("starter_pack", Price, Rate)
{
    /// <summary>
    /// Jewels come first, as the popup's effect expects; they share the upper row with the hearts,
    /// and the boosters fill the lower one.
    /// </summary>
    public override IReadOnlyList<RewardItemData> Contents { get; } =
    [
        new(ServerItemIndex.Coin, 200),
        new(ServerItemIndex.UnlimitHeartHour, 1),
        new(ServerItemIndex.BoosterHammer, 1),
        new(ServerItemIndex.BoosterCandyPack, 1),
    ];

    public override string Name => Texts.Get("STARTER_PACK_TITLE");

    public override string Picture => "shop/starter-pack";

    protected override ItemEarnedBy EarnedBy => ItemEarnedBy.Package_Product;

    public override DateTime EndDateTime(Offers offers) => offers.StarterPackEndDateTime;

    protected override bool IsBought(Offers offers) => !offers.EnableStarterPack;

    protected override void MarkBought(Offers offers) => offers.PurchasedStarterPack();
}
