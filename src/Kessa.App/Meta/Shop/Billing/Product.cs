using System.Globalization;
using Kessa.Core.Player;

namespace Kessa.App.Meta.Shop.Billing;

/// <summary>Something sold for money.</summary>
/// <param name="Id">What the store knows it by.</param>
/// <param name="Price">In dollars.</param>
/// <param name="Rate">The saving that its badge advertises, in percent; 0 for no badge.</param>
public abstract record Product(string Id, decimal Price, int Rate)
{
    /// <summary>What the player is told they are buying.</summary>
    public abstract string Name { get; }

    public abstract string Picture { get; }

    public string PriceText => InDollars(Price);

    /// <summary>What it would cost without the saving.</summary>
    public string FullPriceText => InDollars(Price * 100 / (100 - Rate));

    /// <summary>
    /// Whether a purchase may begin now. One that has begun is honoured even if the offer ends meanwhile.
    /// </summary>
    public virtual bool IsOnSale(PlayerDataManager player) => true;

    /// <summary>Hands over the contents and records whatever limits the next purchase.</summary>
    internal abstract void Grant(PlayerDataManager player);

    /// <summary>Stores bought jewels at once. The top bar shows them when they have flown in.</summary>
    private protected static void GrantJewels(PlayerDataManager player, int jewels) => player.RewardServerItem(
        ServerItemIndex.Coin, jewels, ItemEarnedBy.Purchased_with_Real_Money, player.Levels.CurrentLevelNo,
        holdOnUpdateCoin: true);

    private static string InDollars(decimal amount) => string.Create(CultureInfo.InvariantCulture, $"${amount:0.00}");
}
