/*
 * Builds the bar's nodes once, parked out of sight, and hands out the parts that TopBar drives.
 * TopBar slides and switches the panel itself; here only the fan page button and its reward icon
 * are switched later, through ShowLobbyButtons. The counters are given functions that read the
 * wallet, not fixed amounts.
 */
using Kessa.App.Services.Prompts;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Currency;

/// <summary>
/// The top bar's layout: hearts and gold on the left, jewels on the right, and room for a gear in the corner.
/// </summary>
internal sealed class TopBarView
{
    /// <summary>
    /// Heights are measured from the top anchor, upwards: -44 hangs below the screen's edge, 80
    /// lies above it.
    /// </summary>
    public const float ShownY = -44;
    public const float HiddenY = 80;

    private const float PillWidth = 200;

    private readonly Node fanPage;
    private readonly Node fanPageReward;

    public TopBarView(Node parent, Action onHearts, Action onJewels, Action onFanPage)
    {
        Panel = parent.AddChild(
            new Node("Bar") { Anchor = Anchors.Top, Stretch = Vector2.UnitX, Position = new(0, HiddenY) });
        // Starts inactive as well as out of place; TopBar activates it when a slide begins.
        Panel.Active = false;
        // The wallet object is fetched once, so both counters keep reading this same instance.
        var wallet = PlayerDataManager.Instance.Wallet;
        Hearts = new HeartDisplay(Panel, new Vector2(142, 0), onHearts).AnchoredTo(Anchors.Left);
        var gold = Panel.AddCounter(CurrencyLook.Gold.Icon, new Vector2(404, 0), PillWidth);
        Gold = Follow(gold, CurrencyLook.Gold, () => wallet.SoftCoin).AnchoredTo(Anchors.Left);
        var jewels = Panel.AddCounter(CurrencyLook.Jewels.Icon, new Vector2(-216, 0), PillWidth, onJewels);
        Jewels = Follow(jewels, CurrencyLook.Jewels, () => wallet.Coin).AnchoredTo(Anchors.Right);
        // Gold gets no press handler, so only the jewel pill's plus is relied on here.
        JewelPlus = jewels.Plus!;
        AdTag = JewelPlus.Face!.Node.AddIcon("ui/icons/video", new Vector2(20, -22), 32).Node;
        AdTag.Active = false;

        var like = Panel.AddIconButton("ui/icons/like", ButtonColour.Blue, new Vector2(-384, 0), onFanPage, size: 60);
        fanPage = like.AnchoredTo(Anchors.Right).Node;
        fanPageReward = like.Face!.Node.AddIcon("ui/icons/coin", new Vector2(24, -20), 32).Node;
    }

    public Node Panel { get; }
    public HeartDisplay Hearts { get; }
    public CurrencyCounter Gold { get; }
    public CurrencyCounter Jewels { get; }
    public Button JewelPlus { get; }
    public Node AdTag { get; }

    public void ShowLobbyButtons(bool show)
    {
        fanPage.Active = show && ServerDataTable.Instance.Options.EnableFacebookLikeButton;
        // Set without regard to show, since the icon hangs under the button's face and is hidden
        // along with it.
        fanPageReward.Active = PopupLikeFanPage.IsRewardDue;
    }

    private static CurrencyCounter Follow(Counter counter, CurrencyLook look, Func<int> balance) =>
        counter.Pill.Add(new CurrencyCounter(look, counter.Number, counter.Icon, balance));
}
