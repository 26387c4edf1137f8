using System.Buffers;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Kessa.Engine.Storage;

/// <summary>
/// Preferences on disk: one JSON object, the good copy before it, and any damaged ones, which are never deleted.
/// A copy is damaged when it cannot be read, or when it holds what could not be written back.
/// </summary>
internal sealed class PreferenceFile(DataFolder folder, string name, ILogger log)
{
    /// <summary>
    /// The longest key or value, in UTF-16 characters. Far more than anything the game keeps, and far less than the JSON
    /// writer takes, even when every character must be escaped.
    /// </summary>
    public const int MostCharacters = 1 << 20;

    private const int ReadAttempts = 3;

    private readonly string current = $"{name}.json";
    private readonly string previous = $"{name}.previous.json";

    // Also the files that seemed absent, as all do in a folder that cannot be read for the moment.
    private readonly List<string> unread = [];

    /// <summary>Whether the last <see cref="Load"/> found no copy that could be read, but one or more that could not.</summary>
    public bool LostEveryCopy { get; private set; }

    /// <summary>The newest values that can be read; none for a new player.</summary>
    public SortedDictionary<string, string> Load()
    {
        var values = TryRead(current) ?? TryRead(previous);
        LostEveryCopy = values is null && unread.Any(folder.Exists);
        return values ?? new(StringComparer.Ordinal);
    }

    public void Save(SortedDictionary<string, string> values)
    {
        // First, or a damaged file would take the place of the good copy, or an unread good one would be lost.
        unread.ForEach(SetAside);

        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
        }

        folder.ReplaceAtomically(current, bytes.WrittenSpan, keepOldAs: previous);
        unread.Clear();
    }

    /// <summary>Whether a key or value is short enough to be written back.</summary>
    public static bool Fits(string text) => text.Length <= MostCharacters;

    private static SortedDictionary<string, string> Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in json.RootElement.EnumerateObject())
        {
            var (key, value) = (member.Name, member.Value.ToString());

            // Loaded, it would fail every save from then on, and the good copy before it would never be used.
            if (!Fits(key) || !Fits(value))
            {
                var length = Math.Max(key.Length, value.Length);
                throw new JsonException($"A text of {length} characters is too long to be written back.");
            }

            values[key] = value;
        }

        return values;
    }

    private SortedDictionary<string, string>? TryRead(string file)
    {
        try
        {
            if (ReadText(file, ReadAttempts) is { } text)
            {
                return Parse(text);
            }
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException || DataFolder.IsDiskFailure(failure))
        {
            log.LogWarning("{File} cannot be read and will be set aside: {Reason}", folder.PathOf(file), failure.Message);
        }

        unread.Add(file);
        return null;
    }

    // One hiccup of the disk should not send the player back to the copy before.
    private string? ReadText(string file, int attempts)
    {
        try
        {
            if (folder.ReadText(file) is { } text)
            {
                return text;
            }
        }
        catch (Exception failure) when (attempts > 1 && DataFolder.IsDiskFailure(failure))
        {
            log.LogWarning("Reading {File} again: {Reason}", folder.PathOf(file), failure.Message);
        }

        return attempts > 1 ? ReadText(file, attempts - 1) : null;
    }

    private void SetAside(string file)
    {
        if (folder.Exists(file))
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}.json");
            folder.Move(file, names.First(candidate => !folder.Exists(candidate)));
        }
    }
}
