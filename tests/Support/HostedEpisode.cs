/*
 * Builds a temporary folder with a bundle and a title image in the subfolders that EpisodeNames
 * gives, and hands it to a server through Options. Offer can be called again to replace the bundle
 * under the same name, and Dispose deletes the folder with all that is in it.
 */
using Kessa.Core.Episodes;
using Kessa.Engine.Storage;
using Kessa.Server;

namespace Kessa.Tests.Support;

/// <summary>An asset host of a test's own. It offers a copy of the first episode as a ninth.</summary>
internal sealed class HostedEpisode : IDisposable
{
    public const int Number = 9;
    public const string Bundle = "ep-009";
    public const string Image = "ep_009_title.png";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessa-host");

    public HostedEpisode()
    {
        Offer(FirstBundle);
        File.WriteAllBytes(Path.Combine(folder.CreateSubdirectory(EpisodeNames.ImageFolder).FullName, Image), FirstImage);
    }

    /// <summary>
    /// Read from disk on each call, so a test may alter the array it gets.
    /// </summary>
    public static byte[] FirstBundle => File.ReadAllBytes(ContentFolder.Shipped.PathOf("bundles/ep-026"));

    public static byte[] FirstImage => File.ReadAllBytes(ContentFolder.Shipped.PathOf("images/ep_001_title.png"));

    public LocalServerOptions Options => new() { HostedFolder = folder.FullName };

    public void Offer(byte[] bundle) =>
        File.WriteAllBytes(Path.Combine(folder.CreateSubdirectory(EpisodeNames.BundleFolder).FullName, Bundle), bundle);

    public string PathOf(string bundle) => Path.Combine(folder.FullName, EpisodeNames.BundleFolder, bundle);

    public void Dispose() => folder.Delete(recursive: true);
}
