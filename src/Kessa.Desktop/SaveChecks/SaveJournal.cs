using System.Text.Json;
using Kessa.Engine.Storage;

namespace Kessa.Desktop.SaveChecks;

/// <summary>
/// Writes, one JSON line each, what every start of the game loaded and what every save stored, into a file outside the
/// data folder, so that a check can hold each start after a kill to the frames that came before it. A save is written as
/// its changes since the line before, and marked once its replace has completed.
/// </summary>
public sealed class SaveJournal(string path) : IPreferenceJournal
{
    public const string LoadedKey = "loaded";
    public const string StoringKey = "storing";
    public const string StoredKey = "stored";
    public const string KillKey = "kill";
    public const string SetKey = "set";
    public const string RemovedKey = "removed";

    private Dictionary<string, string> last = [];

    public void Loaded(IReadOnlyDictionary<string, string> values)
    {
        last = new Dictionary<string, string>(values, StringComparer.Ordinal);
        Append(json =>
        {
            json.WritePropertyName(LoadedKey);
            WriteValues(json, values);
        });
    }

    public void Storing(IReadOnlyDictionary<string, string> values)
    {
        var changed = values.Where(pair => !last.TryGetValue(pair.Key, out var old) || old != pair.Value).ToList();
        var removed = last.Keys.Where(key => !values.ContainsKey(key)).ToList();
        last = new Dictionary<string, string>(values, StringComparer.Ordinal);
        Append(json =>
        {
            json.WriteStartObject(StoringKey);
            json.WritePropertyName(SetKey);
            WriteValues(json, changed);
            json.WriteStartArray(RemovedKey);
            removed.ForEach(json.WriteStringValue);
            json.WriteEndArray();
            json.WriteEndObject();
        });
    }

    public void Stored() => Append(json => json.WriteBoolean(StoredKey, true));

    /// <summary>Says which operation of a save is about to be cut short.</summary>
    public void Killing(string operation) => Append(json => json.WriteString(KillKey, operation));

    private static void WriteValues(Utf8JsonWriter json, IEnumerable<KeyValuePair<string, string>> values)
    {
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
    }

    // One write for each whole line, so that a kill can cut at most the last line short.
    private void Append(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Write(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
