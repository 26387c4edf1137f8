/*
 * Walks the tree depth first, recording running graphics with their transform, opacity and clip,
 * then sorts and lets them draw into one shared list. The sort moves only packed numbers: their
 * low 24 bits are the record's index, so equal sort keys keep tree order and later nodes land in
 * front. The working lists are reused from call to call.
 */
using System.Runtime.InteropServices;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>Turns a tree of nodes into sorted quads. It changes nothing in the world, and allocates nothing once warm.</summary>
public sealed class Stage
{
    private const long IndexMask = (1 << 24) - 1;

    private readonly DrawList list = new();
    private readonly List<Item> items = [];
    private readonly List<long> order = [];

    /// <summary>The quads of a node and all below it. The list is good until the next call.</summary>
    public DrawList Collect(Node top, in Matrix3x2 worldToPixels)
    {
        // Visit applies the top node's own transform, so this starts from its parent's. Opacity,
        // clip and sort key start afresh, without the ancestors' values.
        Visit(top, (top.Parent?.LocalToWorld ?? Matrix3x2.Identity) * worldToPixels, 1, null, default);
        order.Sort();
        list.Clear();
        foreach (var key in order)
        {
            ref var item = ref CollectionsMarshal.AsSpan(items)[(int)(key & IndexMask)];
            list.Clip = item.Clip;
            try
            {
                item.Graphic.Draw(list, item.ToPixels, item.Alpha);
            }
            catch (Exception exception) when (top.World.Faults.AreSurvived)
            {
                // Quads that the graphic added before it threw stay in the list, and the remaining
                // graphics still draw.
                top.World.Faults.Report(exception);
            }
        }

        items.Clear();
        order.Clear();
        return list;
    }

    private void Visit(Node node, in Matrix3x2 parentToPixels, float alpha, Rect? clip, SortKey key)
    {
        alpha *= node.Alpha;
        // Leaves out the whole subtree, since opacity and scale multiply down to the children.
        if (!node.IsLive || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var toPixels = node.LocalToParent * parentToPixels;
        key = key.Below(node);
        if (node.Clips)
        {
            var window = node.Bounds.Transform(toPixels);
            clip = clip?.Intersect(window) ?? window;
        }

        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
            {
                order.Add(key.Packed + items.Count);
                items.Add(new Item(graphic, toPixels, alpha, clip));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Visit(node.Children[i], toPixels, alpha, clip, key);
        }
    }

    private readonly record struct Item(Graphic Graphic, Matrix3x2 ToPixels, float Alpha, Rect? Clip);
}
