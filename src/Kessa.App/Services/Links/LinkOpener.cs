using Kessa.App.Popups;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.App.Services.Links;

/// <summary>
/// The one way to the browser. Links come from settings and servers, and may hold keys, so none is ever logged.
/// </summary>
public static class LinkOpener
{
    /// <summary>The game's page in the store.</summary>
    public static Uri? StoreUrl => ServiceRequests.Address(
        GameConfigValue.Instance.StoreUrl,
        $"{ServiceEndpoints.StorePage}?id={Uri.EscapeDataString(GameConfigValue.Instance.BundleName)}");

    /// <summary>
    /// Opens an absolute http or https address. For anything else it tells the player that there is no such page.
    /// </summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https"
            && !NetworkManager.IsInProcess(link))
        {
            World.Current.Input.Links?.Open(link.AbsoluteUri);
        }
        else
        {
            PopupManager.Instance.OpenCommonPopup(
                PopupType.PopupCommonInfo, Texts.Get("LINK_UNAVAILABLE_TITLE"), Texts.Get("LINK_UNAVAILABLE_DESC"));
        }
    }

    public static void OpenStorePage() => Open(StoreUrl?.AbsoluteUri);
}
