using System.Collections.Concurrent;

namespace Kessa.Engine.Storage;

/// <summary>Files that last as long as this object: for tests, bots and tools, which must leave nothing behind.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path) => files.TryGetValue(path, out var bytes) ? [.. bytes] : throw Missing(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => files[path] = bytes.ToArray();

    public void Move(string from, string to) => files[to] = files.TryRemove(from, out var bytes) ? bytes : throw Missing(from);

    public void Delete(string path) => files.TryRemove(path, out _);

    private static FileNotFoundException Missing(string path) => new($"There is no file '{path}'.", path);
}
