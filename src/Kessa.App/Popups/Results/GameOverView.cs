/*
 * Builds the inside of a game-over popup. PopupGameOver creates it in its Build, adds the missed
 * goals and the picture, and then calls one of the three Offer methods, which place the answers
 * along the bottom. Accepting runs the action passed in, while refusing goes to the popup's
 * OnEventClose. The parts that are to be animated are handed to the popup's Staging lists as they
 * are made.
 */
using Kessa.App.Hud.Goals;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Results;

/// <summary>
/// The layout that the game-over offers share: the missed goals, a picture beside the offer, and two answers.
/// </summary>
internal sealed class GameOverView
{
    private const float ButtonsY = -188;

    private static readonly Vector2 PictureAt = new(-215, -40);
    /// <summary>
    /// Spans x from -45 to 315, which leaves the left side to the refusal centred at -195.
    /// </summary>
    private static readonly Rect AcceptArea = Rect.Around(new Vector2(135, ButtonsY), new Vector2(360, 88));

    private readonly Popup popup;
    private readonly Node panel;

    /// <summary>
    /// The number of moves is passed along with the offer's text key as the value for that text.
    /// </summary>
    public GameOverView(Popup popup, [TextKey] string titleKey, [TextKey] string offerKey, int moves)
    {
        this.popup = popup;
        panel = new PopupFrame(popup, titleKey, new Vector2(760, 580)).Panel;
        panel.Position = new Vector2(0, -50);
        panel.AddLabel(
            offerKey, TextStyles.Body with { Size = 30 }, new Vector2(110, -34), new Vector2(430, 130), moves);
    }

    public void ShowMissedGoals(ILevelInPlay level)
    {
        panel.AddLabel("PopupGameOver_Left", TextStyles.Body with { Size = 22 }, new Vector2(0, 226), new Vector2(600, 30));
        var row = panel.AddInset(new Vector2(0, 136), new Vector2(660, 136)).AddRow(default, spacing: 20);
        // Goals already met are left out. What remains comes from the level and what was asked
        // from the map, so a goal of 30 with 12 to go reads 12 /30.
        var missed = InGameUICollectBlock.GoalsOf(MapData.Main).Where(goal => level.CountLeft(goal.Type) > 0);
        foreach (var (type, count) in missed)
        {
            popup.Staging.ListTweenObjects.Add(CollectBlockByGameOver.AddTo(row, type, level.CountLeft(type), count));
        }
    }

    public void ShowPicture(string sprite)
    {
        var picture = panel.AddChild("Picture", PictureAt);
        picture.AddRays(default, 270);
        // The pulse runs on the icon's own node, so the rays behind it keep their size and the
        // parent node stays free for Staging.
        picture.AddIcon(sprite, default, 156).Node.ScaleTo(1.06f, 0.8f, Ease.InOutQuad)
            .Loop(Tween.Forever, LoopKind.Yoyo);
        popup.Staging.TweeningObjects.Add(new(picture));
    }

    public void OfferForJewels(int price, Action onAccept)
    {
        const string Key = "PopupGameOver_Continue";
        var button = panel.AddBlankButton(Key, ButtonColour.Green, AcceptArea.Centre, AcceptArea.Size, onAccept);
        button.Face!.Node.AddLabel(Key, ButtonColour.Green.Caption(36), new Vector2(-58, 4), new Vector2(190, 56));
        button.Face.Node.AddJewelPrice(price, ButtonColour.Green.Caption(36), new Vector2(104, 4));
        AddRefusalBeside(button);
    }

    public void OfferForAd(Action onAccept) => AddRefusalBeside(
        panel.AddIconTextButton("ui/icons/video", "PopupGameOver_Watch", ButtonColour.Orange, AcceptArea, onAccept));

    /// <summary>
    /// Used when the level cannot continue. No other offer follows then, so closing the popup
    /// reports the loss.
    /// </summary>
    public void OfferNothing() =>
        panel.AddButton("BUTTON_OK", ButtonColour.Blue, new Vector2(0, ButtonsY), popup.OnEventClose);

    public void ShowRefillChance()
    {
        // Centred at y = -188 + 66 = -122 and 40 high, the badge ends at -142, just above the
        // accept button's top edge at -144.
        var badge = panel.AddSprite("ui/counter", new Vector2(140, ButtonsY + 66), new Vector2(340, 40)).Node;
        badge.AddIcon("ui/icons/heart", new Vector2(-160, 0), 52);
        badge.AddLabel("PopupGameOver_RefillChance", TextStyles.Outlined(20), new Vector2(14, 0), new Vector2(286, 34));
        popup.Staging.ListTweenObjects.Add(badge);
    }

    /// <summary>
    /// Refusing is an ordinary close. PopupGameOver decides there whether another offer opens or
    /// the level is lost.
    /// </summary>
    private void AddRefusalBeside(Button accept)
    {
        var refuse =
            panel.AddButton("PopupGameOver_GiveUp", ButtonColour.Red, new Vector2(-195, ButtonsY), popup.OnEventClose);
        popup.Staging.DefaultTweeningButtons.AddRange([accept.Node, refuse.Node]);
    }
}
