/*
 * Shows the piggy bank's jewels against its capacity, in one of two forms chosen while it is
 * built. A full bank gets the product's picture, the saving seal and the second story text; one
 * still filling gets the plain pig and the first.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop;

/// <summary>Shows what the piggy bank has collected, and sells it once it is full.</summary>
public sealed class PopupPiggyBank : Popup
{
    private PiggyBankData product = null!;

    protected override void Build()
    {
        // Among the lobby's greetings it comes after the offers, which run out.
        (ImportantPriorityAtLobby, PriorityAtLobby) = (false, 1);

        var bank = PlayerDataManager.Instance.PiggyBank;
        var (jewels, isFull) = (bank.PiggyBankJewel, bank.IsPiggyBankFull());
        // A step below zero is shown as the first bank: -1 becomes index 0.
        product = Catalogue.PiggyBanks[Math.Max(0, bank.PiggyBankStep)];

        var panel = new PopupFrame(this, "PIGGY_BANK_TITLE", new Vector2(820, 470)).Panel;
        var card = panel.AddShowcase(
            "blue", isFull ? product.Picture : "shop/piggy", new Vector2(-190, -12), new Vector2(350, 356), 290);
        var info = card.AddInfoButton(PopupType.PopupPiggyBankInfo, new Vector2(-140, -136));
        Staging.CloseTweeningButtons.Add(info);
        if (isFull)
        {
            Staging.TweeningObjects.Add(new(card.AddSaleSeal("PIGGY_BANK_RATE", product.Rate, new Vector2(-146, 142))));
        }

        var story = isFull ? "PIGGY_BANK_POP_UP_DESC_2" : "PIGGY_BANK_POP_UP_DESC_1";
        panel.AddLabel(story, TextStyles.Body, new Vector2(184, 82), new Vector2(350, 160));
        var bar = panel.AddProgressBar(GameSkin.Widgets, new Vector2(198, -44), new Vector2(320, 44));
        // The cast comes before the division; with whole numbers the bar would stay at 0 until the
        // bank was full.
        bar.Value = (float)jewels / product.Capacity;
        bar.Node.AddText($"{jewels}/{product.Capacity}", TextStyles.Number);
        bar.Node.AddIcon("ui/icons/jewel", new Vector2(-158, 0), 68);

        // The flight uses the count read when the popup was built, so it does not depend on what
        // the bank holds after the purchase. The popup's closing is handed to the flight as its
        // callback.
        var buy = panel.AddBuyButton(product, new Vector2(184, -144), new Vector2(250, 84), () =>
            TopBar.Instance.ShowGetCoinEffect(card, default, jewels, OnEventClose));
        Staging.DefaultTweeningButtons.Add(buy.Node);
    }

    /// <summary>
    /// Adds the step to the first enum member, so step 0 reports PiggyBankStep1; the members for
    /// later steps must follow it in order.
    /// </summary>
    protected override void Start() =>
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(
            PurchaseTypeOfPopup.PiggyBankStep1 + product.Step);
}
