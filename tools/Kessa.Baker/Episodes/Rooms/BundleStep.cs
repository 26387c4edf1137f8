/*
 * Plans one job for each episode folder, named by the folder's path. Bake reads the texts, loads
 * the drawings into a RoomArt and writes two files from it: the archive that BundleWriter packs
 * and a title image at half scale.
 */
using Kessa.Baker.Baking;
using Kessa.Core.Episodes;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>
/// Bakes each episode into its bundle and its title image: shipped with the game, or kept for the server to hand out.
/// </summary>
public sealed class BundleStep : IBakeStep
{
    private const float TitleScale = 0.5f;

    /// <summary>
    /// The package versions belong here because another version of the drawing library may give
    /// other pixels.
    /// </summary>
    public IReadOnlyList<string> Code =>
    [
        "tools/Kessa.Baker/Episodes",
        "tools/Kessa.Baker/Art",
        "src/Kessa.Core/Episodes/Format",
        "src/Kessa.Core/Episodes/EpisodeNames.cs",
        "src/Kessa.Core/Tables/Rows/EpisodeObjectData.cs",
        "Directory.Packages.props",
    ];

    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
        from file in sources.Files("episodes", EpisodeSource.MainFile)
        let folder = Path.GetDirectoryName(file)!
        select new BakeJob(
            sources.NameOf(folder), [file, .. SourceTree.FilesUnder(folder, "*.svg")], context => Bake(folder, sources, context));

    private static void Bake(string folder, SourceTree sources, BakeContext context)
    {
        var episode = EpisodeSource.Read(folder, context);
        using var room = new RoomArt(folder, episode, sources, context);
        using var title = Pictures.Paint(RoomLayer.Stage, TitleScale, canvas => room.DrawOn(canvas, variant: 1));
        // Shipped episodes go straight into the output, the others into the same subfolders below
        // the hosted folder.
        var home = EpisodeNames.IsShipped(episode.Row.Episode) ? "" : $"{EpisodeNames.HostedFolder}/";
        // The bundle goes by its own id and the image by the episode's number, and the two can
        // differ.
        var bundle = EpisodeNames.BundleNameOf(episode.Row.EpisodeBundleId);
        context.Write($"{home}{EpisodeNames.BundleFolder}/{bundle}", new BundleWriter(room).Write());
        context.Write(
            $"{home}{EpisodeNames.ImageFolder}/{EpisodeNames.GetTitleImageFileName(episode.Row.Episode)}", title.ToPng());
    }
}
