using System.Text.Json.Nodes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine;

namespace Kessa.App.Services.Analytics;

/// <summary>The client of our own event server. A record that does not arrive is lost, and nobody is told.</summary>
public sealed class VAppEvent
{
    /// <summary>The progress step of the title; the first clears of early levels follow the tutorial's.</summary>
    public const int TitleStep = 0;
    public const int FirstTutorialStep = 1;

    private string? token;
    private string userId = "";

    public static VAppEvent Instance => World.Current.Get<VAppEvent>();

    /// <summary>Reports that the game has started. Whatever is reported before is dropped.</summary>
    public void Initialize(string accessToken, string uid)
    {
        (token, userId) = (accessToken, uid);
        Post("user_engagement", "");
    }

    public void ReportProgress(int step) => Post("progress", new JsonObject { ["step"] = step });

    internal void ReportAdImpression(AdType type) =>
        Post("ad_impression", new JsonObject { ["type"] = type.ToString().ToLowerInvariant() });

    private void Post(string name, JsonNode parameters)
    {
        if (token is null)
        {
            return;
        }

        var record = new JsonObject
        {
            ["token"] = token,
            ["device_id"] = PlayerDataManager.GetDeviceId(),
            ["custom_user_id"] = userId,
            ["event_name"] = name,
            ["event_params"] = parameters,
        };
        var address = ServiceRequests.Address(GameConfigValue.Instance.EventServerUrl, ServiceEndpoints.Events);
        NetworkManager.Instance.Send(ServiceRequests.PostJson(address, record.ToJsonString()), static _ => { });
    }
}
