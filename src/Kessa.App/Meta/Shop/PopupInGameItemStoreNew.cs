/*
 * Offers a three-pack of one booster for jewels. Show creates the popup, fills it for the booster,
 * opens it and raises the top bar so that the jewels can be seen. The price and count come from
 * BoosterSales.ItemOf, and the buy button leaves paying and granting to BoosterSales.TrySell.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;

namespace Kessa.App.Meta.Shop;

/// <summary>Sells a pack of the booster that has run out in a level.</summary>
public sealed class PopupInGameItemStoreNew : Popup
{
    private PopupFrame frame = null!;
    private bool isFilled;

    public static PopupInGameItemStoreNew Show(BoosterType booster)
    {
        var popup = PopupManager.Instance.Create<PopupInGameItemStoreNew>(PopupType.PopupInGameItemStore);
        // If Create hands back a popup that is already filled, it is returned as it stands and the
        // booster argument is ignored; filling it again would stack a second showcase and button
        // on the first.
        if (!popup.isFilled)
        {
            popup.Fill(booster);
            popup.BaseOpen();
            TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: true);
        }

        return popup;
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
    }

    protected override void Build() => frame = new PopupFrame(this, "SHOP_TITLE", new Vector2(720, 400));

    private void Fill(BoosterType booster)
    {
        isFilled = true;
        // Throws for a booster that has no pack, before anything is drawn.
        var item = BoosterSales.ItemOf(booster);
        var (title, description) = booster switch
        {
            BoosterType.Hammer => ("POPUP_BOOSTER_STORE_HAMMER_TITLE", "POPUP_BOOSTER_STORE_HAMMER_DESC"),
            BoosterType.CandyPack => ("POPUP_BOOSTER_STORE_CANDYPACK_TITLE", "POPUP_BOOSTER_STORE_CANDYPACK_DESC"),
            BoosterType.HBomb => ("POPUP_BOOSTER_STORE_HBOMB_TITLE", "POPUP_BOOSTER_STORE_HBOMB_DESC"),
            BoosterType.VBomb => ("POPUP_BOOSTER_STORE_VBOMB_TITLE", "POPUP_BOOSTER_STORE_VBOMB_DESC"),
            _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "This shop does not sell it."),
        };
        frame.Title.Show(title);
        frame.Panel.AddShowcase(
            "blue", ItemIcons.SpriteOf(booster.ToItemIndex()), new Vector2(-176, -14), new Vector2(280, 284), 180)
            .AddText($"x{item.NormalCnt}", TextStyles.Outlined(60), new Vector2(72, -86));
        frame.Panel.AddLabel(description, TextStyles.Body, new Vector2(146, 42), new Vector2(320, 160));
        var buy = frame.Panel.AddJewelButton("BuyBooster", item.NormalPrice, new Vector2(146, -108), () =>
        {
            // A player short of jewels gets false and is sent to the jewel shop, so this popup
            // stays open for another try.
            if (BoosterSales.Instance.TrySell(booster))
            {
                OnEventClose();
            }
        });
        Staging.DefaultTweeningButtons.Add(buy.Node);
    }
}
