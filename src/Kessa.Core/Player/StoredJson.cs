using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kessa.Engine.Storage;

namespace Kessa.Core.Player;

/// <summary>The lists and maps of the player's state, each kept as a JSON text under one key.</summary>
[JsonSerializable(typeof(List<int>), TypeInfoPropertyName = "Numbers")]
[JsonSerializable(typeof(Dictionary<int, bool>), TypeInfoPropertyName = "Flags")]
[JsonSerializable(typeof(SpecialOfferSaveData[]), TypeInfoPropertyName = "Offers")]
internal sealed partial class StoredJson : JsonSerializerContext
{
    /// <summary>The value under a key, or null when it is absent or unreadable.</summary>
    public static T? Read<T>(PreferenceStore store, string key, JsonTypeInfo<T> type)
        where T : class
    {
        try
        {
            return store.GetString(key) is { Length: > 0 } json ? JsonSerializer.Deserialize(json, type) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Write<T>(PreferenceStore store, string key, T value, JsonTypeInfo<T> type) =>
        store.SetString(key, JsonSerializer.Serialize(value, type));
}
