using Kessa.Core.Net;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>A bundle on its way. It always ends: with a readable bundle, or failed.</summary>
public sealed class BundleRequest
{
    public bool IsDone { get; internal set; }

    public bool Failed => IsDone && Bundle is null;

    public EpisodeBundle? Bundle { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Bundle is null ? Download.Share : 1;

    internal DownloadProgress Download { get; set; } = new();

    public static BundleRequest OfShipped(string name) => new() { Bundle = EpisodeBundle.ReadShipped(name), IsDone = true };
}
