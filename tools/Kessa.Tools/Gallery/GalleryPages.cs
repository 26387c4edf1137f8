namespace Kessa.Tools.Gallery;

/// <summary>Every page of the gallery. Each area keeps its pages in a file of its own.</summary>
internal static class GalleryPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        .. CharacterPages.All,
        .. DecorationPages.All,
        .. DrawingPages.All,
        .. EffectPages.All,
        .. RoomPages.All,
        .. ShellPages.All,
        .. ThemePages.All,
        .. ServicePages.All,
        .. ShopPages.All,
        .. EditorPages.All,
        .. LevelPopupPages.All,
        .. HudPartPages.All,
        .. LevelPages.All,
        .. PlayPages.All,
        .. MovePages.All,
    ];
}
