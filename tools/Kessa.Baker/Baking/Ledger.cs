using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kessa.Baker.Baking;

/// <summary>What each job read and wrote the last time, so that an unchanged one can be skipped.</summary>
internal sealed class Ledger(string file, string outputFolder)
{
    private readonly Dictionary<string, Entry> previous = Load(file);
    private readonly ConcurrentDictionary<string, Entry> current = new();

    /// <summary>Keeps a job's outputs if they are all there and nothing that they were made from has changed.</summary>
    public bool TryKeep(string job, IEnumerable<string> inputs)
    {
        if (!previous.TryGetValue(job, out var entry)
            || entry.Fingerprint != Fingerprint(inputs.Concat(entry.Read))
            || !entry.Written.All(name => File.Exists(Path.Combine(outputFolder, name))))
        {
            return false;
        }

        current[job] = entry;
        return true;
    }

    public void Record(string job, IEnumerable<string> inputs, BakeContext finished) =>
        current[job] = new Entry(Fingerprint(inputs.Concat(finished.Read)), finished.Read, finished.Written);

    /// <summary>Deletes every output that no job kept or recorded in this run, and stores the ledger.</summary>
    public void Close()
    {
        var wanted = current.Values.SelectMany(entry => entry.Written)
            .Select(name => Path.GetFullPath(name, outputFolder)).ToHashSet();
        foreach (var orphan in SourceTree.FilesUnder(outputFolder).Where(output => !wanted.Contains(output)))
        {
            File.Delete(orphan);
        }

        File.WriteAllText(file, JsonSerializer.Serialize(current));
    }

    private static string Fingerprint(IEnumerable<string> files)
    {
        var stamps = files.Select(path => new FileInfo(path))
            .Select(info => info.Exists ? $"{info.FullName} {info.Length} {info.LastWriteTimeUtc.Ticks}" : info.FullName);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', stamps))));
    }

    private static Dictionary<string, Entry> Load(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(file)) ?? [];
        }
        catch (Exception error) when (error is FileNotFoundException or JsonException)
        {
            // Without a ledger everything is baked again, which is always right.
            return [];
        }
    }

    private sealed record Entry(string Fingerprint, string[] Read, string[] Written);
}
