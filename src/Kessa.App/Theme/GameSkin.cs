using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Ui;

namespace Kessa.App.Theme;

/// <summary>The glossy skin of the game's fields, checkboxes, progress bars and scroll views.</summary>
public static class GameSkin
{
    public static readonly WidgetSkin Widgets = new()
    {
        Text = new TextStyle(26, Palette.Brown),
        Feel = new ControlFeel { HoverScale = 1.04f, PressScale = 0.94f, HoverLight = 0.07f },
        Field = new("ui/field"),
        FocusRing = new("ui/rounded-outline", Rgba.Hex(0x1fa2ff)),
        Highlight = new("ui/rounded", Palette.Gold with { A = 0.6f }),
        Caret = new("ui/white", Palette.Brown),
        Checkbox = new("ui/checkbox"),
        Checkmark = new("ui/check"),
        Track = new("ui/track"),
        Fill = new("ui/fill"),
        ScrollThumb = new("ui/scrollbar"),
        ClickSound = static () => SoundSFX.Play(SFXIndex.ButtonClick),
        ScrollSound = static () => SoundSFX.Play(SFXIndex.Scroll),
    };
}
