/*
 * Edits a set of weights that lives elsewhere and draws their shares as a bar. Callers pass a
 * function that returns the array, which is asked again at each read and write, so the controls
 * follow a change of level or sub-map. AddWeights writes into that array and AddGraph only reads
 * it; they share no other state.
 */
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Engine.Drawing;

namespace Kessa.Editor.Panels;

/// <summary>
/// A set of weights, each beside its picture, and a bar that shows their shares when they make a hundred.
/// </summary>
internal static class WeightsPanel
{
    private const int Whole = 100;
    private const float BarHeight = 12;
    private const float TotalWidth = 40;

    /// <summary>
    /// The function must return the live array, since a change is written into it; a copy would
    /// lose the edit. It needs at least as many weights as there are pictures.
    /// </summary>
    public static void AddWeights(Column column, string name, IReadOnlyList<Picture[]> pictures, Func<int[]> weights) =>
        column.Grid(Enumerable.Range(0, pictures.Count), columns: 3, EditorTheme.RowHeight, (spot, index) =>
        {
            var row = spot.Split();
            var icon = row.Take(20).Icon(() => pictures[index], 24);
            row.Rest()
                .Stepper($"{name} {index + 1}", () => weights()[index], weight => weights()[index] = weight, Whole);
            spot.Follow(() => icon.Alpha = weights()[index] == 0 ? EditorTheme.Nought : 1);
        });

    public static void AddGraph(Column column, IReadOnlyList<Rgba> colours, Func<int[]> weights)
    {
        var row = column.Row(BarHeight + 2);
        var bar = row.Take(column.Width - TotalWidth - EditorTheme.Gap);
        var segments = colours.Select(_ => bar.Node.AddSprite("ui/white")).ToList();
        // Hidden until the weights first make a hundred and the segments have been given a place.
        segments.ForEach(segment => segment.Enabled = false);
        AddTotal(row.Rest(), () => weights().Sum(weight => (long)weight), "%");
        bar.Follow(() =>
        {
            // Summed as long so that large weights cannot overflow. At any other total the bar is
            // dimmed and its segments keep their last layout.
            var isWhole = weights().Sum(weight => (long)weight) == Whole;
            bar.Node.Alpha = isWhole ? 1 : EditorTheme.Nought;
            var left = -bar.Node.Size.X / 2;
            foreach (var (segment, weight, colour) in segments.Zip(weights(), colours).Where(_ => isWhole))
            {
                // Positions are centres measured from the bar's middle. In a bar 200 wide, weights
                // 30 and 70 give widths 60 and 140: the first runs from -100 with its centre at
                // -70, the second from -40 with its centre at 30.
                var width = bar.Node.Size.X * weight / Whole;
                (segment.Enabled, segment.Tint) = (weight > 0, colour);
                (segment.Node.Position, segment.Node.Size) = (new(left + (width / 2), 0), new(width, BarHeight));
                left += width;
            }
        });
    }

    /// <summary>Red unless it is a hundred.</summary>
    public static void AddTotal(Spot spot, Func<long> total, string unit)
    {
        var label = spot.Label(() => $"{total()}{unit}", EditorTheme.Text with { Align = TextAlign.Right });
        spot.Follow(() => label.Tint = total() == Whole ? EditorTheme.Ink : EditorTheme.Alert);
    }
}
