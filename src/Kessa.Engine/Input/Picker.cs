/*
 * Scans the registered hit areas and keeps the foremost of those that contain the point and can be
 * reached. A HitArea adds itself when enabled and removes itself when disabled. Packed sort keys
 * decide what is in front, and the place in the tree settles ties.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

/// <summary>Finds the hit area that is drawn foremost at a point.</summary>
internal sealed class Picker
{
    private readonly List<HitArea> areas = [];

    public void Add(HitArea area) => areas.Add(area);

    public void Remove(HitArea area) => areas.Remove(area);

    public Node? Pick(Vector2 point, Node? ignored = null)
    {
        Node? front = null;
        foreach (var area in areas)
        {
            if (area.Contains(point) && IsReachable(area.Node, point, ignored) && (front is null || Covers(area.Node, front)))
            {
                front = area.Node;
            }
        }

        return front;
    }

    private static bool IsReachable(Node start, Vector2 point, Node? ignored)
    {
        // One ancestor that fails is enough, so ignoring a dragged node rules out its children
        // too.
        for (var node = start; node is not null; node = node.Parent)
        {
            var isCutOff = node.Clips && !node.Bounds.Contains(node.FromWorld(point));
            if (node == ignored || !node.Interactable || node.Alpha <= 0 || isCutOff)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Covers(Node a, Node b)
    {
        var (keyA, keyB) = (KeyOf(a).Packed, KeyOf(b).Packed);
        return keyA == keyB ? ComesLater(a, b) : keyA > keyB;
    }

    private static SortKey KeyOf(Node? node) => node is null ? default : KeyOf(node.Parent).Below(node);

    /// <summary>
    /// Lifts the deeper node to the other's depth, then both until they share a parent, where the
    /// higher child index wins. If they meet in one node, one was the other's ancestor, and the
    /// deeper counts as later.
    /// </summary>
    private static bool ComesLater(Node a, Node b)
    {
        var (depthA, depthB) = (DepthOf(a), DepthOf(b));
        var isDeeper = depthA > depthB;
        for (; depthA > depthB; depthA--)
        {
            a = a.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            b = b.Parent!;
        }

        while (a.Parent != b.Parent)
        {
            (a, b) = (a.Parent!, b.Parent!);
        }

        return a == b ? isDeeper : a.Parent!.IndexOf(a) > a.Parent.IndexOf(b);
    }

    private static int DepthOf(Node node) => node.Parent is null ? 0 : DepthOf(node.Parent) + 1;
}
