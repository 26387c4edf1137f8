using Kessa.Engine;

namespace Kessa.Tools.Gallery;

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The PNG's name, without its ending.</param>
/// <param name="Build">Sets up a fresh world, which already has its renderer, size and language. It may step the world.</param>
internal sealed record GalleryPage(string Name, Action<World> Build)
{
    /// <summary>How long the world runs on before the picture is taken, so that opening transitions are over.</summary>
    public float SettleSeconds { get; init; } = 1;
}
