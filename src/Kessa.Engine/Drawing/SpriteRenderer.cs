namespace Kessa.Engine.Drawing;

/// <summary>Draws a sprite: over its node's rectangle if that has a size, else at its natural size.</summary>
public sealed class SpriteRenderer(Sprite? sprite) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public SpriteFit Fit { get; set; }

    public override void Draw(DrawList list, in Matrix3x2 toPixels, float alpha)
    {
        if (Sprite is { } shown)
        {
            list.Add(shown, shown.AreaAt(SizeOf(shown)), toPixels, PaintAt(alpha));
        }
    }

    private Vector2 SizeOf(Sprite shown)
    {
        var room = Node.FullSize;
        var ratio = room / shown.Size;
        return Fit switch
        {
            _ when room == Vector2.Zero => shown.Size,
            SpriteFit.Inside => shown.Size * Math.Min(ratio.X, ratio.Y),
            SpriteFit.Cover => shown.Size * Math.Max(ratio.X, ratio.Y),
            _ => room,
        };
    }
}
