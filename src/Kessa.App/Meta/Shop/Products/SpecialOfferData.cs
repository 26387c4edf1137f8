/*
 * Describes a special offer and ties it to the player's record of it. TimedOffer does the selling
 * and granting and calls back here for the closing time and the bought state, which are kept in
 * the player's Offers under the same Index.
 */
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>One of the special offers, with the character who presents it.</summary>
public sealed record SpecialOfferData(int Index, int CharNo, int Coin, int EachBooster, decimal Price, int Rate)
    : TimedOffer($"special_offer_{Index + 1}", Price, Rate)
{
    /// <summary>One for each of the <see cref="Offers.MaxSpecialOffer"/> offers.</summary>
    [TextKey]
    private static readonly string[] Names = ["SPECIAL_OFFER_1", "SPECIAL_OFFER_2", "SPECIAL_OFFER_3", "SPECIAL_OFFER_4"];

    /// <summary>
    /// The jewels must stay first, because the popup uses entry 0 for its jewel effect. Six entries
    /// give two rows of three.
    /// </summary>
    public override IReadOnlyList<RewardItemData> Contents { get; } =
    [
        new(ServerItemIndex.Coin, Coin),
        new(ServerItemIndex.UnlimitHeartHour, 1),
        new(ServerItemIndex.BoosterHammer, EachBooster),
        new(ServerItemIndex.BoosterCandyPack, EachBooster),
        new(ServerItemIndex.BoosterHBomb, EachBooster),
        new(ServerItemIndex.BoosterVBomb, EachBooster),
    ];

    public override string Name => Texts.Get(Names[Index]);

    /// <summary>
    /// Indexes 0 to 3 use the pictures bundle-2 to bundle-5, which the jewel bundles use too.
    /// </summary>
    public override string Picture => $"shop/bundle-{Index + 2}";

    protected override ItemEarnedBy EarnedBy => ItemEarnedBy.SpeicalOffer;

    public override DateTime EndDateTime(Offers offers) => offers.SpecialOffers[Index].EndDateTime;

    protected override bool IsBought(Offers offers) => offers.SpecialOffers[Index].AlreadyPurchased;

    protected override void MarkBought(Offers offers) => offers.PurchasedSpecialOffer(Index);
}
