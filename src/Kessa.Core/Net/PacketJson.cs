using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net;

/// <summary>The JSON form of replies and table rows. Keys are the property names in snake case.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    Converters = [typeof(TolerantRows)])]
[JsonSerializable(typeof(ResPacketBase))]
[JsonSerializable(typeof(ResPacketCheckTableVersion))]
[JsonSerializable(typeof(ResPacketLoadGameTable))]
[JsonSerializable(typeof(ResPacketLoadGameData))]
[JsonSerializable(typeof(ResPacketLoadMapData))]
[JsonSerializable(typeof(ResPacketUserCSReward))]
public sealed partial class PacketJson : JsonSerializerContext
{
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, InfoOf<T>());

    /// <summary>The record in a text, or null when the text is not JSON of that shape.</summary>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, InfoOf<T>());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The members of a JSON object by key. Nested objects and arrays stay as they are read.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, JsonElement> JsonToDict(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The text is not a JSON object.");
        }

        var members = new Dictionary<string, JsonElement>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            members[member.Name] = member.Value.Clone();
        }

        return members;
    }

    private static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)Default.Options.GetTypeInfo(typeof(T));
}
