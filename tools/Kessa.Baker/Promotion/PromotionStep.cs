/*
 * Plans one job for each SVG file in the promotion folder, which spells out and paints the drawing
 * through RoomSvg and writes it as a PNG under the hosted folder. The PNG keeps the source's name
 * with a new extension. Its size follows what the drawing covers, not the canvas, because
 * RoomLayer crops it.
 */
using Kessa.Baker.Art;
using Kessa.Baker.Baking;
using Kessa.Baker.Episodes.Rooms;
using Kessa.Core.Episodes;

namespace Kessa.Baker.Promotion;

/// <summary>Bakes the pictures that the local server promotes. They are drawn with the rooms' shorthands.</summary>
public sealed class PromotionStep : IBakeStep
{
    public IReadOnlyList<string> Code =>
    [
        "tools/Kessa.Baker/Promotion",
        "tools/Kessa.Baker/Episodes/Rooms",
        "tools/Kessa.Baker/Art",
        "src/Kessa.Core/Episodes/EpisodeNames.cs",
        "Directory.Packages.props",
    ];

    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
        sources.Files("promotion", "*.svg").Select(file => new BakeJob(sources.NameOf(file), [file], context =>
        {
            using var picture = new RoomSvg(file, sources, new ClipArt(sources, context), context).Whole();
            context.Write(
                $"{EpisodeNames.HostedFolder}/{Path.ChangeExtension(sources.NameOf(file), "png")}",
                picture.Pixels.ToPng());
        }));
}
