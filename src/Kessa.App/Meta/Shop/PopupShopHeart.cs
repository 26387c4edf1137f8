/*
 * Sells hearts in two ways, a refill for jewels or a single heart for an ad, and shows the current
 * stock with a countdown. Both ways end in Gain, which adds the hearts, notes the success and
 * closes the popup. HasRoom governs both buttons, so nothing is on sale while the hearts are full
 * or unlimited.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Promotion;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop;

/// <summary>Sells a full refill for jewels, and one heart for a watched ad.</summary>
public sealed class PopupShopHeart : Popup
{
    internal const int RefillPrice = 50;

    /// <summary>
    /// Must be set before closing, since OnEventClose reads it to decide whether to follow up with
    /// the cross promotion.
    /// </summary>
    private bool hasGained;

    private static Hearts Hearts => PlayerDataManager.Instance.Hearts;

    private static bool HasRoom => !Hearts.IsFull && !Hearts.IsUnlimitHeart();

    public override void OnEventClose()
    {
        // Without this, a repeated close could open the promotion twice.
        if (IsClosing)
        {
            return;
        }

        base.OnEventClose();
        TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
        if (SceneControlManager.Instance.IsInLevel)
        {
            TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        }

        // The promotion is only for a player who leaves without having gained a heart here.
        if (!hasGained && ZephCrossPromotion.Instance.IsShown)
        {
            PopupManager.Instance.Open(PopupType.PopupCrossPromotion);
        }
    }

    protected override void Build()
    {
        var panel = new PopupFrame(this, "HEART_SHOP_TITLE", new Vector2(680, 500)).Panel;
        AddStock(panel.AddShowcase("blue", "ui/icons/heart-large", new Vector2(0, 68), new Vector2(590, 240), 170));

        // Asked once, while building: with an ad to watch the buttons stand at 150 and -150,
        // otherwise the refill stands alone in the middle.
        var offersAd = AdNetworkManager.Instance.CanViewRewardedAd(true);
        var at = new Vector2(offersAd ? 150 : 0, -172);
        Caption("HEART_SHOP_REFILL", panel.AddJewelButton("HEART_SHOP_REFILL", RefillPrice, at, OnPressBuyItem));
        if (offersAd)
        {
            var adButton = panel.AddAdButton("SHOP_FREE", at with { X = -at.X }, new Vector2(220, 80), OnPressViewAd);
            Caption("HEART_SHOP_ONE", adButton);
        }

        // Puts a caption 66 above the button, ties the button to HasRoom and registers it for the
        // opening animation.
        void Caption([TextKey] string key, Button button)
        {
            var above = button.Node.Position + new Vector2(0, 66);
            panel.AddLabel(key, TextStyles.Heading with { Size = 26 }, above, new Vector2(280, 36));
            button.Node.Watch(() => HasRoom, hasRoom => button.Interactable = hasRoom);
            Staging.DefaultTweeningButtons.Add(button.Node);
        }
    }

    protected override void Start() => TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: true);

    private static void AddStock(Node card)
    {
        var count = card.AddText("", ButtonColour.Red.Caption(68), new Vector2(0, 16));
        card.Watch(() => Hearts.HeartCount, hearts => count.Text = $"{hearts}");
        var next = card.AddSprite("ui/counter", new Vector2(0, -108), new Vector2(340, 48)).Node
            .AddLabel("HEART_SHOP_FULL", TextStyles.Number, default, new Vector2(300, 40));
        // Unlimited is tested before full, so it wins if both hold. Key and seconds travel as one
        // value that compares by content, so a change in either is a change of state. With 125
        // seconds left the text receives 2 and 5; the other two states pass zeros.
        card.Watch(
            () => Hearts.IsUnlimitHeart() ? new Counter("HEART_SHOP_UNLIMITED", 0)
                : Hearts.IsFull ? new Counter("HEART_SHOP_FULL", 0)
                : new Counter("HEART_SHOP_NEXT", Hearts.GetHeartRemainTimeSec()),
            state => next.Show(state.Key, state.Seconds / 60, state.Seconds % 60));
    }

    private void OnPressBuyItem()
    {
        // HasRoom comes first so that no jewels are taken when there is no room, even if the press
        // arrives before the button is disabled.
        if (HasRoom && JewelSpending.TryPay(RefillPrice, CoinCategory.Heart, gid: -1, itemId: 0))
        {
            Gain(Hearts.MaxHeartCount, ItemEarnedBy.Purchased_with_Coins);
        }
    }

    /// <summary>
    /// The heart is given in the callback handed to OfferAd, not on the press itself.
    /// </summary>
    private void OnPressViewAd() => PopupParts.OfferAd(AdAccessedBy.Refill1Heart, () => Gain(1, ItemEarnedBy.AD_Watching_Reward));

    private void Gain(int hearts, ItemEarnedBy earnedBy)
    {
        Hearts.IncreaseHeart(hearts, earnedBy);
        hasGained = true;
        OnEventClose();
    }

    private readonly record struct Counter([TextKey] string Key, int Seconds);
}
