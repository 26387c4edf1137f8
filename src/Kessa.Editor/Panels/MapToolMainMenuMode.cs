/*
 * Builds the settings of all the modes once, each in a column whose condition is asked of the
 * current level, so changing the mode swaps sections without a rebuild. Weights go through
 * WeightsPanel, which edits the level's arrays in place. Sub-map commands go to the editor, while
 * the other controls write straight to the level.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Play.Art;

namespace Kessa.Editor.Panels;

/// <summary>The settings that only some modes have, each shown with its mode.</summary>
internal sealed class MapToolMainMenuMode(MapToolManager editor)
{
    private const float CaptionWidth = 64;
    private const float WideCaptionWidth = 196;

    private MapData Level => editor.Level;

    public void Build(Column column)
    {
        AddBringDown(column.When(() => Level.BringsDown));

        var throws = column.When(() => Level.Target == GoalTarget.RescueVS);
        throws.Heading("Throw weights");
        // Pictures and weights are matched by position, so the order of BossThrowObsLists must be
        // that of BossThrowObsProbs.
        var thrown = MapData.BossThrowObsLists.Select(type => ItemPictures.Of(BlockCodes.CodeOf(type)));
        WeightsPanel.AddWeights(throws, "Throw", [.. thrown], () => Level.BossThrowObsProbs);

        var bonus = column.When(() => Level.Target is GoalTarget.BonusRoulette or GoalTarget.BonusScore);
        bonus.Heading("Bonus level");
        bonus.Row().Caption("Stars that open it", WideCaptionWidth).Rest()
            .Stepper(
                "Bonus stars",
                () => Level.BonusOpenConditionStarCount,
                stars => Level.BonusOpenConditionStarCount = stars);

        // Two modes share the sub-map controls; the scroll direction is nested inside them and
        // needs the digging mode as well.
        var subMaps = column.When(() => Level.Target is GoalTarget.Mirelane or GoalTarget.Digging);
        AddSubMaps(subMaps);
        subMaps.When(() => Level.Target == GoalTarget.Digging).Row().Caption("Scrolls", CaptionWidth)
            .Options(() => Level.DiggingScrollDirection, direction => Level.DiggingScrollDirection = direction);
    }

    private void AddBringDown(Column column)
    {
        column.Heading("Bring-down");
        column.Row().Caption("On the board at once", WideCaptionWidth).Rest()
            .Stepper(
                "Keep", () => Level.KeepShowBringDownObjectCount, count => Level.KeepShowBringDownObjectCount = count);
        // The kinds use the last MaxKindOfBringDown piece colours. The same list tints the
        // pictures and colours the graph, so each bar segment matches the picture of its weight.
        var colours = PieceColours.All.TakeLast(MapData.MaxKindOfBringDown).ToList();
        var piece = new Picture(BoardSprites.Goal(CollectBlockType.BringDown));
        // All kinds share one sprite and differ only in tint.
        WeightsPanel.AddWeights(
            column,
            "Kind",
            [.. colours.Select(colour => new[] { piece with { Tint = colour } })],
            () => Level.DropBringDownProb);
        WeightsPanel.AddGraph(column, colours, () => Level.DropBringDownProb);
    }

    private void AddSubMaps(Column column)
    {
        column.Heading("Sub-maps");
        var row = column.Row();
        // The arrows step from the current index, which counts from 0.
        row.Square()
            .Arrow("Previous sub-map", pointsRight: false, () => editor.ShowSubMap(Level.CurrentBoardDataIndex - 1));
        // Entries are numbered from 1 but chosen by an index from 0: level 12 with three sub-maps
        // lists "12 - 1" to "12 - 3", and picking the second shows sub-map 1.
        row.Take(96).DropDown(
            "Sub-map",
            () => [.. Enumerable.Range(1, Level.SubMapCount).Select(number => $"{Level.Gid} - {number}")],
            () => Level.CurrentBoardDataIndex,
            editor.ShowSubMap);
        row.Square().Arrow("Next sub-map", pointsRight: true, () => editor.ShowSubMap(Level.CurrentBoardDataIndex + 1));
        row.Take(56).Button("New", editor.AddSubMap);
        // Disabled at one sub-map, so this button cannot take the last one away.
        row.Rest().Button("Remove", editor.RemoveSubMap).EnabledWhen(() => Level.SubMapCount > 1);
    }
}
