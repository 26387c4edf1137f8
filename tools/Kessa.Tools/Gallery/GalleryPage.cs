using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The PNG's name, without its ending.</param>
/// <param name="Build">Sets up a fresh world, which has its renderer, size and language. It may step it.</param>
internal sealed record GalleryPage(string Name, Action<World> Build)
{
    /// <summary>How long the world runs on before the picture is taken, so that opening transitions are over.</summary>
    public float SettleSeconds { get; init; } = 1;

    /// <summary>A page of the whole game, wired to a server of its own, with no scene loaded yet.</summary>
    public static GalleryPage OfGame(string name, Action<World> build) => new(name, world =>
    {
        StandaloneGame.Compose(world);
        build(world);
    })
    {
        SettleSeconds = 2,
    };

    /// <summary>A popup over a plain backdrop. Its name is given without the "popup-" that it starts with.</summary>
    public static GalleryPage OfPopup(string name, Action<PopupManager> open) => OfGame($"popup-{name}", world =>
    {
        var backdrop = world.Root.AddVeil(Rgba.Hex(0x9fd8ff));
        backdrop.BottomTint = Rgba.Hex(0xc48ae8);
        open(PopupManager.Instance);
    });
}
