namespace Kessa.Engine.Drawing;

/// <summary>A text, fitted into its node's rectangle and centred in it vertically. A side of zero sets no limit.</summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    private Ticker? ticker;

    public string Text
    {
        get => ticker?.ToString() ?? text;
        set => (text, ticker) = (value, null);
    }

    public TextStyle Style { get; set; } = style;

    /// <summary>Shows a few ASCII characters, centred, without allocating. It is for figures that change all the time.</summary>
    public void Tick(ReadOnlySpan<char> figures)
    {
        ticker = ticker?.Style == Style ? ticker : new Ticker(Style);
        ticker.Set(figures);
    }

    public override void Draw(DrawList list, in Matrix3x2 toPixels, float alpha)
    {
        if (World.Renderer is not { } renderer)
        {
            return;
        }

        if (ticker is not null)
        {
            ticker.Draw(renderer, Node.FullSize.X, list, toPixels, PaintAt(alpha));
        }
        else if (text.Length > 0 && renderer.Typeset(text, Style, Node.FullSize) is { } sprite)
        {
            list.Add(sprite, sprite.AreaAt(sprite.Size), toPixels, PaintAt(alpha));
        }
    }
}
