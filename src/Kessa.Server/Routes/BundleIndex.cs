using Kessa.Core.Episodes.Format;

namespace Kessa.Server.Routes;

/// <summary>
/// The versions of the bundles in a folder. The index is asked for often and the bundles are large, so each is read and
/// hashed only when it is new or has changed since. Requests that find nothing changed share the last answer and wait for
/// no one.
/// </summary>
internal sealed class BundleIndex(string folder)
{
    private readonly Lock gate = new();
    private volatile Listing last = new([], []);

    public BundleVersion[] Versions()
    {
        var files = Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles() : [];
        if (last is var seen && seen.Describes(files))
        {
            return seen.Versions;
        }

        lock (gate)
        {
            var known = last.Stamps;
            var stamps = new Dictionary<string, (Stamp Stamp, BundleVersion Version)>();
            foreach (var file in files)
            {
                var stamp = Stamp.Of(file);
                var version = known.TryGetValue(file.Name, out var old) && old.Stamp == stamp ? old.Version : Hash(file);
                if (version is not null)
                {
                    stamps[file.Name] = (stamp, version);
                }
            }

            // A bundle that is gone is forgotten, so that what is kept is no more than the folder.
            var versions = files.Where(file => stamps.ContainsKey(file.Name)).Select(file => stamps[file.Name].Version);
            last = new Listing(stamps, [.. versions]);
            return last.Versions;
        }
    }

    /// <summary>Null for a bundle that went away since the folder was listed.</summary>
    private static BundleVersion? Hash(FileInfo file)
    {
        try
        {
            var share = FileShare.ReadWrite | FileShare.Delete;
            using var archive = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, share, 1 << 16, FileOptions.SequentialScan);
            return BundleVersion.Of(file.Name, archive);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What tells that a file has changed without reading it.</summary>
    private readonly record struct Stamp(long Length, DateTime Written)
    {
        public static Stamp Of(FileInfo file) => new(file.Length, file.LastWriteTimeUtc);
    }

    private sealed record Listing(Dictionary<string, (Stamp Stamp, BundleVersion Version)> Stamps, BundleVersion[] Versions)
    {
        public bool Describes(FileInfo[] files) => files.Length == Versions.Length
            && files.All(file => Stamps.TryGetValue(file.Name, out var known) && known.Stamp == Stamp.Of(file));
    }
}
