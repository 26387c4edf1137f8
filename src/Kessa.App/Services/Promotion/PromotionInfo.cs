using System.Text.Json.Nodes;
using Kessa.App.Services.Network;

namespace Kessa.App.Services.Promotion;

/// <summary>What the promotion service wants shown. None of it has been checked.</summary>
internal sealed record PromotionInfo(string Link, string ImageAddress, string IconName, string PopupName)
{
    private const int ShortTracking = 1;

    /// <summary>Null unless the reply is readable and turns promotion on.</summary>
    public static PromotionInfo? Read(string? json)
    {
        if (ServiceJson.ReadObject(json) is not { } reply || reply["show_on"].AsNumber() != 1)
        {
            return null;
        }

        var images = reply["xpm_image_info"] as JsonObject ?? [];
        var (icon, popup) = (images["icon_name"].AsText(), images["front_popup_name"].AsText());
        return new(reply["xpm_url"].AsText(), images["url"].AsText(), icon, popup);
    }

    public string FileName(ZephXpmSource source) => source == ZephXpmSource.Icon ? IconName : PopupName;

    /// <summary>The link, extended to say which game and which picture the player came from.</summary>
    public string TrackedLink(ZephXpmSource source, string appKey, int trackingType)
    {
        var (key, creative) = (Uri.EscapeDataString(appKey), source == ZephXpmSource.Icon ? "icon" : "front_popup");
        var link = $"{Link}&adgroup={key}&creative={creative}";
        return trackingType == ShortTracking
            ? link
            : $"{link}&psid={key}&psn={key}&pssid={creative}&pssn={creative}&kw={creative}";
    }
}
