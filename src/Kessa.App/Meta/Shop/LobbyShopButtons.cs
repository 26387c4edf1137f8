/*
 * Builds the lobby buttons that lead to the jewel shop, the rent, the piggy bank and the running
 * timed offer. Each extension method adds its nodes under the given parent and hangs watches on
 * them, which pair a reading of the player's state with a callback that updates the picture,
 * countdown or badge. The piggy bank and the offer sit in a lasting holder whose children are
 * destroyed and rebuilt, so the watch that brings a button back outlives the button itself.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Rent;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop;

/// <summary>
/// The lobby's ways to the shops. Each keeps itself up to date, and hides while it has nothing to offer.
/// </summary>
public static class LobbyShopButtons
{
    private const float MedalSize = 96;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static Button AddShopButton(this Node parent, Vector2 position, float size) =>
        parent.AddPictureButton("Shop", "shop/jewels-5", position, size, () => UIManager.Instance.OnPopupShopCoin());

    public static Button AddRentalButton(this Node parent, Vector2 position, float size)
    {
        var button = parent.AddPictureButton(
            "Rent", "shop/house", position, size, () => PopupManager.Instance.Open(PopupType.PopupEpisodeRentalFee));
        var time = button.AddFootnote();
        // The corner offset follows the button: a size of 96 puts the badge at (40, 40). The
        // badge's parent node is kept, because that is what breathes and is switched on and off
        // below.
        var alarm = button.Face!.Node.AddBadge("!", new Vector2((size / 2) - 8)).Node.Parent!;
        alarm.Breathe();
        // Either reward is enough to raise the alarm, since the popup behind this button hands out
        // both.
        button.Node.Watch(
            () => RentalIncome.SecondsToWait == 0 || PremiumTrack.Current.IsReached, isDue => alarm.Active = isDue);
        button.Node.Watch(() => RentalIncome.SecondsToWait, seconds =>
        {
            // AddFootnote puts the label under its counter sprite, so switching off the parent
            // hides the backing along with the text once nothing is left to wait for.
            time.Node.Parent!.Active = seconds > 0;
            time.ShowTime(seconds, enableSimple: true);
        });
        return button;
    }

    public static void AddPiggyBankButton(this Node parent, Vector2 position)
    {
        var (holder, bank) = (parent.AddChild("PiggyBankPlace", position), Player.PiggyBank);
        // Null stands for a bank that is not enabled, which keeps it apart from an enabled bank
        // holding 0 jewels; that one still gets its button.
        holder.Watch(() => bank.IsEnablePiggyBank() ? bank.PiggyBankJewel : (int?)null, jewels =>
        {
            holder.DestroyChildren();
            if (jewels is not null)
            {
                var picture = bank.IsPiggyBankFull() ? "shop/piggy-full" : "shop/piggy";
                holder.AddMedal("PiggyBank", picture, () => PopupManager.Instance.Open(PopupType.PopupPiggyBank)).Text =
                    $"{jewels}";
            }
        });
    }

    /// <summary>Adds the button of whichever timed offer is running.</summary>
    public static void AddOfferButton(this Node parent, Vector2 position)
    {
        var (holder, offers) = (parent.AddChild("OfferPlace", position), Player.Offers);
        holder.Watch(() => TimedOffer.Running(offers), offer =>
        {
            holder.DestroyChildren();
            if (offer is not null)
            {
                var time = holder.AddMedal("Offer", offer.Picture, () => Open(offer));
                // The countdown hangs on its own label, not on the holder, so it goes when
                // DestroyChildren removes the medal and cannot write to a label that is gone.
                time.Node.Watch(
                    () => holder.World.Time.SecondsUntil(offer.EndDateTime(offers)),
                    seconds => time.ShowTime(seconds, enableSimple: false));
            }
        });
    }

    private static void Open(TimedOffer offer)
    {
        // Special offers share one popup and are told apart by index; any other timed offer is
        // taken to be the starter pack, so a new kind needs its own branch here.
        if (offer is SpecialOfferData special)
        {
            PopupSpecialOffer.Show(special.Index);
        }
        else
        {
            PopupManager.Instance.Open(PopupType.PopupStarterPack);
        }
    }

    private static Button AddPictureButton(
        this Node parent, string name, string picture, Vector2 position, float size, Action onClick)
    {
        var button = parent.AddBlankButton(name, ButtonColour.Blue, position, new Vector2(size), onClick);
        button.Face!.Node.AddIcon(picture, new Vector2(0, 6), size * 0.88f);
        return button;
    }

    /// <summary>Adds a round button and returns the text at its foot.</summary>
    private static Label AddMedal(this Node parent, string name, string picture, Action onClick)
    {
        var button = parent.AddChild(name, default, new Vector2(MedalSize))
            .AddFaced(new Button(), GameSkin.Widgets, new("ui/disc-blue"));
        button.Clicked += onClick;
        button.Face!.Node.AddIcon(picture, new Vector2(0, 8), MedalSize).Node.Breathe();
        return button.AddFootnote();
    }

    /// <summary>
    /// The height is taken from the button, so the counter straddles its lower edge: a medal of 96
    /// puts it at 2 - 48 = -46.
    /// </summary>
    private static Label AddFootnote(this Button button) => button.Face!.Node
        .AddSprite("ui/counter", new Vector2(0, 2 - (button.Node.Size.Y / 2)), new Vector2(98, 28)).Node
        .AddText("", TextStyles.Outlined(18), default, new Vector2(86, 26));
}
