/*
 * Presents one to three rewards with a ribbon, fireworks and flights to the top bar. Each public
 * Show method ends in Open, which stores the items, rebuilds the contents and only then opens the
 * popup, because Start reads the same items to launch the flights. Openers grant the reward
 * beforehand; GrantAgain is the exception, which repeats the reward after an ad and shows it in a
 * new popup.
 */
using Kessa.App.Hub;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop;

/// <summary>
/// Shows what its opener has granted. The only thing it grants itself is the same again for a watched ad.
/// </summary>
public sealed class PopupRewardItems : Popup
{
    /// <summary>
    /// Items beyond the third are dropped from the display without an error.
    /// </summary>
    private const int MostItems = 3;
    private const float SlotPitch = 200;
    /// <summary>
    /// How far the row of items moves up to make room for a message; rowHeight is 0 without one.
    /// </summary>
    private const float MessageLift = 100;

    private Node contents = null!;
    private RewardItemData[] items = [];
    private float rowHeight;

    /// <summary>Shows one item, perhaps with the offer to double it.</summary>
    public static PopupRewardItems Show(ServerItemIndex item, int value, bool offersAdDouble = false) =>
        Open([new RewardItemData(item, value)], offersAdDouble, message: null);

    /// <summary>Shows up to three items.</summary>
    public static PopupRewardItems Show(params RewardItemData[] items) =>
        Open(items, offersAdDouble: false, message: null);

    /// <summary>Shows a gift from the support team, with their words.</summary>
    public static PopupRewardItems ShowUserCSReward(ServerItemIndex item, int value, string message) =>
        Open([new RewardItemData(item, value)], offersAdDouble: false, message);

    public override void OnEventClose()
    {
        base.OnEventClose();

        // Jewels may have been held for a flight that never came; gold may still be counting up.
        TopBar.Instance.ReleaseJewels();
    }

    protected override void Build() => contents = MainView.AddChild("Contents");

    protected override void Start()
    {
        // The reward sound on the next line takes the place of the usual opening sound.
        EnableOpenCloseSound = false;
        SoundSFX.Play(SFXIndex.DailyBonusGet);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();

        // The popup is still sliding in, so the flights start from where the slots will come to rest.
        foreach (var (slot, (item, value)) in items.Index())
        {
            // Only gold and jewels have a counter to fly to; other items just sit in their slots.
            // Note that ServerItemIndex.Coin means jewels, while SoftCoin is the gold.
            if (item == ServerItemIndex.SoftCoin)
            {
                TopBar.Instance.ShowGetSoftCoinEffect(World.Root, PlaceOf(slot), value);
            }
            else if (item == ServerItemIndex.Coin)
            {
                TopBar.Instance.ShowGetCoinEffect(World.Root, PlaceOf(slot), value);
            }
        }
    }

    private static PopupRewardItems Open(RewardItemData[] items, bool offersAdDouble, string? message)
    {
        var popup = PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems);
        (popup.items, popup.rowHeight) = ([.. items.Take(MostItems)], message is null ? 0 : MessageLift);
        // Clears whatever an earlier fill may have left, so that slots and buttons do not pile up.
        popup.contents.DestroyChildren();
        popup.AddItems(message);
        popup.AddButtons(offersAdDouble);
        popup.BaseOpen();
        return popup;
    }

    /// <summary>
    /// Centres the row whatever its length: three items stand at -200, 0 and 200, two at -100 and
    /// 100, one at 0. Dividing by 2f keeps the half that a row of two needs. AddItems and Start
    /// both use it, so flights and slots match.
    /// </summary>
    private Vector2 PlaceOf(int slot) => new((slot - ((items.Length - 1) / 2f)) * SlotPitch, rowHeight);

    private void AddItems(string? message)
    {
        contents.AddRays(new Vector2(0, rowHeight), 760);
        contents.AddRibbon("REWARD_TITLE", new Vector2(0, message is null ? 190 : 240), 560);
        foreach (var (slot, (item, value)) in items.Index())
        {
            var plate = contents.AddSprite("ui/button-round", PlaceOf(slot), new Vector2(186)).Node;
            plate.AddIcon(ItemIcons.SpriteOf(item), new Vector2(0, 6), 124).Node.Breathe();
            plate.AddText(
                PlayerDataManager.GetRewardCountValue(item, value), TextStyles.Outlined(44), new Vector2(0, -78));
        }

        if (message is not null)
        {
            contents.AddPanel(new Vector2(0, -88), new Vector2(680, 150))
                .AddText(message, TextStyles.Body, default, new Vector2(600, 96));
        }
    }

    private void AddButtons(bool offersAdDouble)
    {
        // Without the ad offer the claim button stands in the middle; with it, the two stand at
        // 150 and -150. A message pushes them down from -190 to -220.
        var (aside, y) = (offersAdDouble ? 150 : 0, rowHeight > 0 ? -220 : -190);
        contents.AddButton(
            "REWARD_CLAIM", ButtonColour.Green, new Vector2(aside, y), OnEventClose, new Vector2(280, 84));
        if (offersAdDouble)
        {
            contents.AddAdButton(
                "REWARD_DOUBLE", new Vector2(-aside, y), new Vector2(280, 84),
                () => PopupParts.OfferAd(AdAccessedBy.DailySpin, GrantAgain));
        }
    }

    private void GrantAgain()
    {
        // Only the Show overload for a single item offers doubling, so the last item is the only
        // one.
        var reward = items[^1];
        PlayerDataManager.Instance.RewardServerItem(
            reward.ItemIndex, reward.Value, ItemEarnedBy.Daily_Bonus_Double_Watch_AD);
        OnEventClose();
        // This picks the overload that takes a list, which never offers the ad, so a reward can be
        // doubled only once.
        Show(reward).SetBlocking(touchBlock: false, show: true);
    }
}
