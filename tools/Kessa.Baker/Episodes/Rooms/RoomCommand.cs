/*
 * Draws an episode's room to a PNG from the command line, without baking a bundle. Run reads the
 * episode and its art as BundleStep does, then paints either one look over the full canvas or a
 * sheet with four looks cropped to the stage. It returns 0 when the picture is written, and 1
 * after printing a BakeException.
 */
using System.CommandLine;
using Kessa.Baker.Baking;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>The <c>room</c> verb: an artist's quick look at an episode, straight from its sources.</summary>
internal static class RoomCommand
{
    private const float SheetScale = 0.75f;
    /// <summary>
    /// Counts the rows as well: 2 by 2 cells hold the looks 0 to 3, and a larger number would ask
    /// for variants that are not there.
    /// </summary>
    private const int Columns = 2;

    public static Command Create()
    {
        var number = new Argument<int>("episode");
        var output = new Option<FileInfo>("--out") { Description = "The PNG to write.", Required = true };
        var look = new Option<int?>("--look") { Description = "One look, out to its edges: 0 for shabby, or a variant." }
            .AcceptOnlyFromAmong("0", "1", "2", "3");
        var command = new Command("room", "Draw an episode's room shabby and in its three styles.") { number, output, look };
        command.SetAction(parsed => Run(parsed.GetValue(number), parsed.GetValue(look), parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(int number, int? look, FileInfo output)
    {
        // Sources are found from the current directory, so the command has to be run at the
        // repository's root.
        var sources = new SourceTree(Environment.CurrentDirectory);
        var (folder, context) = (sources.Content($"episodes/{number}"), new BakeContext(output.DirectoryName!));
        try
        {
            using var room = new RoomArt(folder, EpisodeSource.Read(folder, context), sources, context);
            using var picture = look is { } variant
                ? Pictures.Paint(RoomLayer.Canvas, 1, canvas => room.DrawOn(canvas, variant))
                : Sheet(room);
            context.Write(output.Name, picture.ToPng());
            return 0;
        }
        catch (Exception failure) when ((failure.InnerException ?? failure) is BakeException error)
        {
            // The filter also looks at the inner exception, because a faulty object drawing comes
            // wrapped from RoomArt's parallel read.
            Console.Error.WriteLine(error.ToBuildMessage());
            return 1;
        }
    }

    private static SKBitmap Sheet(RoomArt room)
    {
        var stage = RoomLayer.Stage;
        return Pictures.Paint(SKRect.Create(stage.Width * Columns, stage.Height * Columns), SheetScale, canvas =>
        {
            for (var variant = 0; variant < Columns * Columns; variant++)
            {
                using var saved = new SKAutoCanvasRestore(canvas);
                // Look 3 goes to column 1, row 1, by remainder and whole division. Moving first
                // lets the clip and the drawing use the stage's own coordinates, and the restore
                // undoes both before the next cell.
                canvas.Translate(variant % Columns * stage.Width, variant / Columns * stage.Height);
                canvas.ClipRect(stage);
                room.DrawOn(canvas, variant);
            }
        });
    }
}
