namespace Kessa.Engine.Drawing;

/// <summary>A text, fitted into its node's rectangle and centred in it vertically. A side of zero sets no limit.</summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    public override void Draw(DrawList list, in Matrix3x2 toPixels, float alpha)
    {
        if (Text.Length > 0 && World.Renderer?.Typeset(Text, Style, Node.FullSize) is { } sprite)
        {
            list.Add(sprite, sprite.AreaAt(sprite.Size), toPixels, PaintAt(alpha));
        }
    }
}
