using System.Text.RegularExpressions;
using Kessa.Engine.Storage;

namespace Kessa.Desktop;

/// <summary>
/// Turns away, before anything starts, a data folder that cannot hold the saved game, the settings or the server's
/// database. Without it, the game would play on and save nothing.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder can be made and written; else one line that names it and says why not.</summary>
    public static string? Refusal(string path) => Refusal(DataFolder.OnDisk(path));

    /// <inheritdoc cref="Refusal(string)"/>
    public static string? Refusal(DataFolder folder)
    {
        try
        {
            folder.Probe();
            return null;
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            return $"The data folder {folder.Location} cannot be used: {Reason(folder.Location, failure)}";
        }
    }

    // The system's words name the file that it was writing, which is the check's own and means nothing to the user, or
    // a part of the path, which is seldom plain enough.
    private static string Reason(string folder, Exception failure) => FileInTheWay(folder) switch
    {
        var file when file == folder => "it is a file, not a folder.",
        { } file => $"{file} is a file, not a folder.",
        null when failure is UnauthorizedAccessException => Directory.Exists(folder)
            ? "this user may not write in it."
            : $"this user may not make it in {NearestFolder(folder)}.",
        null when failure is DirectoryNotFoundException or FileNotFoundException && !Directory.Exists(folder) =>
            $"no folder can be made in {NearestFolder(folder)}.",
        null => $"{Regex.Replace(failure.Message, $@"\s*:?\s*'{Regex.Escape(folder)}[^']*'", "").TrimEnd('.')}.",
    };

    private static string? FileInTheWay(string folder) => Ancestors(folder).FirstOrDefault(File.Exists);

    private static string NearestFolder(string folder) =>
        Ancestors(folder).FirstOrDefault(Directory.Exists) ?? Path.GetPathRoot(folder) ?? folder;

    private static IEnumerable<string> Ancestors(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            yield return path;
        }
    }
}
