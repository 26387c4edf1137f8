using Kessa.Engine.Drawing;
using Kessa.Engine.Ui;

namespace Kessa.Editor.Controls;

/// <summary>The editor's colours and type: dark and neutral, so that the game's pictures carry the colour.</summary>
internal static class EditorTheme
{
    public const float RowHeight = 26;
    public const float Gap = 4;
    public const float Padding = 12;

    // Plates, then pictures, then text: each comes from one texture, and is drawn in one go.
    public const int IconOrder = 1;
    public const int TextOrder = 2;

    public const int MenuLayer = 1;
    public const int VeilLayer = 2;

    /// <summary>The opacity of what is switched off or counts for nothing.</summary>
    public const float Faint = 0.3f;

    /// <summary>The opacity of a goal's or a colour's picture at a count of nought, and of a weight graph that does not add up.</summary>
    public const float Nought = 0.2f;

    public static readonly Rgba Canvas = Rgba.Hex(0x16181d);
    public static readonly Rgba Panel = Rgba.Hex(0x22252c);
    public static readonly Rgba Well = Rgba.Hex(0x15171b);
    public static readonly Rgba Control = Rgba.Hex(0x343943);
    public static readonly Rgba Accent = Rgba.Hex(0x3574d4);
    public static readonly Rgba Go = Rgba.Hex(0x2c8a4f);
    public static readonly Rgba Ink = Rgba.Hex(0xe8eaef);
    public static readonly Rgba DimInk = Rgba.Hex(0x9aa1ae);
    public static readonly Rgba Amber = Rgba.Hex(0xfcba5a);
    public static readonly Rgba Alert = Rgba.Hex(0xff5c5c);

    public static readonly TextStyle Text = new(13, Rgba.White) { Weight = TextWeight.Bold };
    public static readonly TextStyle LeftText = Text with { Align = TextAlign.Left };
    public static readonly TextStyle Small = Text with { Size = 11 };
    public static readonly TextStyle Note = LeftText with { Size = 11, Wraps = true };
    public static readonly TextStyle Heading = new(11, Rgba.White) { Align = TextAlign.Left };

    /// <summary>Numbers that stand on the board's pictures.</summary>
    public static readonly TextStyle Badge = new(17, Rgba.White) { OutlineColour = Canvas, OutlineWidth = 2.5f };

    public static readonly WidgetSkin Skin = new()
    {
        Text = new(Text.Size, Ink) { Weight = TextWeight.Bold },
        Feel = new() { HoverLight = 0.05f },
        Padding = 2,
        CentresFields = true,
        Field = new("editor/plate", Well),
        FocusRing = new("editor/frame", Accent),
        Highlight = new("ui/white", Accent),
        Caret = new("ui/white", Ink),
        Checkbox = new("editor/plate", Well),
        Checkmark = new("editor/tick"),
        Track = new("editor/plate", Well),
        Fill = new("editor/plate", Accent),
        ScrollThumb = new("editor/plate", Control),
    };
}
