/*
 * Stacks the goals, star scores, colour weights and mode settings in one column, in that order.
 * The goals are built first because everything after them sits in a part that shows only while no
 * goal kind is being picked. The controls get delegates that ask the editor for the level or board
 * each time, so one build serves whichever level is open.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Palettes;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;

namespace Kessa.Editor.Panels;

/// <summary>The right-hand panel: everything about the level that is not painted.</summary>
internal static class LevelPanel
{
    private const float StarSize = 26;
    private const float NoteHeight = 15;

    public static void Build(Column column, MapToolManager editor, MapToolTopMenu top, Action showRescueSizes)
    {
        var goals = new MapToolMainMenuCollect(editor, showRescueSizes);
        goals.Build(column);

        // The list of goal kinds needs the room of everything below it.
        var rest = column.When(() => !goals.IsPicking);
        rest.Heading("Star scores", () => top.ShowsScoreDetail, top.ToggleScoreDetailPanel);
        // The scores get a branch of their own so that their node can be switched off alone.
        var scores = rest.Branch();
        scores.Grid(
            Enumerable.Range(0, editor.Level.ScorePoint.Length),
            columns: 3,
            EditorTheme.RowHeight,
            (spot, index) => AddStar(spot, editor, index));
        // The heading's toggle reaches this node through the top menu, which has no panel to
        // switch until it is set here.
        top.ObjScorePanel = scores.Node;
        // Takes up in the main column the height that the grid filled in the branch, so it must
        // come after the grid is built.
        rest.Row(scores.Height - EditorTheme.Gap);

        rest.Heading("Colour weights of this sub-map");
        var colours = Palette.Drops.Take(MapData.MaxBlockColor).Select(piece => ItemPictures.Of(piece.Key));
        WeightsPanel.AddWeights(rest, "Colour", [.. colours], () => editor.Board.DropBlockProb);
        WeightsPanel.AddGraph(rest, PieceColours.All, () => editor.Board.DropBlockProb);
        rest.Row(NoteHeight).Rest().Label(
            () => ColorBag.GivesWay(editor.Board.DropBlockProb) ? $"All weights are 0: {GoalCheck.FallbackWeights}." : "",
            EditorTheme.Note).Tint = EditorTheme.Alert;

        new MapToolMainMenuMode(editor).Build(rest);
    }

    private static void AddStar(Spot spot, MapToolManager editor, int index)
    {
        var row = spot.Split();
        var star = row.Take(StarSize);
        star.Node.AddSprite("ui/star", size: new Vector2(StarSize));
        star.Label($"{index + 1}", EditorTheme.Small).Tint = EditorTheme.Canvas;
        // Clearing the field leaves the old score in place. Text that does not parse gives 0, and
        // so does a negative number: "-5" is stored as 0.
        row.Rest().Field($"Star {index + 1}", () => editor.Level.ScorePoint[index], text =>
        {
            if (text.Length > 0)
            {
                editor.Level.ScorePoint[index] = Math.Max(0, Inputs.Parse(text) ?? 0);
            }
        });
    }
}
