using System.Globalization;
using System.Text;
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

    /// <summary>The request as one JSON object, a field whose value is null written as null.</summary>
    public string Pack()
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            foreach (var (name, value) in CommonFields.Concat(Fields))
            {
                json.WritePropertyName(name);
                Write(json, value);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>
    /// The form that a packed request is posted as: a field for each key whose value is not null, with the value's text.
    /// </summary>
    internal static FormUrlEncodedContent FormOf(string requestString) => new(
        from entry in requestString.Length > 0 ? PacketJson.JsonToDict(requestString) : []
        where entry.Value.ValueKind != JsonValueKind.Null
        select KeyValuePair.Create(entry.Key, entry.Value.ToString()));

    /// <summary>A table row's columns, under their JSON keys.</summary>
    private protected static IEnumerable<(string Name, object? Value)> ColumnsOf<TRow>(TRow row) =>
        JsonElement.Parse(PacketJson.Write(row)).EnumerateObject().Select(column => (column.Name, (object?)column.Value));

    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case JsonElement element:
                element.WriteTo(json);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case long number:
                json.WriteNumberValue(number);
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static string PlatformOf(StoreMarket market) => market switch
    {
        StoreMarket.AppStore => "ios",
        StoreMarket.AmazonStore => "amazon",
        StoreMarket.OneStore => "onestore",
        StoreMarket.Canvas => "f",
        _ => "android",
    };
}
