using System.Collections.Concurrent;
using System.Text;

namespace Kessa.Baker.Baking;

/// <summary>A running job's way to read sources and write outputs, both of which it remembers. Safe on any thread.</summary>
public sealed class BakeContext(string outputFolder)
{
    private readonly ConcurrentBag<string> read = [];
    private readonly ConcurrentBag<string> written = [];

    internal string[] Read => [.. read.Distinct().Order(StringComparer.Ordinal)];

    internal string[] Written => [.. written];

    /// <summary>Reads a file, which from now on counts among the job's inputs.</summary>
    public byte[] ReadBytes(string file)
    {
        read.Add(file);
        return File.Exists(file) ? File.ReadAllBytes(file) : throw new BakeException(file, "The file is missing.");
    }

    /// <inheritdoc cref="ReadBytes"/>
    public string ReadText(string file) => Encoding.UTF8.GetString(ReadBytes(file)).TrimStart('\uFEFF');

    /// <summary>Writes an output, named by its path from the baked content/ folder, with forward slashes.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var file = Path.Combine(outputFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        written.Add(name);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));
}
