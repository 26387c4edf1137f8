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

    // The system's words for a file in the way are about a part of the path, which is seldom plain enough.
    private static string Reason(string folder, Exception failure) => FileInTheWay(folder) switch
    {
        null => failure.Message,
        var file when file == folder => "it is a file, not a folder.",
        var file => $"{file} is a file, not a folder.",
    };

    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
