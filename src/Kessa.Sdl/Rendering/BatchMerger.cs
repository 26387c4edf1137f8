using System.Runtime.InteropServices;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Saves draw calls: a batch joins an earlier one of its texture if it touches nothing that was drawn in between, so the picture
/// stays the same. A row of buttons with captions then takes two calls, and not two for each.
/// </summary>
internal sealed class BatchMerger
{
    private readonly List<Batch> merged = [];
    private readonly List<(Rect Bounds, int Group)> placed = [];

    /// <summary>
    /// Copies a list's quads in their new order, and returns their batches, which are good until the next call.
    /// </summary>
    public ReadOnlySpan<Batch> Merge(DrawList list, Span<Vertex> target)
    {
        merged.Clear();
        placed.Clear();
        foreach (var batch in list.Batches)
        {
            var bounds = BoundsOf(QuadsOf(list, batch));
            placed.Add((bounds, GroupFor(batch, bounds)));
        }

        var quads = 0;
        for (var group = 0; group < merged.Count; group++)
        {
            var first = quads;
            for (var i = 0; i < placed.Count; i++)
            {
                if (placed[i].Group == group)
                {
                    QuadsOf(list, list.Batches[i]).CopyTo(target[(quads * 4)..]);
                    quads += list.Batches[i].QuadCount;
                }
            }

            merged[group] = merged[group] with { FirstQuad = first, QuadCount = quads - first };
        }

        return CollectionsMarshal.AsSpan(merged);
    }

    private static ReadOnlySpan<Vertex> QuadsOf(DrawList list, in Batch batch) =>
        list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);

    private static Rect BoundsOf(ReadOnlySpan<Vertex> quads)
    {
        var (min, max) = (quads[0].Position, quads[0].Position);
        foreach (var vertex in quads)
        {
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }

        return new Rect(min, max);
    }

    private int GroupFor(in Batch batch, Rect bounds)
    {
        var earliest = 0;
        foreach (var (other, group) in placed)
        {
            if (Vector2.LessThanAll(bounds.Min, other.Max) && Vector2.LessThanAll(other.Min, bounds.Max))
            {
                earliest = Math.Max(earliest, group);
            }
        }

        for (var group = earliest; group < merged.Count; group++)
        {
            if (merged[group].Texture == batch.Texture && merged[group].Clip == batch.Clip)
            {
                return group;
            }
        }

        merged.Add(batch);
        return merged.Count - 1;
    }
}
