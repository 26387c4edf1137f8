using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// Draws a text field's text, caret and selection, and slides a long text so that the caret stays in sight.
/// </summary>
internal sealed class TextFieldView
{
    private const float CaretWidth = 2;
    private const float LineShare = 1.25f;
    private const float PlaceholderAlpha = 0.4f;

    /// <summary>A letter's width over the text's size, for a world that has no renderer to measure with.</summary>
    private const float UnmeasuredLetterWidth = 0.55f;

    private readonly Node window;
    private readonly Node ring;
    private readonly Node selection;
    private readonly Node caret;
    private readonly Label label;
    private readonly bool isCentred;
    private float slid;

    public TextFieldView(Node field, WidgetSkin skin)
    {
        isCentred = skin.CentresFields;
        ring = skin.FocusRing.AddTo(field.AddFilling("FocusRing")).Node;
        window = field.AddFilling("Window", new Vector2(skin.Padding, 0));
        var line = new Vector2(CaretWidth, skin.Text.Size * LineShare);
        selection = skin.Highlight.AddTo(window.AddChild("Selection", default, line)).AnchoredTo(Anchors.Left).Node;
        label = window.AddChild("Text")
            .Add(new Label("", skin.Text with { Align = TextAlign.Centre })).AnchoredTo(Anchors.Left);
        caret = skin.Caret.AddTo(window.AddChild("Caret", default, line)).AnchoredTo(Anchors.Left).Node;
        Placeholder = window.AddFilling("Placeholder").Add(new Label("", skin.Text with { Align = TextAlign.Left }));
        Placeholder.Node.Alpha = PlaceholderAlpha;
    }

    public Label Placeholder { get; }

    public void Show(TextBuffer buffer, bool isFocused)
    {
        var text = buffer.Text;
        var (width, room) = (WidthOf(text), window.FullSize.X - CaretWidth);
        var (caretAt, markAt) = (WidthOf(text[..buffer.Caret]), WidthOf(text[..buffer.Mark]));
        slid = isFocused
            ? Math.Clamp(Math.Min(Math.Max(slid, caretAt - room), caretAt), 0, Math.Max(0, width - room))
            : 0;
        slid -= isCentred ? Math.Max(0, room - width) / 2 : 0;

        // A clip costs a draw call, so only a text that overflows gets one.
        window.Clips = width > room;
        label.Text = text;
        label.Node.Position = new Vector2((width / 2) - slid, 0);
        caret.Position = new Vector2(caretAt + (CaretWidth / 2) - slid, 0);
        selection.Position = new Vector2(((caretAt + markAt) / 2) - slid, 0);
        selection.Size = selection.Size with { X = Math.Abs(caretAt - markAt) };
        selection.Active = isFocused && buffer.Caret != buffer.Mark;
        caret.Active = ring.Active = isFocused;
        Placeholder.Node.Active = text.Length == 0;
    }

    public void Blink(bool isLit) => caret.Alpha = isLit ? 1 : 0;

    /// <summary>The gap between letters that is nearest to a world point.</summary>
    public int IndexAt(TextBuffer buffer, Vector2 point)
    {
        var x = window.FromWorld(point).X - window.Bounds.Min.X + slid;
        var index = 0;
        while (index < buffer.Text.Length
            && x > (WidthOf(buffer.Text[..index]) + WidthOf(buffer.Text[..buffer.After(index)])) / 2)
        {
            index = buffer.After(index);
        }

        return index;
    }

    private float WidthOf(string text) => text.Length > 0 && window.World.Renderer is { } renderer
        ? renderer.Measure(text, label.Style).X
        : text.Length * label.Style.Size * UnmeasuredLetterWidth;
}
