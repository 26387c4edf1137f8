/*
 * Lists the products with their prices and discount rates, grouped by kind and then joined in All.
 * The popups and TimedOffer take their entries from here, and each entry knows by itself how it is
 * named, pictured and granted. The numbers and indexes given here also pick names, pictures and
 * player state, so they must match the entry's place in its list.
 */
using Kessa.App.Characters;
using Kessa.App.Meta.Shop.Billing;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>Everything that is sold for money.</summary>
public static class Catalogue
{
    /// <summary>
    /// The jewel count is part of the product id, so changing Coin here also changes which id the
    /// product has.
    /// </summary>
    public static IReadOnlyList<ShopCoinData> Jewels { get; } =
    [
        new(1, Coin: 200, Price: 1.99m, Rate: 0),
        new(2, Coin: 450, Price: 3.99m, Rate: 10),
        new(3, Coin: 700, Price: 5.99m, Rate: 15),
        new(4, Coin: 1300, Price: 9.99m, Rate: 25),
        new(5, Coin: 3000, Price: 19.99m, Rate: 35),
        new(6, Coin: 8000, Price: 39.99m, Rate: 50),
    ];

    public static IReadOnlyList<ShopCoinPackageData> Packages { get; } =
    [
        new(1, CoinValue: 300, EachBooster: 1, Price: 3.99m, Rate: 30),
        new(2, CoinValue: 700, EachBooster: 2, Price: 7.99m, Rate: 35),
        new(3, CoinValue: 1200, EachBooster: 3, Price: 11.99m, Rate: 40),
        new(4, CoinValue: 2500, EachBooster: 5, Price: 19.99m, Rate: 50),
        new(5, CoinValue: 6000, EachBooster: 10, Price: 39.99m, Rate: 55),
    ];

    /// <summary>
    /// The first argument must equal the position in the list: an offer is looked up here by the
    /// same index with which it finds its state in the player's Offers.
    /// </summary>
    public static IReadOnlyList<SpecialOfferData> SpecialOffers { get; } =
    [
        new(0, MainChars.Kessa, Coin: 500, EachBooster: 1, Price: 1.99m, Rate: 80),
        new(1, MainChars.Theo, Coin: 700, EachBooster: 2, Price: 2.99m, Rate: 80),
        new(2, MainChars.Kessa, Coin: 1100, EachBooster: 3, Price: 3.99m, Rate: 90),
        new(3, MainChars.Theo, Coin: 1700, EachBooster: 5, Price: 4.99m, Rate: 90),
    ];

    /// <summary>By the bank's step.</summary>
    public static IReadOnlyList<PiggyBankData> PiggyBanks { get; } =
    [
        new(0, Price: 0.99m, Rate: 70),
        new(1, Price: 2.99m, Rate: 60),
        new(2, Price: 4.99m, Rate: 50),
    ];

    public static StarterPackData StarterPack { get; } = new(Price: 0.99m, Rate: 75);

    public static HeartChargeData HeartCharge { get; } = new(Price: 0.99m, Rate: 50);

    /// <summary>
    /// Must stay below the other properties. Static initialisers run in textual order, so a list
    /// declared further down would still be null when it is spread here.
    /// </summary>
    public static IReadOnlyList<Product> All { get; } =
        [.. Jewels, .. Packages, .. SpecialOffers, .. PiggyBanks, StarterPack, HeartCharge];
}
