/*
 * Runs one booster button whose look follows the player's stock. A tap toggles the booster's mark,
 * first buying one if none is owned, and Refresh then redraws the button and copies the effective
 * mark into RunPreBooster. The marks live in the shared BoosterStock, not in this component, so
 * they outlast the popup.
 */
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.LevelStart;

/// <summary>Chooses a booster for the coming level, buying one first if the player has none.</summary>
internal sealed class PreBooster : Component
{
    public const int PriceCoin = 20;

    private const float Size = 108;
    private const int NoLevel = -1;

    /// <summary>
    /// Indexed by the slot that GetPreBoosterIndex returns, so the order here must match that
    /// numbering.
    /// </summary>
    private static readonly (string Icon, string Product)[] Kinds =
    [
        ("board/boosters/pre-moves", "Plus Move"),
        ("board/boosters/pre-line-bombs", "4*1 Booster Pack"),
        ("board/boosters/pre-area-bombs", "3X3 Booster Pack"),
    ];

    private static readonly Vector2 Corner = new(38, -36);

    private readonly BoosterStock stock = PlayerDataManager.Instance.Boosters;
    private readonly BoosterType type;
    private readonly int slot;
    private readonly Button button;
    private readonly Node tick;
    private readonly Label count;
    private readonly Node price;

    public PreBooster(Node parent, BoosterType type)
    {
        (this.type, slot) = (type, BoosterStock.GetPreBoosterIndex(type));
        button = parent.AddBlankButton(type.ToString(), ButtonColour.Blue, default, new Vector2(Size), UseBooster);
        var face = button.Face!.Node;
        face.AddIcon(Kinds[slot].Icon, new Vector2(0, 6), 78);
        tick = face.AddIcon("ui/check", Corner, 56).Node;
        count = face.AddBadge("", Corner);
        price = face.AddSprite("ui/counter", new Vector2(0, -50), new Vector2(96, 36)).Node;
        price.AddJewelPrice(PriceCoin, TextStyles.Outlined(21), default);
        // Added last, so that the button, tick, count and price are set before OnEnable can reach
        // Refresh.
        button.Node.Add(this);
    }

    private int Owned => stock.BoosterCount(type);

    /// <summary>
    /// A stored mark counts only while at least one booster is owned, so a mark left over at zero
    /// stock reads as false.
    /// </summary>
    private bool IsMarked => stock.MarkPreBooster[slot] && Owned > 0;

    /// <summary>Runs again when a shop that covered the popup has gone, so what was bought there shows.</summary>
    protected override void OnEnable() => Refresh();

    private void UseBooster()
    {
        // Read before buying, because a purchase can change IsMarked. With a leftover mark and no
        // stock this gives true, and the new booster ends up marked; read afterwards it would give
        // false and unmark it.
        var marks = !IsMarked;
        if (Owned == 0 && !TryBuy())
        {
            return;
        }

        if (marks)
        {
            SoundSFX.Play(SFXIndex.GameItemButtonClickCandyBomb);
        }

        stock.MarkPreBooster[slot] = marks;
        Refresh();
    }

    /// <summary>
    /// False means the shop was offered and nothing was bought, so the caller leaves the mark
    /// alone. Exactly 20 coins is enough.
    /// </summary>
    private bool TryBuy()
    {
        var wallet = PlayerDataManager.Instance.Wallet;
        if (wallet.Coin < PriceCoin)
        {
            PopupParts.OfferJewels(CoinCategory.PreBooster);
            return false;
        }

        wallet.DecreaseCoin(PriceCoin);
        stock.UpdateBoosterData(type, 1);
        var events = AppEventManager.Instance;
        events.SendAppEventPreBoosterPurchased(MapData.Main.Gid, type);
        // Read after the payment, so the balance before it is rebuilt by adding the price: with 30
        // left, the event carries 50 and 30.
        var left = wallet.Coin;
        events.SendAppEventCoinConsumed(
            PriceCoin, NoLevel, left + PriceCoin, left, CoinCategory.PreBooster, Kinds[slot].Product, itemId: 0);
        return true;
    }

    /// <summary>
    /// Shows one of three states: the price when none is owned, the count when some are owned but
    /// unmarked, or the tick when marked. Tick and count share a corner, so they must not show
    /// together.
    /// </summary>
    private void Refresh()
    {
        stock.RunPreBooster[slot] = IsMarked;
        button.Face!.Surface = new Surface(IsMarked ? "ui/button-orange" : "ui/button-blue");
        (tick.Active, price.Active) = (IsMarked, Owned == 0);
        (count.Node.Parent!.Active, count.Text) = (Owned > 0 && !IsMarked, $"{Owned}");
    }
}
