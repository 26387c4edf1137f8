/*
 * Plays digging levels, whose board scrolls a line at a time as new ground comes in, and checks
 * where the scroll stops, what travels with the cells and what the player sees and hears. Several
 * tests parse a nine by nine board, add a sub map whose arrays in BoardData[1] become the incoming
 * ground, and then build the TestLevel from that data. BeginAnyMove spends one move to get the
 * board going, and RunUntil or Settle carries time on to the moment under test. The mask calls
 * that the level's shell records tell when a line starts and ends.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session.Matching;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;
using Kessa.Tools.Samples;

namespace Kessa.Tests.Play.Board;

public class DiggingTests
{
    /// <summary>
    /// Generators and arrows are compared by board position. The slots themselves travel with the
    /// scroll, so equal lists mean that the slots arriving in those positions have taken the
    /// fixtures over.
    /// </summary>
    [Theory]
    [InlineData("dig-up")]
    [InlineData("dig-down")]
    [InlineData("dig-right")]
    [InlineData("dig-left")]
    public void A_cleared_board_scrolls_until_ground_is_three_lines_in_and_keeps_its_generators_and_its_chequer(string sample)
    {
        using var level = new TestLevel(SampleLevels.Read(sample).Read());
        var (board, field) = (level.Game.Board, level.Game.Level.Dig!);
        var (generators, arrows) = (Generators(board), Arrows(board));

        BeginAnyMove(level);
        board.Blocks<Dig>().ForEach(block => block.Slot.SetBlock(null));
        // The line index turns positive with the first line, while the board is still moving.
        // Waiting for the drop lock to open as well lets the whole run finish, four lines here.
        level.RunUntil(() => field.CurrentLineDataIndex > 0 && !level.Game.Gates.IsLockDrop);

        Assert.Equal(4, field.CurrentLineDataIndex);
        var treasure = board.Blocks<Dig>().Single(dig => dig.Goal == CollectBlockType.DiggingTreasureG1);
        Assert.Equal(1, field.LinesFromEntry(treasure.Slot.Place));
        Assert.Equal(generators, Generators(board));
        Assert.Equal(arrows, Arrows(board));
        // Both sides follow the same order of positions, so each cell's node is paired with the
        // resting place of its position. A scroll that ended part of a step off would fail here.
        Assert.Equal(BoardPosition.All.Select(BoardManager.LocalPosition), BoardPosition.All.Select(PositionOf));
        // A cell without a tile gives null, so two bare neighbours are equal and fail as well.
        // Column 0, and row 0 in the next check, have no neighbour on that side.
        Assert.All(BoardPosition.All.Where(place => place.X > 0), place => Assert.NotEqual(Tile(board, place), Tile(board, (place.X - 1, place.Y))));
        Assert.All(BoardPosition.All.Where(place => place.Y > 0), place => Assert.NotEqual(Tile(board, place), Tile(board, (place.X, place.Y - 1))));
        level.Settle();
        BoardAudit.Check(level.Game);

        Vector2 PositionOf(BoardPosition place) => board.GetSlot(place)!.Node.Position;
    }

    /// <summary>
    /// The ground comes in sideways while pieces fall from the top. No dig block is put into the
    /// added map, so nothing stops the scroll before its nine lines run out.
    /// </summary>
    [Fact]
    public void Ground_that_scrolls_across_the_fall_brings_generators_and_stops_when_it_is_used_up()
    {
        var full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var data = TestLevel.Parse(full, "mode Digging; scroll Left; generators top");
        data.AddNewSubMap();
        using var level = new TestLevel(data);
        var generators = Generators(level.Game.Board);

        BeginAnyMove(level);
        level.Settle();

        Assert.Equal(9, level.Game.Level.Dig!.CurrentLineDataIndex);
        Assert.Equal(generators, Generators(level.Game.Board));
    }

    [Fact]
    public void A_digging_board_has_its_mask_made_when_it_is_built_and_laid_over_it_for_each_line_that_moves()
    {
        var full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var data = TestLevel.Parse(full, "mode Digging; scroll Up; generators top");
        data.AddNewSubMap();
        using var level = new TestLevel(data);
        Assert.Equal(["prepare"], level.Shell.MaskCalls);

        BeginAnyMove(level);
        level.RunUntil(() => level.Game.Level.Dig!.CurrentLineDataIndex == 2);
        // The index moves on as a line starts: at 2 the first line has had its on and its off, and
        // the second just its on.
        Assert.Equal(["prepare", "on", "off", "on"], level.Shell.MaskCalls);
        level.Settle();

        string[] eachLine = ["on", "off"];
        Assert.Equal(["prepare", .. Enumerable.Repeat(eachLine, 9).SelectMany(pair => pair)], level.Shell.MaskCalls);
        using var plain = TestLevel.From(full);
        Assert.Empty(plain.Shell.MaskCalls);
    }

    /// <summary>
    /// Number 1 lies to the right of number 2, so an order by column would wake the wrong one. At
    /// rest, number 1 has become a chip and number 2 is still a block.
    /// </summary>
    [Fact]
    public void Numbered_chocolate_scrolls_in_with_its_number_and_the_lowest_wakes()
    {
        var full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var data = TestLevel.Parse(full, "mode Digging; scroll Up; generators top; colours 20 20 20 20 20 0; goal number 2");
        data.AddNewSubMap();
        var ground = data.BoardData[1];
        (ground.Blocks[1, 4], ground.InOrder[1, 4]) = (IBlockType.NumberChocolate6, 2);
        (ground.Blocks[7, 4], ground.InOrder[7, 4]) = (IBlockType.NumberChocolate6, 1);
        using var level = new TestLevel(data);

        BeginAnyMove(level);
        level.Settle();

        Assert.Equal(1, level.Game.Board.AllChips.OfType<NumberChocolateChip>().Single().InOrder);
        Assert.Equal(2, level.Game.Board.Blocks<NumberChocolateBlock>().Single().InOrder);
    }

    /// <summary>
    /// Ground that enters on the third line is two lines in after the fifth, so the sixth line is the last and takes the
    /// full step; the lines before it hurry. Each line is heard.
    /// </summary>
    [Fact]
    public void Lines_hurry_in_and_are_heard_until_the_last_which_takes_the_full_step()
    {
        var full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var data = TestLevel.Parse(full, "mode Digging; scroll Up");
        data.AddNewSubMap();
        data.BoardData[1].Blocks[4, 6] = IBlockType.DiggingHp1;
        var speaker = new FakeSpeaker();
        using var level = new TestLevel(data, world => world.Sound.Output = speaker);

        BeginAnyMove(level);
        List<(string Call, double At)> calls = [];
        // The condition doubles as a recorder: at each check it stamps the mask calls not yet seen
        // with the elapsed time. Skip passes over the single prepare call and those already
        // stored, so none is stamped twice. Twelve calls are the on and off of six lines.
        level.RunUntil(() =>
        {
            calls.AddRange(level.Shell.MaskCalls.Skip(calls.Count + 1).Select(call => (call, level.World.Time.Elapsed)));
            return calls.Count == 12;
        });
        // Running on a little shows that no seventh line starts: 13 mask calls are one prepare and
        // six pairs.
        level.Run(0.1f);

        Assert.Equal((6, 13), (level.Game.Level.Dig!.CurrentLineDataIndex, level.Shell.MaskCalls.Count));
        // Each chunk of two is the on and off of one line, so the difference is the time it took.
        // Rounding to a tenth absorbs the error of reading the clock at the checks.
        Assert.Equal([0.3, 0.3, 0.3, 0.3, 0.3, 1.0], calls.Chunk(2).Select(pair => Math.Round(pair[1].At - pair[0].At, 1)));
        Assert.Equal(6, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.DigLine]));
    }

    /// <summary>
    /// While a line moves, it and the line that leaves are cut off at the edge of the cells, and the new line slides in
    /// from outside. It has a piece where its ground has one, in a jail too, and none where the ground has none, and the
    /// ground's power-ups, rock candy and fall directions.
    /// </summary>
    [Fact]
    public void A_new_line_slides_in_from_beyond_the_cut_off_edge_with_the_pieces_of_its_ground()
    {
        var full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var data = TestLevel.Parse(full, "mode Digging; scroll Up");
        data.AddNewSubMap();
        // Row 8 is the first to enter. Column 0 is empty and column 2 holds the value 9, and
        // neither gets a piece; column 1 is empty too, but its jail brings one.
        var ground = data.BoardData[1];
        (ground.Chips[0, 8], ground.Chips[2, 8]) = (ChipValue.Empty, 9);
        (ground.Chips[1, 8], ground.Blocks[1, 8]) = (ChipValue.Empty, IBlockType.ChocolateJail);
        (ground.PowerUps[3, 8], ground.RockCandyTile[4, 8]) = (Powerup.SimpleBomb, 1);
        ground.DropDirection[5, 8] = DropDirection.Left;
        using var level = new TestLevel(data);
        var board = level.Game.Board;
        // Taken before the move, because row 8 belongs to other slots once the line has started.
        var leaving = Enumerable.Range(0, 9).Select(x => board.GetSlot((x, 8))!.Node).ToList();
        var (corner, far) = (board.GetSlotPosition((0, 0)), board.GetSlotPosition((8, 8)));
        // Cells 0 and 8 lie eight steps apart, so a sixteenth of the distance is half a cell.
        // Widening by it takes the rectangle from the centres of the corner cells to their outer
        // edges.
        var halfCell = (far - corner) / 16;
        var cells = Rounded(new Rect(corner - halfCell, far + halfCell));

        BeginAnyMove(level);
        level.RunUntil(() => level.Game.Level.Dig!.CurrentLineDataIndex == 1);

        var entering = Enumerable.Range(0, 9).Select(x => board.GetSlot((x, 0))!).ToList();
        var clips = leaving.Concat(entering.Select(slot => slot.Node)).Append(board.GetSlot((4, 4))!.Node).Select(ClipOf);
        Assert.Equal([.. Enumerable.Repeat<Rect?>(cells, 18), null], clips.Select(clip => clip is { } rect ? Rounded(rect) : clip));
        // Positive while the node is below its resting place. Between half a cell and a whole one
        // means that the line is still in the first half of its slide.
        var below = BoardManager.LocalPosition((4, 0)).Y - entering[4].Node.Position.Y;
        Assert.InRange(below, BoardManager.SlotOffset / 2, BoardManager.SlotOffset);
        Assert.Equal("_o_oooooo", string.Concat(entering.Select(slot => slot.Chip is null ? '_' : 'o')));
        Assert.IsType<ChocolateJail>(entering[1].Block);
        Assert.Equal(
            (ChipType.SimpleBomb, true, DropDirection.Left),
            (entering[3].Chip!.ChipType, entering[4].RockCandy is not null, entering[5].DropDirection));
    }

    /// <summary>A wall goes on with its cell, so that it still stops what it is drawn across, and leaves no wall behind.</summary>
    [Fact]
    public void A_wall_goes_on_with_its_cell_and_stands_where_it_is_drawn()
    {
        var rows = Enumerable.Repeat(". . . . . . . . .", 9).ToArray();
        rows[4] = ". . . . .+WH . . . .";
        var data = TestLevel.Parse(string.Join('\n', rows), "mode Digging; scroll Up");
        data.AddNewSubMap();
        using var level = new TestLevel(data);
        // Holds the slot itself, so that it can be followed when its place changes.
        var walled = level[4, 4];
        Assert.Null(walled[Side.Top]);

        BeginAnyMove(level);
        level.RunUntil(() => level.Game.Level.Dig!.CurrentLineDataIndex == 1);

        Assert.Equal(new BoardPosition(4, 5), walled.Place);
        Assert.Null(walled[Side.Top]);
        // The slot now at (4, 4) came from below, and its top side opens onto the walled one, so
        // no part of the wall has stayed at the old place.
        Assert.Same(walled, level[4, 4][Side.Top]);
    }

    /// <summary>
    /// Two wafers share the buried item's row and one its column, so the number broken tells the
    /// direction of a freed blast. The goals of 9 stay out of reach, which keeps the level from
    /// being won.
    /// </summary>
    [Theory]
    [InlineData("c2", 0, 1, 30)]
    [InlineData("x2", 2, 0, 30)]
    [InlineData("y2", 0, 0, 35)]
    [InlineData("z2", 1, 0, 30)]
    public void The_last_blow_frees_what_is_buried_and_only_moves_count_as_an_item_got(
        string block, int wafersBroken, int candies, int moves)
    {
        using var level = TestLevel.From($"b b y b\n-\n1\n-\n{block} - 1 1", "moves 30; goal dig-candy 9; goal wafer 9");

        level.Strike((0, 0));
        Assert.Equal(1, ((Dig)level[0, 0].Block!).Level);
        level.Strike((0, 0));
        level.Run(3);

        Assert.Equal(9 - wafersBroken, level.Game.Goals.Remaining(CollectBlockType.Plintz));
        Assert.Equal(9 - candies, level.Game.Goals.Remaining(CollectBlockType.DiggingCandy));
        Assert.Equal((moves, moves > 30), (level.Game.MoveCount, level.Game.IsGettingItem));
    }

    /// <summary>The part of the world that the node's drawing is cut to, if any.</summary>
    private static Rect? ClipOf(Node node)
    {
        Rect? clip = null;
        // The walk starts at the parent, so the node's own Clips flag plays no part.
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Clips)
            {
                var window = above.Bounds.Transform(above.LocalToWorld);
                // The first clipping ancestor sets the window and any further one narrows it. Null
                // at the end means that nothing cuts the node.
                clip = clip?.Intersect(window) ?? window;
            }
        }

        return clip;
    }

    /// <summary>
    /// Rounding to whole units keeps float error in the transforms from making two equal rectangles
    /// differ.
    /// </summary>
    private static Rect Rounded(Rect rect) => new(Vector2.Round(rect.Min), Vector2.Round(rect.Max));

    /// <summary>
    /// Takes the first move found, so the board must offer one, and returns as soon as it is
    /// counted, with the board still busy; a test can then step in before or during the scroll. The
    /// wait is for a count of exactly 1, so the level must not have used a move before.
    /// </summary>
    private static void BeginAnyMove(TestLevel level)
    {
        var move = MoveFinder.FindMoves(level.Game.Board)[0];
        level.BeginSwap(move.From.Place, move.To.Place);
        level.RunUntil(() => level.Game.UsedMoveCount == 1);
    }

    /// <summary>Which of the two chequered tiles a cell shows.</summary>
    private static string? Tile(BoardManager board, BoardPosition place) =>
        board.GetSlot(place)!.Node.Children.Select(child => child.Name).SingleOrDefault(name => name.StartsWith("board/cells/tile-", StringComparison.Ordinal));

    /// <summary>
    /// The fixed order of BoardPosition.All lets lists taken at different times be compared
    /// directly.
    /// </summary>
    private static List<BoardPosition> Arrows(BoardManager board) =>
        [.. BoardPosition.All.Where(place => board.GetSlot(place)!.Node.Children.Any(child => child.Name == "Marker"))];

    private static List<BoardPosition> Generators(BoardManager board) =>
        [.. BoardPosition.All.Where(place => board.GetSlot(place)!.Generator is not null)];
}
