using System.Globalization;
using System.Text.RegularExpressions;
using Kessa.App.Scenes;
using Kessa.App.Services.Links;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Core.Settings;

namespace Kessa.App.Services.Banners;

/// <summary>
/// Reads the published version off the game's store page, and opens a banner when it is newer than this one.
/// </summary>
internal static class MarketVersionChecker
{
    private const string Pattern = "Current Version</div><span[^>]*?><div[^>]*?><span[^>]*?>(.*?)</span></div>";

    public static void Check()
    {
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool)
        {
            NetworkManager.Instance.Send(ServiceRequests.Get(LinkOpener.StoreUrl), OnPage);
        }
    }

    private static void OnPage(HttpReply page)
    {
        // Without backtracking, no page can hold up a frame for longer than it takes to read.
        var published = Regex.Match(page.Text ?? "", Pattern, RegexOptions.NonBacktracking)
            .Groups[1].Value.Replace(" ", "");
        var (major, minor, patch) = GlobalSetting.ConfigData;
        if (published.Split('.') is [var first, var second, var third, ..]
            && (Number(first), Number(second), Number(third)).CompareTo((major, minor, patch)) > 0)
        {
            BannerManager.Instance.OpenUpdateNotification();
        }
    }

    private static int Number(string part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
