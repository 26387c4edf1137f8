using System.Diagnostics;
using Kessa.Engine.Storage;

namespace Kessa.Desktop.SaveChecks;

/// <summary>
/// The machine's disk, except that the process is killed, as by kill -9, in the given write or rename of the saved game:
/// a write is cut off after half of its bytes, a rename before it happens. A kill from outside hardly ever lands inside a
/// save, which takes a few microseconds; this one always does.
/// </summary>
internal sealed class KillingDisk(IFileSystem disk, int killAt, SaveJournal? journal) : IFileSystem
{
    private const string SavedGame = "preferences";

    private int operations;

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (IsTheOne(path))
        {
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes[..(bytes.Length / 2)]);
            }

            Die($"writing {Path.GetFileName(path)}");
        }

        disk.Write(path, bytes);
    }

    public long Append(string path, ReadOnlySpan<byte> bytes) => disk.Append(path, bytes);

    public long Length(string path) => disk.Length(path);

    public void Move(string from, string to)
    {
        if (IsTheOne(from))
        {
            Die($"renaming {Path.GetFileName(from)} to {Path.GetFileName(to)}");
        }

        disk.Move(from, to);
    }

    public void Delete(string path) => disk.Delete(path);

    private bool IsTheOne(string path) =>
        Path.GetFileName(path).StartsWith(SavedGame, StringComparison.Ordinal) && ++operations == killAt;

    private void Die(string operation)
    {
        journal?.Killing(operation);
        Process.GetCurrentProcess().Kill();
        throw new UnreachableException("The process outlived its own kill.");
    }
}
