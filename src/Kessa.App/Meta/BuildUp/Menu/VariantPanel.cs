/*
 * Builds the variant menu once, switched off, and then only slides it in and out. SlideIn switches
 * the root on, and with it the menu's camera and the hit area that shields the room, and returns
 * the tween so that the caller can follow it. SlideOut shuts off the tray at once but keeps the
 * root until the tray is down. The cards, the apply button and the message node are exposed for
 * the menu's logic to fill and steer.
 */
using Kessa.App.Theme;
using Kessa.Core.Episodes.Format;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Menu;

/// <summary>The menu's looks: a tray that slides up from the screen's foot, with an invisible shield over the room.</summary>
internal sealed class VariantPanel
{
    private const float SlideSeconds = 0.26f;
    private const float TrayScale = 0.86f;
    private const float CardPitch = 178;
    /// <summary>
    /// The outer cards end at 178 + 80 = 258 and a button begins at 346 - 48 = 298, which leaves 40
    /// between them.
    /// </summary>
    private const float ButtonReach = 346;
    private const float ButtonSize = 96;
    private const float RowHeight = 14;

    private static readonly Vector2 Size = new(860, 250);
    private static readonly Vector2 Shown = new(0, 72);
    /// <summary>
    /// Low enough to hide the name plate too: its top is 162 above the tray's centre, or about 139
    /// once scaled, which ends some 50 below the screen's edge.
    /// </summary>
    private static readonly Vector2 Hidden = new(0, -190);

    private readonly Node root;
    private readonly Node tray;
    private readonly Label name;

    public VariantPanel(Node scene, Action onApply, Action onCancel)
    {
        root = scene.AddFilling("VariantMenu");
        root.Add(new Camera(BuildUpPlanes.Menu));
        root.Add(new HitArea());
        root.Active = false;
        tray = root.AddPanel(Hidden, Size);
        (tray.Anchor, tray.Scale) = (Anchors.Bottom, new Vector2(TrayScale));

        // The name keeps to the left, because things on the floor are looked at over the middle of the tray.
        name = tray.AddSprite("home/name-plate", new Vector2(-330, (Size.Y / 2) + 8), new Vector2(290, 58)).Node
            .AddText("", TextStyles.Outlined(30), new Vector2(0, 3), new Vector2(246, 42));
        // Variants count from 1, so with three of them the cards stand at -178, 0 and 178.
        Cards = [.. Enumerable.Range(1, RoomManifest.VariantCount)
            .Select(variant => new VariantCard(tray, variant, new Vector2((variant - 2) * CardPitch, RowHeight)))];
        var group = new ToggleGroup();
        foreach (var card in Cards)
        {
            group.Add(card.Toggle);
        }

        tray.AddIconButton("home/cancel", ButtonColour.Red, new Vector2(-ButtonReach, RowHeight), onCancel, ButtonSize);
        Apply = tray.AddIconButton("home/apply", ButtonColour.Green, new Vector2(ButtonReach, RowHeight), onApply, ButtonSize)
            .Node;
        Messages = root.AddChild("Messages", new Vector2(0, -40));
    }

    /// <summary>From the screen's foot to the top of the tray.</summary>
    public static float CoveredHeight => Shown.Y + (Size.Y / 2 * TrayScale);

    public IReadOnlyList<VariantCard> Cards { get; }

    public Node Apply { get; }

    public Node Messages { get; }

    public Tween SlideIn(string objectName)
    {
        // A tray that is still sliding out must be stopped first, or the end of that slide would
        // switch the root off under the menu just opened.
        tray.KillTweens();
        (name.Text, root.Active, tray.Interactable, tray.Position) = (objectName, true, true, Hidden);
        return tray.MoveTo(Shown, SlideSeconds, Ease.OutCubic);
    }

    public void SlideOut()
    {
        tray.KillTweens();
        // The buttons go dead at once, while the root stays active to the end of the slide and so
        // keeps shielding the room.
        tray.Interactable = false;
        tray.MoveTo(Hidden, SlideSeconds, Ease.OutBack).OnComplete(() => root.Active = false);
    }
}
