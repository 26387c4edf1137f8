using System.Runtime.InteropServices;
using Kessa.Engine.Storage;

namespace Kessa.Sdl.Audio;

/// <summary>
/// Holds what native code writes straight to the process's standard error, such as the lines in which the sound
/// libraries that SDL tries explain that a machine has no sound card, so that they can go to the log and leave the
/// terminal to the game's own words. On a system where the standard error cannot be moved aside, nothing is held.
/// </summary>
public sealed partial class StandardErrorCapture : IDisposable
{
    private const int StandardError = 2;

    private readonly string? file;
    private int saved = -1;

    private StandardErrorCapture(string file, int saved) => (this.file, this.saved) = (file, saved);

    private StandardErrorCapture()
    {
    }

    public static StandardErrorCapture Start() => Start(Path.GetTempPath());

    /// <summary>Holds the standard error in a file in <paramref name="folder"/>; nothing, when no file can be made there.</summary>
    public static StandardErrorCapture Start(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new StandardErrorCapture();
        }

        // A temporary folder that is missing, full or read-only costs the game its quiet start, and not the start itself.
        var file = Path.Combine(folder, $"kessa-stderr-{Guid.NewGuid():N}.txt");
        try
        {
            using var target = File.OpenHandle(file, FileMode.CreateNew, FileAccess.Write);
            var saved = Dup(StandardError);
            if (saved >= 0 && Dup2((int)target.DangerousGetHandle(), StandardError) >= 0)
            {
                return new StandardErrorCapture(file, saved);
            }

            if (saved >= 0)
            {
                Close(saved);
            }

            File.Delete(file);
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            // Nothing is held.
        }

        return new StandardErrorCapture();
    }

    /// <summary>Gives the standard error back, and returns the lines that were written to it meanwhile.</summary>
    public IReadOnlyList<string> Stop()
    {
        if (saved < 0 || file is null)
        {
            return [];
        }

        Dup2(saved, StandardError);
        Close(saved);
        saved = -1;
        var lines = File.ReadAllLines(file).Where(line => line.Length > 0).ToList();
        File.Delete(file);
        return lines;
    }

    public void Dispose() => Stop();

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
