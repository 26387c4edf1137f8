using System.Runtime.InteropServices;
using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Rendering;

/// <summary>Remembers what a window shows, so that a picture at rest is not drawn again and again.</summary>
internal sealed class ShownFrame
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];
    private int? textsPainted;

    /// <summary>The window has lost its picture, so the next frame is news whatever it holds.</summary>
    public void Forget() => textsPainted = null;

    /// <summary>Takes a frame as the one shown, and says whether it differs from the one before.</summary>
    public bool Replace(Frame frame)
    {
        // A new text may lie in the atlas just where an old one did, and then the quads are the same.
        if (frame.TextsPainted == textsPainted
            && frame.Batches.SequenceEqual(CollectionsMarshal.AsSpan(batches))
            && MemoryMarshal.AsBytes(frame.Vertices).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices))))
        {
            return false;
        }

        textsPainted = frame.TextsPainted;
        vertices.Clear();
        vertices.AddRange(frame.Vertices);
        batches.Clear();
        batches.AddRange(frame.Batches);
        return true;
    }
}
