using System.Text.Json;
using Kessa.Desktop.SaveChecks;

namespace Kessa.Tools.SaveChecks;

/// <summary>
/// Replays a <see cref="SaveJournal"/> and holds every start to what was on the disk: the last frame whose save had
/// completed, or, when the game died while saving, the frame it was saving. Anything else is a lost or torn save.
/// </summary>
public sealed class JournalCheck
{
    private const int KeysShown = 8;

    private readonly List<string> faults = [];
    private Dictionary<string, string>? onDisk;
    private Dictionary<string, string>? beingStored;
    private Dictionary<string, string> last = [];

    /// <summary>The starts that were held to an earlier frame: all but the first.</summary>
    public int StartsChecked { get; private set; }

    /// <summary>The starts that came after the game died in the middle of a save.</summary>
    public int StartsAfterACutSave { get; private set; }

    /// <summary>The kills inside a save that the journal tells of.</summary>
    public int KillsInASave { get; private set; }

    public int Saves { get; private set; }

    /// <summary>What went wrong, one line each; empty when every start loaded what it should.</summary>
    public IReadOnlyList<string> Faults => faults;

    public static JournalCheck Of(IReadOnlyList<string> lines)
    {
        var check = new JournalCheck();
        for (var number = 1; number <= lines.Count; number++)
        {
            try
            {
                using var line = JsonDocument.Parse(lines[number - 1]);
                check.Take(line.RootElement);
            }
            catch (Exception wrong) when (wrong is JsonException or InvalidOperationException or KeyNotFoundException)
            {
                // A kill can cut the last line short, though never one before it.
                if (number < lines.Count)
                {
                    check.faults.Add($"Line {number} of the journal cannot be read: {wrong.Message}");
                }
            }
        }

        return check;
    }

    private static Dictionary<string, string> Values(JsonElement values) =>
        values.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.GetString()!, StringComparer.Ordinal);

    private static bool AreSame(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(pair => other.TryGetValue(pair.Key, out var value) && value == pair.Value);

    private static string Differences(Dictionary<string, string> loaded, Dictionary<string, string> expected)
    {
        var keys = loaded.Keys.Union(expected.Keys).Order(StringComparer.Ordinal)
            .Where(key => loaded.GetValueOrDefault(key) != expected.GetValueOrDefault(key)).ToList();
        var shown = keys.Take(KeysShown).Select(key =>
            $"{key} {Shown(expected.GetValueOrDefault(key))} -> {Shown(loaded.GetValueOrDefault(key))}");
        return string.Join(", ", shown) + (keys.Count > KeysShown ? $" and {keys.Count - KeysShown} more" : "");
    }

    private static string Shown(string? value) => value is null ? "(absent)" : $"\"{value}\"";

    private void Take(JsonElement line)
    {
        if (line.TryGetProperty(SaveJournal.LoadedKey, out var loaded))
        {
            Load(Values(loaded));
        }
        else if (line.TryGetProperty(SaveJournal.StoringKey, out var storing))
        {
            var frame = new Dictionary<string, string>(last, StringComparer.Ordinal);
            foreach (var (key, value) in Values(storing.GetProperty(SaveJournal.SetKey)))
            {
                frame[key] = value;
            }

            foreach (var key in storing.GetProperty(SaveJournal.RemovedKey).EnumerateArray())
            {
                frame.Remove(key.GetString()!);
            }

            (beingStored, last) = (frame, frame);
        }
        else if (line.TryGetProperty(SaveJournal.StoredKey, out _))
        {
            onDisk = beingStored ?? throw new InvalidOperationException("A save completed that never began.");
            beingStored = null;
            Saves++;
        }
        else if (line.TryGetProperty(SaveJournal.KillKey, out _))
        {
            KillsInASave++;
        }
        else
        {
            throw new InvalidOperationException($"Unknown entry: {line}");
        }
    }

    private void Load(Dictionary<string, string> loaded)
    {
        if (onDisk is not null)
        {
            StartsChecked++;
            StartsAfterACutSave += beingStored is null ? 0 : 1;
            if (!AreSame(loaded, onDisk) && (beingStored is null || !AreSame(loaded, beingStored)))
            {
                faults.Add($"Start {StartsChecked + 1} loaded what no save left: against the last completed save, "
                    + Differences(loaded, onDisk)
                    + (beingStored is null ? "" : $"; against the save under way, {Differences(loaded, beingStored)}"));
            }
        }

        (onDisk, beingStored, last) = (loaded, null, loaded);
    }
}
