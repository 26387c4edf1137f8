/*
 * Asks the player to confirm or cancel a purchase on a sheet that slides up from the bottom edge,
 * and passes the answer to onResult. Awake builds the sheet, takes the keyboard focus and starts
 * the slide. Both buttons and the Escape key lead to Answer, which accepts one answer and then
 * sends the sheet away. The sheet's Interactable flag is the shared state: false while arriving,
 * true while waiting, false again once answered.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop.Billing;

/// <summary>
/// The stand-in store's question. It lies over the whole game and keeps the pointer and the back key to itself.
/// </summary>
internal sealed class ConfirmSheet(Product product, Action<PurchaseResult> onResult) : Component, IKeyboardTarget
{
    private const float SlideSeconds = 0.35f;

    /// <summary>
    /// Measured from the bottom edge to the middle of a sheet 380 high: at 220 it floats 30 above
    /// the edge, at -220 its top lies 30 below it.
    /// </summary>
    private static readonly Vector2 Shown = new(0, 220);
    private static readonly Vector2 Hidden = new(0, -220);
    private static readonly Rgba Ink = Rgba.Hex(0x2a2740);

    private Node sheet = null!;

    /// <summary>
    /// Escape takes the same path as the cancel button, so it too is ignored until the sheet has
    /// arrived.
    /// </summary>
    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
        {
            Answer(PurchaseResult.Cancelled);
        }
    }

    void IKeyboardTarget.OnText(string text)
    {
    }

    void IKeyboardTarget.OnFocusLost()
    {
    }

    protected override void Awake()
    {
        (Node.Stretch, Node.Alpha) = (Vector2.One, 0);
        Node.Add(new Camera(Planes.Store));
        Node.AddVeil(Palette.Night with { A = 0.7f });
        sheet = new Surface("ui/rounded", Rgba.Hex(0xf7f8fc))
            .AddTo(Node.AddChild("Sheet", Hidden, new Vector2(720, 380)))
            .AnchoredTo(Anchors.Bottom).Node;
        AddContents();
        World.Input.Keyboard.Focused = this;

        // Deaf until it has arrived, so that the second half of a double click cannot confirm.
        sheet.Interactable = false;
        // These tweens run on unscaled time, so a slowed or halted game clock cannot keep the
        // sheet from arriving and taking an answer.
        Node.FadeTo(1, SlideSeconds).Unscaled();
        sheet.MoveTo(Shown, SlideSeconds).Unscaled().OnComplete(() => sheet.Interactable = true);
    }

    /// <summary>
    /// Focus is held until the node is destroyed, so keys pressed while the sheet fades out still
    /// land here, where Answer drops them.
    /// </summary>
    protected override void OnDestroy() => World.Input.Keyboard.Release(this);

    private void AddContents()
    {
        var heading = new TextStyle(32, Ink) { Align = TextAlign.Left };
        var note = TextStyles.Body with { Size = 24, Colour = Rgba.Hex(0x0b56b3) };
        sheet.AddIcon(product.Picture, new Vector2(-250, 98), 150);
        var quiet = heading with { Size = 20, Colour = Rgba.Hex(0x6f6a82) };
        sheet.AddLabel("STORE_TITLE", quiet, new Vector2(80, 146), new Vector2(460, 30));
        sheet.AddText(product.Name, heading, new Vector2(80, 106), new Vector2(460, 46));
        sheet.AddText(
            product.PriceText, heading with { Colour = Rgba.Hex(0x1b7a26) }, new Vector2(80, 62), new Vector2(460, 46));
        new Surface("ui/rounded", Rgba.Hex(0xdcedff))
            .AddTo(sheet.AddChild("Note", new Vector2(0, -22), new Vector2(660, 84))).Node
            .AddLabel("STORE_NO_CHARGE", note, default, new Vector2(620, 72));
        sheet.AddButton(
            "STORE_CANCEL", ButtonColour.Blue, new Vector2(-140, -126), () => Answer(PurchaseResult.Cancelled));
        sheet.AddButton("STORE_CONFIRM", ButtonColour.Green, new Vector2(140, -126), () => Answer(PurchaseResult.Paid));
    }

    private void Answer(PurchaseResult result)
    {
        // Keys do not pass through the buttons, so the flag has to be checked here as well.
        if (!sheet.Interactable)
        {
            return;
        }

        // Cleared before anything else, so that onResult is called no more than once.
        sheet.Interactable = false;
        sheet.MoveTo(Hidden, SlideSeconds, Ease.InQuad).Unscaled();
        Node.FadeTo(0, SlideSeconds).Unscaled().OnComplete(Node.Destroy);
        // The caller hears at once, while the sheet is still sliding out for another 0.35 seconds.
        onResult(result);
    }
}
