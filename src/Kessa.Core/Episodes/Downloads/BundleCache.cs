using System.Text;
using Kessa.Core.Episodes.Format;
using Kessa.Engine;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>The downloaded bundles: one version of each, with its checksum in a file beside it.</summary>
internal sealed class BundleCache(World world)
{
    private const string ChecksumSuffix = ".sha256";

    private readonly CacheFolder files = new(world, EpisodeNames.BundleFolder);

    /// <summary>The version that was stored, or null.</summary>
    public BundleVersion? VersionOf(string name) =>
        files.Has(name) && files.Read(name + ChecksumSuffix) is { } checksum
            ? new(name, Encoding.ASCII.GetString(checksum))
            : null;

    /// <summary>Null when that version is not stored. A copy that has been damaged since is dropped.</summary>
    public EpisodeBundle? Load(BundleVersion version)
    {
        if (VersionOf(version.Name) != version)
        {
            return null;
        }

        var bundle = Verified(version, files.Read(version.Name));
        if (bundle is null)
        {
            files.Delete(version.Name);
        }

        return bundle;
    }

    /// <summary>Keeps a download, but only if it is the promised version and can be read.</summary>
    public EpisodeBundle? Admit(BundleVersion version, byte[]? archive)
    {
        var bundle = Verified(version, archive);
        if (bundle is not null)
        {
            files.Write(version.Name, archive!);
            files.Write(version.Name + ChecksumSuffix, Encoding.ASCII.GetBytes(version.Sha256));
        }

        return bundle;
    }

    private static EpisodeBundle? Verified(BundleVersion version, byte[]? archive) =>
        archive is not null && BundleVersion.Of(version.Name, archive) == version
            ? EpisodeBundle.Read(version.Name, archive)
            : null;
}
