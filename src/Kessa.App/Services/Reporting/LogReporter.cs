using System.Text.Json.Nodes;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Core.Settings;

namespace Kessa.App.Services.Reporting;

/// <summary>Posts exceptions to the backend that the settings name, if they name one.</summary>
internal static class LogReporter
{
    public static void CaptureLog(Exception exception)
    {
        var settings = GameConfigValue.Instance;
        if (settings.ExceptionReportUrl.Length == 0)
        {
            return;
        }

        var record = new JsonObject
        {
            ["AppName"] = GlobalSetting.ProductName,
            ["AppVersion"] = GlobalSetting.ConfigData.AppVersion,
            ["CCID"] = "",
            ["Device"] = Ascii($"{Device.Model}:{Environment.MachineName}"),
            ["DeviceUniqueKey"] = PlayerDataManager.GetDeviceId(),
            ["ExceptionLog"] = Ascii(
                $"Exception {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}"),
            ["OS"] = Ascii(Device.OperatingSystem),
            ["UID"] = "",
            ["UserName"] = "",
        };
        var address = ServiceRequests.Address(settings.ExceptionReportUrl, ServiceEndpoints.ExceptionReports);
        var request = ServiceRequests.PostJson(address, record.ToJsonString());
        request.Headers.TryAddWithoutValidation("X-Parse-Application-Id", settings.ExceptionReportAppId);
        request.Headers.TryAddWithoutValidation("X-Parse-REST-API-Key", settings.ExceptionReportKey);
        NetworkManager.Instance.Send(request, static _ => { });
    }

    private static string Ascii(string text) =>
        string.Concat(text.Select(letter => char.IsAscii(letter) ? letter : '?'));
}
