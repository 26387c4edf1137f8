using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>How far to the front a node is: by camera depth, then layer, then order. Drawing and picking share it.</summary>
public readonly record struct SortKey(int Depth, int Layer, int Order)
{
    /// <summary>The three as one number in the upper bits; the lowest 24 are free for a tie-break.</summary>
    public long Packed => (((long)Depth << 28) + ((long)Layer << 16) + Order) << 24;

    /// <summary>The key of a node whose parent has this one.</summary>
    public SortKey Below(Node node) =>
        new(node.Get<Camera>() is { Enabled: true } camera ? camera.Depth : Depth, node.Layer ?? Layer, node.Order ?? Order);
}
