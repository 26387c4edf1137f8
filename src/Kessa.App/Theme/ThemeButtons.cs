using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Theme;

/// <summary>
/// The theme's buttons. They click audibly, answer to hover and press, and turn grey when not interactable.
/// </summary>
public static class ThemeButtons
{
    private const float CaptionShare = 0.43f;
    private const float IconShare = 0.66f;
    private const float SwitchSeconds = 0.15f;

    private static readonly Vector2 UsualSize = new(240, 80);
    private static readonly Rgba DisabledOutline = Rgba.Hex(0x524d66);

    /// <summary>The face sits on a lip, so its middle is above the node's.</summary>
    private static readonly Vector2 FaceCentre = new(0, 4);

    /// <summary>Adds a button with the text of a key.</summary>
    public static Button AddButton(
        this Node parent, [TextKey] string key, ButtonColour colour, Vector2 position, Action onClick, Vector2? size = null)
    {
        var button = parent.AddBlankButton(key, colour, position, size ?? UsualSize, onClick);
        var (width, height) = (button.Node.Size.X, button.Node.Size.Y);
        var box = new Vector2(width - (height / 2), height * 0.7f);
        button.GreyWith(button.Face!.Node.AddLabel(key, colour.Caption(height * CaptionShare), FaceCentre, box).Node);
        return button;
    }

    /// <summary>Has the coloured outline of a caption turn grey whenever the button does.</summary>
    public static void GreyWith(this Button button, Node caption)
    {
        var label = caption.Get<Label>()!;
        var style = label.Style;
        button.StateChanged += state =>
        {
            // A caption that has been restyled since, as by a new colour, comes back as it was last made.
            style = label.Style == Greyed(style) ? style : label.Style;
            label.Style = state == ControlState.Disabled ? Greyed(style) : style;
        };
    }

    /// <summary>Gives a button made by <see cref="AddButton"/> another colour, caption and all.</summary>
    public static void Recolour(this Button button, ButtonColour colour)
    {
        button.Face!.Surface = FaceOf(colour);
        var caption = button.Face.Node.Children[0].Get<Label>()!;
        caption.Style = caption.Style with { OutlineColour = colour.Caption(caption.Style.Size).OutlineColour };
    }

    public static Button AddIconButton(
        this Node parent, string icon, ButtonColour colour, Vector2 position, Action onClick, float size = 76)
    {
        var button = parent.AddBlankButton(icon, colour, position, new Vector2(size), onClick);
        button.Face!.Node.AddIcon(icon, FaceCentre, size * IconShare);
        return button;
    }

    /// <summary>
    /// Adds a button whose contents, such as a price and its icon, the caller puts on <c>Face.Node</c>.
    /// </summary>
    public static Button AddBlankButton(
        this Node parent, string name, ButtonColour colour, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Add(parent.AddChild(name, position, size), FaceOf(colour), onClick);
        button.Face!.DisabledSurface = new Surface("ui/button-grey");
        return button;
    }

    /// <summary>Makes a button of any sprite, at its natural size.</summary>
    public static Button AddSpriteButton(this Node parent, string sprite, Vector2 position, Action onClick) =>
        Add(parent.AddChild(sprite, position, parent.World.Content.Sprites[sprite].Size), new Surface(sprite), onClick);

    public static Toggle AddSwitch(this Node parent, string name, Vector2 position, bool isOn, Action<bool> onChange)
    {
        var (size, knobAt) = (new Vector2(92, 48), new Vector2(22, 0));
        var toggle = parent.AddChild(name, position, size).AddFaced(new Toggle { IsOn = isOn }, GameSkin.Widgets, null);
        var knob = toggle.Face!.Node.AddSprite("ui/knob", isOn ? knobAt : -knobAt).Node;
        toggle.Changed += onChange;
        toggle.ShowWith(on =>
        {
            toggle.Face.Surface = new Surface(on ? "ui/switch-on" : "ui/switch-off");
            knob.MoveTo(on ? knobAt : -knobAt, SwitchSeconds).Unscaled();
        });
        return toggle;
    }

    /// <summary>The type that suits a button of this colour.</summary>
    public static TextStyle Caption(this ButtonColour colour, float size) => TextStyles.Outlined(size, colour switch
    {
        ButtonColour.Green => Rgba.Hex(0x14601e),
        ButtonColour.Blue => Rgba.Hex(0x09428f),
        ButtonColour.Red => Rgba.Hex(0x7d0b24),
        ButtonColour.Orange => Rgba.Hex(0x8a3a06),
        _ => Palette.Plum,
    });

    private static Surface FaceOf(ButtonColour colour) => new($"ui/button-{colour.ToString().ToLowerInvariant()}");

    private static TextStyle Greyed(TextStyle style) => style with { OutlineColour = DisabledOutline };

    private static Button Add(Node node, Surface surface, Action onClick)
    {
        var button = node.AddFaced(new Button(), GameSkin.Widgets, surface);
        button.Clicked += onClick;
        return button;
    }
}
