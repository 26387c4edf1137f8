/*
 * Collects quads as a flat run of vertices, with batches that point into it by quad index. Stage
 * clears the list, then sets Clip before each graphic draws; the graphic calls Add, where a sliced
 * sprite becomes up to nine smaller quads. Quads keep the order of the calls, so callers must add
 * from back to front.
 */
using System.Runtime.InteropServices;

namespace Kessa.Engine.Drawing;

/// <summary>One frame's quads, back to front, grouped into as few batches as their textures and clips allow.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];

    /// <summary>Four to a quad: top left, top right, bottom right, bottom left.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal Rect? Clip { get; set; }

    /// <summary>Draws a sprite over an area (y up), in nine slices if it has borders.</summary>
    public void Add(Sprite sprite, Rect area, in Matrix3x2 toPixels, in Paint paint)
    {
        if (sprite.IsSliced && area.Size != sprite.Size)
        {
            AddSlices(sprite, area, toPixels, paint);
        }
        else
        {
            Add(sprite.Texture, sprite.Source, area, toPixels, paint);
        }
    }

    public void Add(Texture texture, Rect source, Rect area, in Matrix3x2 toPixels, in Paint paint)
    {
        var (min, max) = area;
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        // Only the last batch can grow, since joining an earlier one would draw the quad beneath
        // what came between. Colours do not split a batch, because they travel in the vertices.
        if (batches.Count > 0 && batches[^1] is var last && last.Texture == texture && last.Clip == Clip)
        {
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        }
        else
        {
            batches.Add(new Batch(texture, Clip, vertices.Count / 4, 1));
        }

        // Areas have y up while source shares run down from the top, so max.Y pairs with
        // source.Min.Y.
        vertices.Add(new Vertex(Vector2.Transform(new(min.X, max.Y), toPixels), paint.Top, source.Min));
        vertices.Add(new Vertex(Vector2.Transform(max, toPixels), paint.Top, new(source.Max.X, source.Min.Y)));
        vertices.Add(new Vertex(Vector2.Transform(new(max.X, min.Y), toPixels), paint.Bottom, source.Max));
        vertices.Add(new Vertex(Vector2.Transform(min, toPixels), paint.Bottom, new(source.Min.X, source.Max.Y)));
    }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    private void AddSlices(Sprite sprite, Rect area, in Matrix3x2 toPixels, in Paint paint)
    {
        // Borders that do not fit shrink alike on both axes, so that round corners stay round.
        var size = area.Size;
        // With borders of 20 on each side and an area of 20 by 100, room is (0.5, 2.5) and fit is
        // 0.5, so the corners shrink to 10. The floor of one avoids dividing by zero on an axis
        // without borders.
        var room = size / Vector2.Max(sprite.SliceTopLeft + sprite.SliceBottomRight, Vector2.One);
        var fit = Math.Min(1, Math.Min(room.X, room.Y));
        var perUnit = sprite.Source.Size / sprite.Size;
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, sprite.SliceTopLeft * fit, size - (sprite.SliceBottomRight * fit), size];
        ReadOnlySpan<Vector2> sourceCuts =
        [
            sprite.Source.Min,
            sprite.Source.Min + (sprite.SliceTopLeft * perUnit),
            sprite.Source.Max - (sprite.SliceBottomRight * perUnit),
            sprite.Source.Max,
        ];
        for (var row = 0; row < 3; row++)
        {
            // Each row takes its own part of the gradient, so the blend spans the whole area
            // instead of starting again in each slice.
            var band = paint.Band(cuts[row].Y / size.Y, cuts[row + 1].Y / size.Y);
            for (var column = 0; column < 3; column++)
            {
                var source = new Rect(
                    new(sourceCuts[column].X, sourceCuts[row].Y), new(sourceCuts[column + 1].X, sourceCuts[row + 1].Y));
                var slice = new Rect(
                    new(area.Min.X + cuts[column].X, area.Max.Y - cuts[row + 1].Y),
                    new(area.Min.X + cuts[column + 1].X, area.Max.Y - cuts[row].Y));
                Add(sprite.Texture, source, slice, toPixels, band);
            }
        }
    }
}
