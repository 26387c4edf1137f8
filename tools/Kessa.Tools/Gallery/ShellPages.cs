using Kessa.App.Popups;

namespace Kessa.Tools.Gallery;

/// <summary>The title, the lobby, the covers and the popups that any screen may open.</summary>
internal static class ShellPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfPopup("common-info", popups => popups.OpenCommonPopup(PopupType.PopupCommonInfo, "News", "A new episode is here!")),
        GalleryPage.OfPopup("common-yes-no", popups => popups.OpenCommonPopup(PopupType.PopupCommonYesNo, null, "Save this level?")),
        GalleryPage.OfPopup("connection-lost", popups => popups.Open(PopupType.PopupConnectionLost)),
    ];
}
