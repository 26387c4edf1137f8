/*
 * Lays out an episode's card in one go and hands its two buttons to the owner. Player data is read
 * only here, so the lock, the cleared badge and the premium count stay as they were when the card
 * was built. Enter and Purchase share one place and size, so the owner has to show one and hide
 * the other, and it also sets the text on Enter. Presses go straight to the callbacks passed in.
 */
using Kessa.App.Theme;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Selection;

/// <summary>An episode's card: its picture, its story in a sentence, what it earns, and the way in.</summary>
internal sealed class EpisodeCardView
{
    public static readonly Vector2 Size = new(520, 520);

    private static readonly Vector2 PictureSize = new(480, 270);
    private static readonly Vector2 ButtonAt = new(124, -200);
    private static readonly Vector2 ButtonSize = new(224, 78);
    private static readonly Rgba LockedTint = Rgba.Hex(0x6f6890);

    public EpisodeCardView(Node card, PacketDataSpecEpisode row, Action onEnter, Action onPurchase)
    {
        var (player, episodeNo) = (PlayerDataManager.Instance, row.Episode);
        // With episode 3 as the current one, 3 is open and 4 is locked.
        var isLocked = player.Episodes.CurrentEpisodeNo < episodeNo;
        card.AddSprite("shop/card", default, Size);
        AddPicture(card, episodeNo, isLocked, player.Episodes.IsCleared(episodeNo));
        card.AddSprite("home/name-plate", new Vector2(0, -34), new Vector2(420, 60)).Node
            .AddText(row.GetLocalizedTitle(), TextStyles.Outlined(30), new Vector2(0, 3), new Vector2(376, 44));
        card.AddText(row.GetLocalizedDesc(), TextStyles.Small with { Size = 22 }, new Vector2(0, -110), new Vector2(464, 84));

        // Shown as owned out of all, so two bought of five reads 2/5.
        var owned = player.Props.GetPurchasedPremiumProbCount(episodeNo);
        var premiums = ServerDataTable.Instance.GetPremiumProbTotalCountByEpisode(episodeNo);
        AddFact(card, -178, "ui/icons/money-bag", "SelectEpisode_Rent", NumberText.GetCurrencyNumberString(row.ExpectedValue));
        AddFact(card, -218, "home/crown", "SelectEpisode_Premium", $"{owned}/{premiums}");

        Enter = card.AddBlankButton($"Enter{episodeNo}", ButtonColour.Green, ButtonAt, ButtonSize, onEnter);
        // Left empty because the caption depends on whether the episode still has to be
        // downloaded, which can change while the card lives.
        EnterText = Enter.Face!.Node.AddText("", ButtonColour.Green.Caption(32), new Vector2(0, 4), ButtonSize * 0.8f);
        Enter.GreyWith(EnterText.Node);
        Purchase = card.AddBlankButton($"Purchase{episodeNo}", ButtonColour.Orange, ButtonAt, ButtonSize, onPurchase);
        Purchase.Face!.Node.AddIcon("ui/icons/coin", new Vector2(-66, 4), 50);
        // This is the price of the episode, while ExpectedValue above is what the card says it
        // earns.
        var price = NumberText.GetCurrencyNumberString(row.Value);
        Purchase.Face.Node.AddText(price, TextStyles.Outlined(32, Palette.Brown), new Vector2(26, 4), new Vector2(124, 50));
        // A locked card still shows its button, but neither of the two can be pressed.
        Enter.Interactable = Purchase.Interactable = !isLocked;
    }

    public Button Enter { get; }

    public Label EnterText { get; }

    public Button Purchase { get; }

    /// <summary>
    /// Builds the picture from back to front: the placeholder, the image that covers it once
    /// loaded, the frame over the image's edges, then the badges. Adding them in another order
    /// would change what hides what.
    /// </summary>
    private static void AddPicture(Node card, int episodeNo, bool isLocked, bool isCleared)
    {
        var frame = card.AddChild("Picture", new Vector2(0, 106));

        // What stays in sight when a picture that has to be downloaded cannot be had.
        frame.AddInset(default, PictureSize).AddIcon("shop/home-unknown", default, 170);
        // Starts with no sprite, and the loader is given the renderer to fill.
        var picture = frame.AddChild("Image", default, PictureSize).Add(new SpriteRenderer(null));
        // The tint sits on the renderer and not on a sprite, so it is in place before any picture
        // arrives.
        picture.Tint = isLocked ? LockedTint : Rgba.White;
        TitleImages.Instance.LoadEpisodeImage(picture, episodeNo);
        // Larger by 14, so the frame reaches 7 beyond the picture on each side.
        frame.AddSprite("home/picture-frame", default, PictureSize + new Vector2(14));
        if (isLocked)
        {
            frame.AddIcon("ui/icons/lock", new Vector2(0, 36), 80);
            var style = TextStyles.Outlined(24) with { Wraps = true };
            // Names the episode before this one, so the card of episode 4 speaks of 3.
            frame.AddLabel("SelectEpisode_Locked", style, new Vector2(0, -44), new Vector2(420, 64), episodeNo - 1);
        }
        else if (isCleared)
        {
            frame.AddSprite("home/cleared", new Vector2(192, 84)).Node.Rotation = -10;
        }

        frame.AddSprite("ui/counter", new Vector2(-150, 104), new Vector2(156, 38)).Node
            .AddLabel("SelectEpisode_Number", TextStyles.Outlined(22), new Vector2(0, 1), new Vector2(132, 32), episodeNo);
    }

    /// <summary>
    /// Adds one line of icon and text at the given height. The text box runs from -185 to 1,
    /// between the icon, which ends at -193, and the button, which begins at 12, so a wider box
    /// would run under the button. The value is passed as an argument to the text of the key.
    /// </summary>
    private static void AddFact(Node card, float y, string icon, [TextKey] string key, string value)
    {
        card.AddIcon(icon, new Vector2(-212, y), 38);
        var style = new TextStyle(22, Palette.Brown) { Align = TextAlign.Left };
        card.AddLabel(key, style, new Vector2(-92, y - 2), new Vector2(186, 32), value);
    }
}
