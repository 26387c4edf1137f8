using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kessa.Core.Level;

namespace Kessa.Core.Net;

/// <summary>
/// Reads a level or sub-map row whose fields may hold values of the wrong kind, such as a move count of "abc", or may lack
/// one that its level cannot be played without. Such a field is left at its default and named in the row, so that it costs
/// its own level and not the whole table. It is written back as it came, or left out as it was.
/// </summary>
internal sealed class TolerantRowConverter<TRow>(
    JsonTypeInfo<TRow> plain,
    IReadOnlyList<string> needed,
    Func<TRow, IReadOnlyList<DamagedField>> damageOf,
    Func<TRow, IReadOnlyList<DamagedField>, TRow> withDamage) : JsonConverter<TRow>
    where TRow : class
{
    private readonly Dictionary<string, JsonTypeInfo> kinds = plain.Properties
        .ToDictionary(field => field.Name, field => plain.Options.GetTypeInfo(field.PropertyType));

    public override TRow Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A sound row, as nearly all are, is read at once. The serializer has the whole row in hand, so a failed try
        // can start again from the same place.
        var missing = Missing(reader);
        var attempt = reader;
        try
        {
            var sound = JsonSerializer.Deserialize(ref attempt, plain)!;
            reader = attempt;
            return missing.Count == 0 ? sound : withDamage(sound, missing);
        }
        catch (JsonException)
        {
            return ReadDamaged(ref reader, missing);
        }
    }

    public override void Write(Utf8JsonWriter writer, TRow value, JsonSerializerOptions options)
    {
        if (damageOf(value) is not [_, ..] damage)
        {
            JsonSerializer.Serialize(writer, value, plain);
            return;
        }

        var row = JsonSerializer.SerializeToNode(value, plain)!.AsObject();
        foreach (var field in damage)
        {
            if (field.Json is null)
            {
                row.Remove(field.Name);
            }
            else
            {
                row[field.Name] = JsonNode.Parse(field.Json);
            }
        }

        row.WriteTo(writer);
    }

    private TRow ReadDamaged(ref Utf8JsonReader reader, List<DamagedField> missing)
    {
        using var row = JsonDocument.ParseValue(ref reader);
        if (row.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"A row is an object, not {row.RootElement.ValueKind}.");
        }

        List<DamagedField> damage = [.. missing];
        var kept = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(kept))
        {
            writer.WriteStartObject();
            foreach (var field in row.RootElement.EnumerateObject())
            {
                if (kinds.TryGetValue(field.Name, out var kind) && !Fits(field.Value, kind))
                {
                    damage.Add(new DamagedField(field.Name, field.Value.GetRawText(), KindOf(kind.Type)));
                }
                else
                {
                    field.WriteTo(writer);
                }
            }

            writer.WriteEndObject();
        }

        var read = JsonSerializer.Deserialize(kept.WrittenSpan, plain)!;
        return damage.Count == 0 ? read : withDamage(read, damage);
    }

    /// <summary>The needed fields that a row leaves out. The reader is a copy, so the row is still there to read.</summary>
    private List<DamagedField> Missing(Utf8JsonReader reader)
    {
        if (needed.Count == 0 || reader.TokenType != JsonTokenType.StartObject)
        {
            return [];
        }

        var absent = needed.ToList();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            absent.Remove(reader.GetString()!);
            reader.Read();
            reader.Skip();
        }

        return absent.ConvertAll(name => new DamagedField(name, null, KindOf(kinds[name].Type)));
    }

    private static bool Fits(JsonElement value, JsonTypeInfo kind)
    {
        // The common cases are told at a glance; only what looks wrong is tried in full.
        if (kind.Type == typeof(int) ? value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _)
            : value.ValueKind is JsonValueKind.String or JsonValueKind.Null)
        {
            return true;
        }

        try
        {
            JsonSerializer.Deserialize(value, kind);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string KindOf(Type type) => type == typeof(int) ? "a whole number" : "a text";
}
