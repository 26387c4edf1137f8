/*
 * Builds the lobby's tree of nodes in the constructor: a room plane, left empty here, and a
 * control plane with four corner nodes that hold the buttons. Because the buttons are children of
 * the corners, HideUIButtons moves and locks them by acting on the corners alone. The hidden flag
 * and the last slide started together decide IsAtRest. SceneLobby makes the view and passes it on
 * to the lobby's managers.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups.Settings;
using Kessa.App.Scenes.Switching;
using Kessa.App.Services.Promotion;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Scenes.Lobby;

/// <summary>
/// The lobby's layers, and its buttons, which hang from the screen's corners and can slide out of the way.
/// </summary>
public sealed class LobbyView
{
    private const int ControlsDepth = 20;
    private const float SlideSeconds = 0.35f;
    private const float NudgeSeconds = 1.2f;
    private const float SlideReach = 480;
    private const float ButtonSize = 92;
    private const float Margin = 20;
    private const float Pitch = ButtonSize + 12;

    private static readonly Vector2 PlaySize = new(270, 100);

    private readonly List<Node> corners = [];
    /// <summary>
    /// The corners start together and take equally long, so the tween of the last one stands for
    /// them all. It is null until the first slide, which IsAtRest counts as still.
    /// </summary>
    private Tween? slide;

    internal LobbyView(Node scene)
    {
        Room = scene.AddFilling("Room");
        Controls = scene.AddFilling("Controls").Add(new Camera(ControlsDepth)).Node;

        var topRight = AddCorner(Anchors.TopRight);
        topRight.AddOptionButton(OptionMenuType.Lobby, new Vector2(-54, -46));
        ZephCrossPromotionImage.AddLobbyButton(topRight, new Vector2(-64, -150));

        var bottomLeft = AddCorner(Anchors.BottomLeft);
        bottomLeft.AddIconButton(
            "ui/icons/map", ButtonColour.Blue, InBottomRow(0), () => LobbyActions.OpenEpisodeSelection(), ButtonSize);
        RentalButton = bottomLeft.AddRentalButton(InBottomRow(1), ButtonSize);
        bottomLeft.AddShopButton(InBottomRow(2), ButtonSize);
        bottomLeft.AddIconButton(
            "home/blueprint", ButtonColour.Blue, InBottomRow(3), LobbyActions.OnPressShowBlueprint, ButtonSize);

        var topLeft = AddCorner(Anchors.TopLeft);
        topLeft.AddOfferButton(new Vector2(68, -146));
        topLeft.AddPiggyBankButton(new Vector2(68, -268));

        // Measured from the corner to the button's centre: (-20 - 135, 20 + 50) gives (-155, 70).
        var playAt = new Vector2(-Margin - (PlaySize.X / 2), Margin + (PlaySize.Y / 2));
        PlayButton = AddCorner(Anchors.BottomRight)
            .AddBlankButton("Lobby_Level", ButtonColour.Green, playAt, PlaySize, LobbyActions.OnPressStartLevel);
        var level = PlayerDataManager.Instance.Levels.CurrentLevelNo;
        PlayButton.Face!.Node.AddLabel(
            "Lobby_Level", ButtonColour.Green.Caption(42), new Vector2(0, 4), PlaySize * 0.8f, level);
        TweenPunchScale.Begin(PlayButton.Node, NudgeSeconds, new Vector2(1.2f, 0.85f)).Delay =
            UISceneLoading.FadeOutDefaultTimes;
    }

    /// <summary>Behind everything: where the episode is shown.</summary>
    public Node Room { get; }

    /// <summary>The plane of the buttons, in front of the room.</summary>
    public Node Controls { get; }

    public Button PlayButton { get; }

    public Button RentalButton { get; }

    /// <summary>Whether the buttons are in their places and still.</summary>
    public bool IsAtRest => !AreButtonsHidden && slide is not { IsRunning: true };

    /// <summary>
    /// Changes as a slide begins, so it is already true while the buttons are still on their way
    /// out.
    /// </summary>
    public bool AreButtonsHidden { get; private set; }

    /// <summary>Slides the corners out or in. On their way out they take no more clicks.</summary>
    public void HideUIButtons(bool hide)
    {
        AreButtonsHidden = hide;
        foreach (var corner in corners)
        {
            // A slide still under way is stopped first, or two tweens would pull the corner to
            // different places.
            corner.KillTweens();
            corner.Interactable = !hide;
            slide = corner.MoveTo(
                hide ? corner.Anchor * SlideReach : Vector2.Zero, SlideSeconds, hide ? Ease.InQuad : Ease.OutQuad);
        }
    }

    /// <summary>
    /// Gives a button's centre, seen from the bottom left corner: place 0 is at (66, 66) and each
    /// further place lies 104 to the right, so place 3 is at (378, 66).
    /// </summary>
    private static Vector2 InBottomRow(int place) =>
        new Vector2(Margin + (ButtonSize / 2)) + new Vector2(place * Pitch, 0);

    /// <summary>
    /// Enters the corner in the list that HideUIButtons walks; a button hung straight on Controls
    /// would stay put.
    /// </summary>
    private Node AddCorner(Vector2 anchor)
    {
        corners.Add(Controls.AddChild(new Node("Corner") { Anchor = anchor }));
        return corners[^1];
    }
}
