/*
 * Drives the editing session through EditorBench, with no editor window, and checks the board, the
 * level and the messages it leaves behind. The bench loads level 1 before each test, writes
 * messages into Said and answers confirmations with yes at once. Tests therefore clear Said just
 * before the step whose message they read.
 */
using Kessa.Core.Level;
using Kessa.Editor.Painting;

namespace Kessa.Tests.Editor;

/// <summary>What the editing session does with the sub-maps, the copied level and a test play.</summary>
public sealed class EditorSessionTests : IDisposable
{
    private readonly EditorBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void All_back_tiles_puts_rock_candy_of_two_layers_on_every_cell_and_on_nothing_that_is_not_one()
    {
        // The board has 81 positions. The one painted SLOT must stay at 0, while the one painted
        // B1 is still covered, which leaves 80 with two layers.
        bench.Paint(MenuType.Slot, "SLOT", (8, 8));
        bench.Paint(MenuType.Slot, "B1", (0, 0));

        bench.Editor.CoverWithBackTiles();

        var tiles = bench.Editor.Board.RockCandyTile;
        Assert.Equal((80, 0), (BoardPosition.All.Count(cell => tiles[cell.X, cell.Y] == 2), tiles[8, 8]));
    }

    [Fact]
    public void Only_another_sub_map_that_there_is_is_shown_and_a_removal_shows_the_first()
    {
        var shown = 0;
        bench.Editor.BoardShown += () => shown++;
        bench.Editor.AddSubMap();
        bench.Editor.AddSubMap();
        Assert.Equal((2, 2), (bench.Editor.Level.CurrentBoardDataIndex, shown));

        // Index 2 is already shown, 3 is past the last of the three sub-maps and -1 is before the
        // first, so BoardShown must not be raised.
        foreach (var index in new[] { 2, 3, -1 })
        {
            bench.Editor.ShowSubMap(index);
        }

        Assert.Equal((2, 2), (bench.Editor.Level.CurrentBoardDataIndex, shown));
        bench.Editor.ShowSubMap(0);
        bench.Editor.ShowSubMap(1);
        Assert.Equal((1, 4), (bench.Editor.Level.CurrentBoardDataIndex, shown));

        // Removing index 1 of three leaves two and shows index 0, which raises the event a fifth
        // time.
        bench.Editor.RemoveSubMap();
        Assert.Equal((2, 0, 5), (bench.Editor.Level.SubMapCount, bench.Editor.Level.CurrentBoardDataIndex, shown));
    }

    [Fact]
    public void A_paste_needs_a_copy_and_a_copied_level_that_can_be_built()
    {
        bench.Said.Clear();
        bench.Editor.PasteLevel();
        Assert.Equal((1, 0), (bench.Editor.Level.Gid, bench.Said.Count));

        bench.Editor.ChangeLevel(2);
        bench.Said.Clear();
        bench.Editor.CopyLevel();
        Assert.Equal("2 레벨을 클립보드에 복사하였습니다.", bench.Said.Single());
        Assert.Equal(2, bench.Editor.ClipBoardCopyLevel);
        bench.Editor.ChangeLevel(1);
        bench.Editor.Level.Target = GoalTarget.Digging;
        bench.Said.Clear();

        // The row is damaged after the copy and the paste still fails, so a paste builds from the
        // table's rows as they are when it runs.
        var damaged = bench.Editor.Table.RowsOf(2)!.Level with { MapCount = 0, DamagedFields = [new("map_count", null, "a whole number")] };
        bench.Editor.Table.UpdateServerGameData(2, [damaged]);
        bench.Editor.PasteLevel();

        Assert.StartsWith("Error: ", bench.Said.Single());
        Assert.Equal((1, GoalTarget.Digging), (bench.Editor.Level.Gid, bench.Editor.Level.Target));
    }

    [Fact]
    public void A_road_level_without_back_tiles_is_refused_before_any_question_and_a_sound_one_plays_a_copy()
    {
        var (level, starts) = (bench.Editor.Level, 0);
        (level.Target, level.CollectBlocks[1]) = (GoalTarget.Mirelane, new("N0P", 2));
        Array.Clear(bench.Editor.Board.RockCandyTile);
        bench.Said.Clear();

        bench.Editor.TestPlay(() => starts++);
        Assert.Equal((0, "Error: 0 BackTile"), (starts, bench.Said.Single()));
        Assert.Empty(bench.Asked);

        // With the tiles in place the unwinnable goal only adds a warning to the question, which
        // the bench answers yes.
        bench.Editor.CoverWithBackTiles();
        bench.Editor.TestPlay(() => starts++);

        Assert.Equal(1, starts);
        Assert.Equal(
            "Test play: Goal 2 (Pocket): no rule of play collects it, so the level cannot be won.\nPlay it all the same?",
            bench.Asked.Single());
        // Play gets another object with equal maps, so it does not run on the level being edited.
        Assert.NotSame(level, bench.Editor.Table.Main);
        Assert.Equal(LevelRows.From(level).Maps, LevelRows.From(bench.Editor.Table.Main).Maps);
    }
}
