using System.Text;

namespace Kessa.Engine.Storage;

/// <summary>
/// The folder that a world keeps its files in. Names are relative to it and may have folders of their own.
/// An operation that the disk refuses throws an exception for which <see cref="IsDiskFailure"/> holds.
/// </summary>
public sealed class DataFolder(IFileSystem files, string root)
{
    private const string DraftSuffix = ".new";
    private const string ProbeName = "write-check.tmp";

    public static DataFolder OnDisk(string path) => new(new DiskFileSystem(), Path.GetFullPath(path));

    public static DataFolder InMemory() => new(new MemoryFileSystem(), "");

    /// <summary>Where this system keeps an application's data for the current user.</summary>
    public static string DefaultPath(string application) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);

    /// <summary>Whether an exception says that the disk is full, read-only or failing. Meant for an exception filter.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The folder itself: an absolute path on the disk, empty in memory.</summary>
    public string Location => root;

    public string PathOf(string name) => Path.Combine(root, name);

    /// <summary>
    /// Makes the folder if need be, and writes a file in it and removes it again. When the folder cannot be made or
    /// written, it throws an exception for which <see cref="IsDiskFailure"/> holds.
    /// </summary>
    public void Probe()
    {
        files.Write(PathOf(ProbeName), "?"u8);
        files.Delete(PathOf(ProbeName));
    }

    public bool Exists(string name) => files.Exists(PathOf(name));

    /// <summary>A file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string name) => Exists(name) ? files.Read(PathOf(name)) : null;

    /// <summary>A file's UTF-8 text, or null when there is no such file.</summary>
    public string? ReadText(string name) =>
        ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>Writes a file so that a failure or a kill at any moment leaves the old contents or the new, whole.</summary>
    /// <param name="name">The file to write.</param>
    /// <param name="bytes">Its new contents.</param>
    /// <param name="keepOldAs">A name under which the old contents stay. After a failure they may be there only.</param>
    public void ReplaceAtomically(string name, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        var draft = name + DraftSuffix;
        files.Write(PathOf(draft), bytes);
        if (keepOldAs is not null && Exists(name))
        {
            Move(name, keepOldAs);
        }

        Move(draft, name);
    }

    /// <summary>Writes a UTF-8 text so that a failure or a kill at any moment leaves the old text or the new, whole.</summary>
    public void ReplaceAtomically(string name, string text) => ReplaceAtomically(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds to the end of a file, and returns its new length.</summary>
    public long Append(string name, ReadOnlySpan<byte> bytes) => files.Append(PathOf(name), bytes);

    /// <summary>A file's length in bytes; 0 when there is no such file.</summary>
    public long Length(string name) => files.Length(PathOf(name));

    public void Move(string from, string to) => files.Move(PathOf(from), PathOf(to));

    public void Delete(string name) => files.Delete(PathOf(name));
}
