using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kessa.App.Services.Network;

/// <summary>Reads JSON that nobody vouches for: whatever is missing or of the wrong kind reads as nothing.</summary>
internal static class ServiceJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonObject? ReadObject(string? json)
    {
        try
        {
            var parsed = json is null ? null : JsonNode.Parse(json, documentOptions: Strict) as JsonObject;

            // Texts are decoded lazily, and half a surrogate pair would otherwise throw at whoever reads it.
            _ = parsed?.ToJsonString();
            return parsed;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    public static int AsNumber(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out int number) ? number : 0;
}
