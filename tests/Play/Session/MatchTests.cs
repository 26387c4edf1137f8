using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Input;
using Kessa.Play.Effects;
using Kessa.Play.Session.Goals;
using Kessa.Play.Session.Matching;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class MatchTests
{
    /// <summary>
    /// A special piece scores its shape's unit and 20 for each further piece of the match, the plain pieces none, and counts
    /// for the goal of making one, which scores 4000 when it arrives. The first board then falls into a plain three, the
    /// turn's second match, which scores double. Each piece made sounds the fusion.
    /// </summary>
    [Theory]
    [InlineData("r g b\nr b g\ng r b\nr g y", 1, 1, 0, 1, ChipType.HBomb, 120 + (3 * 20) + (2 * 60), "row-bomb")]
    [InlineData("b r g y\nr g r r", 1, 1, 1, 0, ChipType.VBomb, 120 + (3 * 20), "column-bomb")]
    [InlineData("b y r g y\nr r g r r", 2, 1, 2, 0, ChipType.RainbowBomb, 200 + (4 * 20), "rainbow")]
    [InlineData("y r b y\nb r y b\nr g r r", 0, 0, 1, 0, ChipType.SimpleBomb, 200 + (4 * 20), "area-bomb")]
    public void A_shape_leaves_its_special_piece_where_the_moved_piece_landed(
        string board, int x, int y, int toX, int toY, ChipType made, int score, string goal)
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(board, $"goal {goal} 2", prepare: world => world.Sound.Output = speaker);
        var heard = new List<(ChipType, BoardPosition)>();
        level.Game.Resolver.SpecialMade += chip => heard.Add((chip.ChipType, chip.Slot!.Place));

        level.Swap((x, y), (toX, toY));
        Assert.Equal((made, new BoardPosition(toX, toY)), level.SpecialsMade.First());
        Assert.Equal(level.SpecialsMade.First(), heard.First());
        Assert.Contains(SoundClips.ByIndex[SFXIndex.Fusion], speaker.Started);
        var kind = level.Game.Goals.Kinds.Single();
        Assert.Equal(1, level.Game.Goals.Unclaimed(kind));
        level.RunUntil(() => level.Game.Goals.Remaining(kind) == 1);
        Assert.Equal(score + 4000, level.Game.Scores.Score);
        level.Settle();
        Assert.Single(level.Game.Board.AllChips, chip => chip.Id is 0 or -1);
    }

    [Fact]
    public void A_match_that_makes_a_special_piece_takes_one_layer_of_rock_candy_from_each_of_its_cells()
    {
        using var level = TestLevel.From("b r g y\nr+B2 g+B2 r+B2 r+B2");

        level.Swap((1, 1), (1, 0));

        Assert.Equal([1, 1, 1, 1], Enumerable.Range(0, 4).Select(x => level[x, 0].RockCandy!.Level));
        Assert.Equal(ChipType.VBomb, level[1, 0].Chip?.ChipType);
    }

    /// <summary>
    /// The first match lets two reds fall onto a red held by bars and the red below it. None of the four was moved, so
    /// the run's bomb goes to the first of its cells after its anchor, the barred one: the bars take the blow, and the
    /// piece behind them goes into the bomb and counts for its colour like the others.
    /// </summary>
    [Fact]
    public void A_special_piece_made_behind_bars_takes_the_piece_there_and_counts_it_for_its_colour()
    {
        using var level = TestLevel.From("r b y\nr y b\ng b g\nr+# g y\nr y b", "goal red 9");

        level.Swap((1, 1), (1, 2));
        level.Run(3);

        Assert.Equal((ChipType.HBomb, new BoardPosition(0, 1)), level.SpecialsMade.Single());
        Assert.Equal(5, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
    }

    /// <summary>Each match is a board event of its own, so an obstacle beside two matches of one swap takes two blows.</summary>
    [Fact]
    public void An_obstacle_beside_both_matches_of_a_swap_takes_a_blow_from_each()
    {
        using var level = TestLevel.From("b y g r r\ny g r g 2");

        level.Swap((2, 1), (2, 0));

        Assert.Null(level[4, 0].Block);
    }

    [Theory]
    [InlineData("r g\ng r\nr y", false, true, 3)]
    [InlineData("b r g y\nr g r r", true, false, 4)]
    [InlineData("y r b y\nb r y b\nr g r r", true, true, 5)]
    public void A_match_says_whether_a_run_passes_through_its_anchor_along_the_row_and_along_the_column(
        string board, bool h, bool v, int count)
    {
        using var level = TestLevel.From(board);

        var best = MoveFinder.FindMoves(level.Game.Board).Select(move => move.Solution!.Value).MaxBy(match => match.Count);

        Assert.Equal((h, v, count), (best.H, best.V, best.Count));
    }

    [Fact]
    public void A_removal_arms_the_board_areas_that_it_lies_in_until_the_next_swap_begins()
    {
        using var level = TestLevel.From("b y r\nr r g", "moving 0,0 0,0 1 1; moving 5,5 5,5 1 1; clockwise 1,0 3");
        var areas = level.Game.Board.Data;

        level.Swap((2, 1), (2, 0));
        Assert.Equal(
            (true, false, true), (areas.MovingSlots[0].IsTrigger, areas.MovingSlots[1].IsTrigger, areas.RotationSlots[0].IsTrigger));

        level.BeginSwap((0, 0), (1, 0));
        Assert.Equal((false, false), (areas.MovingSlots[0].IsTrigger, areas.RotationSlots[0].IsTrigger));
    }

    /// <summary>The match that a hint shows is the better one, and the one at the lower cell among equals.</summary>
    [Theory]
    [InlineData("g r r\nr g g", 6, "0,0")]
    [InlineData("g r r\nr g y", 3, "0,1")]
    [InlineData("r b\nr b\ng r r\nr g g", 8, "0,1")]
    [InlineData("g r r\nr gH g", 10, "0,0")]
    [InlineData("* g\n* y", 0, "")]
    public void A_move_is_worth_the_matches_at_both_of_its_cells_and_a_mix_nothing(
        string board, int potential, string shown)
    {
        using var level = TestLevel.From(board);

        var upright = MoveFinder.FindMoves(level.Game.Board).Single(move => (move.From.Place, move.To.Place) == ((0, 0), (0, 1)));

        Assert.Equal((potential, shown), (upright.Potential, upright.Solution is { Anchor: var (x, y) } ? $"{x},{y}" : ""));
    }

    [Fact]
    public void A_match_costs_a_move_scores_and_counts_no_more_than_its_goal_asks()
    {
        using var level = TestLevel.From("b y r\nr r g", "moves 9; goal red 2; goal blue 5");
        var specials = 0;
        level.Game.Resolver.SpecialMade += _ => specials++;

        level.Swap((2, 1), (2, 0));
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.NormalRed) == 0);
        Assert.Equal(0, specials);

        Assert.Equal("_ _ _\nb y g", level.Picture());
        Assert.Equal((8, 60 + (2 * 4000)), (level.Game.MoveCount, level.Game.Scores.Score));
        Assert.False(level.Game.Goals.PrevThrowCollectItem(CollectBlockType.NormalRed));
    }

    /// <summary>The swap makes two rows of three at once. They go one after the other, and the second scores double.</summary>
    [Fact]
    public void Each_further_match_of_a_turn_multiplies_its_score_by_its_place_in_the_turn()
    {
        using var level = TestLevel.From("b b r\nr r b");

        level.Swap((2, 0), (2, 1));

        Assert.Equal(60 + (2 * 60), level.Game.Scores.Score);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.3f)]
    public void A_collected_item_counts_a_little_before_it_reaches_its_goal_sooner_on_a_tall_hud_and_the_next_one_later(
        bool portrait, float early)
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("b y g\nr g b", "moves 9; goal red 3", prepare: world => world.Sound.Output = speaker);
        level.Shell.IsOrientationPortrait = portrait;
        var from = new Vector2(100, 0);
        var seconds = CollectFlights.CalculateThrowingTime(
            from, level.Shell.GetCollectObjectPosition(CollectBlockType.NormalRed));

        // Three thrown in one frame leave a fifth of a second apart.
        for (var item = 0; item < 3; item++)
        {
            level.Game.Goals.PrevThrowCollectItem(CollectBlockType.NormalRed);
            level.Game.Goals.ThrowCollectItem(
                BoardEffects.SpawnAt(SpawnStringEffectType.CandyCollectTailBlockRed, from), CollectBlockType.NormalRed);
        }

        level.Run(seconds - early - 0.05f);
        Assert.Equal(3, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
        level.Run(0.1f);
        Assert.Equal(2, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
        Assert.Contains(SoundClips.ByIndex[SFXIndex.CollectGet], speaker.Started);
        level.Run(0.2f);
        Assert.Equal(1, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
        level.Run(0.2f);
        Assert.Equal(0, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void A_road_joined_again_after_its_goal_is_met_still_flies_in_and_has_its_counter_look_at_the_road_again()
    {
        using var level = TestLevel.From("b y g\nr g b", "moves 9; goal red 3");
        level.Shell.Counted.Clear();

        level.Game.Goals.ThrowCollectItem(
            BoardEffects.SpawnAt(SpawnStringGamePlayingType.ConnectionCollect, new Vector2(100, 0)),
            CollectBlockType.MirelaneConnect);
        level.Run(2);

        Assert.Equal([(CollectBlockType.MirelaneConnect, -1)], level.Shell.Counted);
    }

    [Fact]
    public void A_piece_over_a_cell_that_has_just_emptied_is_not_matched_where_it_stands_while_pieces_fall()
    {
        // The reds are complete when the falling one lands. The falling green lands 0.15 s later, in the very frame in
        // which the reds leave their cells, with the other greens still above them; the blue keeps pieces falling.
        using var level = TestLevel.From("""
            - - - - - b
            - - - - - _
            - - - - - _
            g - - - - _
            _ - - _ - _
            _ - - _ - _
            _ - - r - _
            _ g g _ - _
            y r r _ - _
            """);

        Assert.EndsWith("\ng _ _ _ - _\ny g g _ - b", level.Picture());
    }

    [Theory]
    [InlineData("b y g\nr r b")]
    [InlineData("b y r\nr r g+WH")]
    [InlineData("b y r\nr r g+#")]
    public void A_swap_without_a_match_or_through_a_wall_or_into_a_jail_changes_nothing(string board)
    {
        using var level = TestLevel.From(board, "moves 9");
        var before = level.Picture();

        level.Swap((2, 1), (2, 0));

        Assert.Equal((before, 9), (level.Picture(), level.Game.MoveCount));
        Assert.All(level.Game.Board.AllChips, chip => Assert.True(chip.IsInPlace));
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.2f, 0)]
    public void Tapping_two_neighbours_swaps_them_if_it_is_done_within_a_second(float pause, int movesUsed)
    {
        using var level = TestLevel.From("b y r\nr r+WV g");

        level.World.Input.Click(level[2, 1].WorldPosition);
        level.Run(pause);
        level.World.Input.Click(level[2, 0].WorldPosition);
        level.Run(0.5f);

        Assert.Equal(movesUsed, level.Game.UsedMoveCount);
    }

    [Fact]
    public void A_hint_comes_after_a_long_look_shows_the_best_move_and_stops_at_a_tap()
    {
        using var level = TestLevel.From("y y b y\nb r g b\nr g r r");

        level.Run(7);
        Assert.Empty(Hinting(level));
        level.Run(1);
        Assert.Equal<BoardPosition>([(0, 0), (1, 1), (2, 0), (3, 0)], Hinting(level));

        level.World.Input.Click(level[0, 2].WorldPosition);
        level.Run(0.1f);
        Assert.Empty(Hinting(level));
    }

    /// <summary>The tutorial swap makes a plain three; the swap in the top row makes a five, which a hint prefers.</summary>
    [Theory]
    [InlineData(false, "2,0 3,0", "0,2 1,2 2,1 3,2 4,2")]
    [InlineData(true, "2,0 3,0", "0,0 1,0 3,0")]
    [InlineData(true, "3,0 2,0", "0,0 1,0 3,0")]
    public void A_hint_shows_the_tutorial_swap_first_only_on_a_board_that_outlines_it(
        bool outlined, string tutorial, string hinted)
    {
        using var level = TestLevel.From("b b y b b\ng y b g y\nr r g r o", $"tutorial {tutorial}");
        level.Game.Board.EnabledTutorialOutlineEffect = outlined;

        level.Run(8);

        Assert.Equal(hinted, string.Join(' ', Hinting(level).OrderBy(cell => cell.X).ThenBy(cell => cell.Y)
            .Select(cell => $"{cell.X},{cell.Y}")));
    }

    /// <summary>
    /// A swap at 0,2 makes five, one at 3,0 four in a row and one at 2,2 three; the one at 3,0 comes last in the list.
    /// </summary>
    private const string ThreeKinds = "r p o p o\nr o p o p\ng r o p o\nr o p b p\nr b b y b";

    [Theory]
    [InlineData(ThreeKinds, "", "0,0 0,1 0,3 0,4 1,2")]
    [InlineData("p o r p o p b o\nr r g rH b b y b", "", "4,0 5,0 6,1 7,0")]
    [InlineData("rH gV yB", "", "0,0 1,0")]
    [InlineData("pV gB yB", "", "1,0 2,0")]
    [InlineData("g r r b rH\nr b y g b", "", "1,1 2,1 4,1")]
    [InlineData("b o p r b y o p\ny rH r g o o y y", "", "1,0 2,0 3,1")]
    [InlineData("r b y o\nr o b y\ng r o b\nr y bH pV", "", "0,0 0,2 0,3 1,1")]
    public void A_hint_shows_a_five_then_the_last_special_then_the_move_worth_most(string board, string lines, string shown)
    {
        using var level = TestLevel.From(board, lines);

        level.Run(8);

        Assert.Equal(shown, string.Join(' ', Hinting(level).Select(place => $"{place.X},{place.Y}")));
    }

    [Fact]
    public void Of_moves_worth_the_same_a_hint_shows_the_one_it_took_again_after_each_tap()
    {
        using var level = TestLevel.From("r g r g r\ng r g r g\nr g r g r\ng r g r g");
        level.Run(8);
        var first = Hinting(level).ToList();
        Assert.NotEmpty(first);

        for (var tap = 0; tap < 3; tap++)
        {
            level.World.Input.Click(level[4, 3].WorldPosition);
            level.Run(8);
            Assert.Equal(first, Hinting(level));
        }
    }

    /// <summary>A reshuffle forgets nothing, so the next hint must see that the move it chose may be gone.</summary>
    [Fact]
    public void After_a_reshuffle_a_hint_shows_a_move_of_the_new_layout()
    {
        using var level = TestLevel.From("r g r g r\ng r g r g\nr g r g r\ng r g r g");
        level.Run(8);
        Assert.NotNull(level.Game.Hints.BestMove);
        var reshuffler = level.Game.Reshuffler;

        for (var deal = 0; deal < 5; deal++)
        {
            Assert.True(reshuffler.Mix(reshuffler.LooseCells()));
            level.Run(8);

            Assert.Contains(level.Game.Hints.BestMove!.Value, MoveFinder.FindMoves(level.Game.Board));
        }
    }

    [Fact]
    public void A_board_without_a_move_is_reshuffled_around_its_specials_and_jails()
    {
        using var level = TestLevel.From("r g y b\ny bH r g\nr g y b\ny b r g+#");

        level.RunUntil(() => level.Game.Reshuffler.ShuffleOccurredCount == 1);

        Assert.NotEmpty(MoveFinder.FindMoves(level.Game.Board));
        Assert.Equal((ChipType.HBomb, 3), (level[1, 2].Chip!.ChipType, level[3, 0].Chip!.Id));
        Assert.Equal((16, 0), (level.Game.Board.AllChips.Count(chip => chip.IsInPlace), level.Game.Scores.Score));
    }

    private static IEnumerable<BoardPosition> Hinting(TestLevel level) =>
        level.Game.Board.AllChips.Where(chip => chip.Look.IsHinting).Select(chip => chip.Slot!.Place);
}
