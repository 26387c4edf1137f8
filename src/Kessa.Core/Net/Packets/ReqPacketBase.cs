using System.Globalization;
using System.Text.Json;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine;

namespace Kessa.Core.Net.Packets;

/// <summary>A request: the form fields that all of them carry, and a derived record's own.</summary>
public record ReqPacketBase
{
    /// <summary>The one test group that levels are kept in.</summary>
    private protected const string AbTest = "a";

    /// <summary>1 asks for a gzip-compressed reply. Every request of the game asks for plain text.</summary>
    public int Zip { get; init; }

    /// <summary>A field whose value is null is not sent.</summary>
    private protected virtual IEnumerable<(string Name, object? Value)> Fields => [];

    private IEnumerable<(string Name, object? Value)> CommonFields =>
    [
        ("platform", PlatformOf(GlobalSetting.Market)),
        ("device_id", PlayerDataManager.GetDeviceId()),
        ("user_version", GlobalSetting.ConfigData.AppVersionNumber),
        ("access_token", World.Current.Find<IAccessTokenSource>()?.AccessToken ?? ""),
        ("zip", Zip),
    ];

    internal FormUrlEncodedContent ToForm() => new(
        from entry in CommonFields.Concat(Fields)
        where entry.Value is not null
        select KeyValuePair.Create(entry.Name, Convert.ToString(entry.Value, CultureInfo.InvariantCulture)));

    /// <summary>A table row's columns, under their JSON keys.</summary>
    private protected static IEnumerable<(string Name, object? Value)> ColumnsOf<TRow>(TRow row) =>
        JsonElement.Parse(PacketJson.Write(row)).EnumerateObject().Select(column => (column.Name, (object?)column.Value));

    private static string PlatformOf(StoreMarket market) => market switch
    {
        StoreMarket.AppStore => "ios",
        StoreMarket.AmazonStore => "amazon",
        StoreMarket.OneStore => "onestore",
        StoreMarket.Canvas => "f",
        _ => "android",
    };
}
