using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Rendering;

/// <summary>Quads that are ready for a device, which holds all their textures.</summary>
internal readonly ref struct Frame(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
{
    public ReadOnlySpan<Vertex> Vertices { get; } = vertices;

    public ReadOnlySpan<Batch> Batches { get; } = batches;

    /// <summary>How many texts had been painted into the textures by this frame.</summary>
    public int TextsPainted { get; init; }

    public ReadOnlySpan<Vertex> VerticesOf(in Batch batch) => Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);
}
