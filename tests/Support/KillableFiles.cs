using Kessa.Engine.Storage;

namespace Kessa.Tests.Support;

/// <summary>Files in memory that can be made to hear of no more changes, as when a process is killed.</summary>
internal sealed class KillableFiles : IFileSystem
{
    private readonly MemoryFileSystem files = new();

    public bool IsCutOff { get; set; }

    private MemoryFileSystem Writable => IsCutOff ? throw new IOException("The process is gone.") : files;

    public bool Exists(string path) => files.Exists(path);

    public byte[] Read(string path) => files.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => Writable.Write(path, bytes);

    public void Move(string from, string to) => Writable.Move(from, to);

    public void Delete(string path) => Writable.Delete(path);
}
