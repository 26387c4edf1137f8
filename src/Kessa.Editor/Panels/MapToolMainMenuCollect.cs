/*
 * Builds a row for each goal slot and, below them, the list of kinds, which shows only while a
 * slot is being picked for. Clicking a slot runs Pick, which sets the shared picked index;
 * clicking a kind runs Choose, which writes the code into that slot and closes the list.
 * LevelPanel reads IsPicking to hide the rest of its column meanwhile.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Palettes;
using Kessa.Editor.Session;
using Kessa.Play.Session.Goals;

namespace Kessa.Editor.Panels;

/// <summary>The level's four goals, and the list that their kinds are picked from.</summary>
internal sealed class MapToolMainMenuCollect(MapToolManager editor, Action showRescueSizes)
{
    private const float GoalHeight = 30;
    private const float WarningHeight = 28;

    /// <summary>
    /// The slot whose kind is being picked, from 0, or null while the list is closed.
    /// </summary>
    private int? picked;

    public bool IsPicking => picked is not null;

    /// <summary>
    /// Asked of the editor each time, so the delegates below follow a change of level.
    /// </summary>
    private MapDataCollectBlock[] Goals => editor.Level.CollectBlocks;

    public void Build(Column column)
    {
        // Closes the list when a board is shown, so that a pick begun before it cannot land in a
        // slot of another level.
        editor.BoardShown += () => picked = null;
        column.Heading("Goals");
        for (var index = 0; index < MapData.MaxCollect; index++)
        {
            AddGoal(column.Row(GoalHeight), index);
        }

        column.Row().Rest().Button("Check goals against the board", () => editor.CheckCollectCount(successPopup: true));

        var list = column.When(() => IsPicking);
        list.Heading("Choose the goal");
        // The added choice with the empty key is the one that clears a slot; it has no goal
        // picture, so it borrows the eraser's.
        list.Grid(GoalChoices.All.Append(new("", "None")), columns: 6, Buttons.TileHeight, (spot, choice) => spot.Tile(
            $"Goal {choice.Key}",
            choice.Label,
            choice.Key.Length > 0 ? GoalChoices.PicturesOf(choice.Key) : ItemPictures.Of(ItemKeys.Eraser),
            () => picked is { } index && Goals[index].GetCollectBlockType() == GoalCodes.TypeOf(choice.Key),
            () => Choose(choice.Key)));

        // Stays for as long as the level has such a goal, since a level that cannot be won is never what was meant. It
        // makes way for the list of kinds, which needs all the room there is.
        column.Row(WarningHeight).Rest().Label(
            () => IsPicking ? "" : GoalCheck.Unwinnable(editor.Level).FirstOrDefault() ?? "",
            EditorTheme.Note).Tint = EditorTheme.Alert;
    }

    private void AddGoal(Row row, int index)
    {
        var kind = row.Take(132);
        // A click on the slot already being picked for closes the list again.
        kind.Clickable(
            $"Goal {index + 1}",
            () => Pick(picked == index ? null : index),
            () => picked == index ? EditorTheme.Accent : EditorTheme.Control);
        var parts = kind.Split().Skip(2);
        var icon = parts.Square().Icon(() => GoalChoices.PicturesOf(Goals[index].BlockType), GoalHeight - 2);
        var name = parts.Rest().Label(() => Goals[index].IsSet ? GoalChoices.NameOf(Goals[index]) : "Add a goal…");
        // The two dim for different reasons: the icon when the count is 0, the name when the slot
        // is empty and not being picked for.
        kind.Follow(() =>
        {
            icon.Alpha = Goals[index].Count == 0 ? EditorTheme.Nought : 1;
            name.Tint = Goals[index].IsSet || picked == index ? EditorTheme.Ink : EditorTheme.DimInk;
        });
        row.Take(92).EnabledWhen(() => Goals[index].IsSet)
            .Stepper(
                $"Goal {index + 1} count",
                () => Goals[index].Count,
                count => Goals[index] = Goals[index] with { Count = count });
        row.Rest().Button("Auto", () => GoalCheck.SetFromBoard(editor.Level, index), name: $"Goal {index + 1} auto")
            .EnabledWhen(() => Goals[index].IsSet);
    }

    /// <summary>
    /// Opening a slot that already holds a rescue goal offers the sizes at once, without choosing
    /// the kind again.
    /// </summary>
    private void Pick(int? index)
    {
        picked = index;
        OfferRescueSizes(index is null ? "" : Goals[index.Value].BlockType);
    }

    private void Choose(string code)
    {
        // Where a code makes the block search open, this method stops here, leaving the slot
        // unchanged and the list open. The empty code skips the search.
        if (picked is not { } index || (code.Length > 0 && BlockSearch.TryOpenForGoal(editor, code)))
        {
            return;
        }

        // Changing the kind keeps the count: a row goal of 12 becomes a column goal of 12. The
        // empty code replaces the whole goal, count included.
        Goals[index] = code.Length > 0 ? Goals[index] with { BlockType = code } : MapDataCollectBlock.None;
        picked = null;
        OfferRescueSizes(code);
        // This only warns; the goal has been stored by now.
        if (GoalRules.Uncollected.Contains(GoalCodes.TypeOf(code)))
        {
            editor.SetMessageLog("No rule of play collects this goal: a level with it cannot be won.");
        }
    }

    private void OfferRescueSizes(string code)
    {
        if (GoalCodes.TypeOf(code) == CollectBlockType.RescueGingerMan)
        {
            showRescueSizes();
        }
    }
}
