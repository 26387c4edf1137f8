using Kessa.Engine.Storage;

namespace Kessa.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it however the process ends.</summary>
public sealed class FolderLock : IDisposable
{
    private const string FileName = "kessa.lock";
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? file;

    private FolderLock(FileStream? file) => this.file = file;

    /// <summary>Null when another copy holds the folder.</summary>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new(File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException busy) when (busy.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            return null;
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            // The folder was written a moment ago. A disk that has failed since is no reason not to play, and two copies
            // cannot spoil what neither can write.
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
