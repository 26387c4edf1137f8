using System.Security.Cryptography;

namespace Kessa.Core.Episodes.Format;

/// <summary>A line of the asset host's index. A bundle's checksum is its version.</summary>
public sealed record BundleVersion(string Name, string Sha256)
{
    public const string IndexName = "index.json";

    public static BundleVersion Of(string name, byte[] archive) => new(name, Convert.ToHexStringLower(SHA256.HashData(archive)));

    /// <summary>Reads the archive a little at a time, so that a large one need not be held whole.</summary>
    public static BundleVersion Of(string name, Stream archive) => new(name, Convert.ToHexStringLower(SHA256.HashData(archive)));
}
