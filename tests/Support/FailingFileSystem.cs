using Kessa.Engine.Storage;

namespace Kessa.Tests.Support;

/// <summary>Files in memory whose operations can be refused. A refused write leaves half a file behind.</summary>
internal sealed class FailingFileSystem : IFileSystem
{
    private readonly MemoryFileSystem files = new();

    /// <summary>Asked before every operation, with the operation's name and the file's path.</summary>
    public Func<string, string, bool> Refuses { get; set; } = (_, _) => false;

    /// <summary>What a refusal throws, given the file's path.</summary>
    public Func<string, Exception> Failure { get; set; } = _ => new IOException("The disk refuses.");

    /// <summary>Like the real one, it does not throw: a file that cannot be looked at seems not to be there.</summary>
    public bool Exists(string path) => !Refuses(nameof(Exists), path) && files.Exists(path);

    public byte[] Read(string path) => Refuses(nameof(Read), path) ? throw Failure(path) : files.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Refuses(nameof(Write), path))
        {
            files.Write(path, bytes[..(bytes.Length / 2)]);
            throw Failure(path);
        }

        files.Write(path, bytes);
    }

    public void Move(string from, string to) => files.Move(Refuses(nameof(Move), from) ? throw Failure(from) : from, to);

    public void Delete(string path) => files.Delete(Refuses(nameof(Delete), path) ? throw Failure(path) : path);
}
