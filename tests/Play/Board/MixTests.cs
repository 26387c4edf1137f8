/*
 * Plays swaps, and one plain strike, of special pieces on small boards written as text, and checks
 * the outcome through sounds, counted goals, cell pictures or strike times. Each test builds a
 * TestLevel from rows that run top to bottom, so the last row is y 0, and disposes of it at the
 * end. Swap serves where the finished result matters; BeginSwap with RunUntil serves where the
 * frames in between matter, and its condition also records what it sees. Sound tests hand a
 * FakeSpeaker in through the prepare argument and read it afterwards.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class MixTests
{
    [Theory]
    [InlineData("rB oB 1 1", new[] { SFXIndex.Fusion, SFXIndex.SimpleSimpleBombMix })]
    [InlineData("rH oV 1 1", new[] { SFXIndex.Fusion, SFXIndex.HVBombMix })]
    [InlineData("rB oH 1 1", new[] { SFXIndex.Fusion, SFXIndex.HVBombSimpleBombMix })]
    [InlineData("* * 1 1", new[] { SFXIndex.Fusion, SFXIndex.RainbowRainbowBombMix })]
    [InlineData("* r g r", new[]
    {
        SFXIndex.Fusion, SFXIndex.RainbowBombStart, SFXIndex.RainbowBombThrowEffect, SFXIndex.RainbowBombDamagedBlock,
        SFXIndex.RainbowBombEnd,
    })]
    [InlineData("* rB g r", new[] { SFXIndex.Fusion, SFXIndex.RainbowBombStart, SFXIndex.RainbowBombEnd })]
    public void Each_mix_sounds_its_own_way_and_a_rainbow_s_hum_ends_with_its_work(string row, SFXIndex[] sounds)
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(row, prepare: world => world.Sound.Output = speaker);

        level.Swap((0, 0), (1, 0));

        // Superset takes the expected sounds first, so a mix may start others as well. Both sides
        // are sets, so neither order nor repeats are checked.
        Assert.Superset(sounds.Select(sound => SoundClips.ByIndex[sound]).ToHashSet(), speaker.Started.ToHashSet());
        // Looks at Audible, not Started, because the loop may well have started; it only must not
        // sound any more.
        Assert.DoesNotContain(SoundClips.ByIndex[SFXIndex.RainbowBombLoop], speaker.Audible);
    }

    /// <summary>Each new bomb fuses; the first one does so in the frame of the mix itself, which a capped sound plays once.</summary>
    /// <summary>A throw to the far corner takes longest, longer than the rainbow's own second of work after its last throw.</summary>
    [Fact]
    public void A_rainbow_holds_the_board_still_and_hums_until_its_longest_throw_has_struck()
    {
        var speaker = new FakeSpeaker();
        // Nine rows of nine: the rainbow lies at (0, 0) and the red piece at (8, 8), the longest
        // throw the board allows.
        var rows = Enumerable.Repeat(". . . . . . . . .", 7).Prepend(". . . . . . . . r").Append("* r . . . . . . .");
        using var level = TestLevel.From(string.Join('\n', rows), "colours 0 20 20 20 20 20", world => world.Sound.Output = speaker);

        var (hum, held) = (SoundClips.ByIndex[SFXIndex.RainbowBombLoop], false);
        level.BeginSwap((0, 0), (1, 0));
        level.RunUntil(() =>
        {
            // An empty cell counts as struck too, since null does not match the pattern.
            var isStruck = level[8, 8].Chip is not { Destroying: false };
            // Overwritten at each check before the strike, so the last value before it decides. It
            // starts false, so a strike at the first check would fail the test.
            held = isStruck ? held : level.Game.Gates.IsLockDrop && speaker.Audible.Contains(hum);
            return isStruck;
        });

        Assert.True(held, "The rainbow let the board go before its last throw struck.");
    }

    /// <summary>A cell lies in the first ring whose radius reaches it, at least the first, and each ring waits for the last.</summary>
    [Fact]
    public void Two_rainbows_strike_the_board_in_rings_that_grow_from_where_they_met_a_ring_at_a_time()
    {
        using var level = TestLevel.From("g y r g b y r g b\nr g * * b y r g y\ny b r g y b y b r");
        // Three rows of nine less the two rainbows leave 25 cells to time.
        var cells = BoardPosition.All.Where(place => place is { Y: < 3 } && place != (2, 1) && place != (3, 1)).ToList();
        var struck = new Dictionary<BoardPosition, double>();

        level.BeginSwap((2, 1), (3, 1));
        level.RunUntil(() =>
        {
            foreach (var place in cells.Where(place => level[place.X, place.Y].Chip is not { Destroying: false }))
            {
                // A struck cell is met again at later checks; TryAdd keeps the time of the first.
                struck.TryAdd(place, level.World.Time.Elapsed);
            }

            return struck.Count == cells.Count;
        });

        // The swap ends at (3, 1), the centre. Cell (0, 0) is 3 and 1 away: 9 + 1 = 10 is more
        // than 3 * 3 but within 4 * 4, so it lies in ring 4.
        var rings = cells.Select(place => Enumerable.Range(1, 17)
            .First(r => ((place.X - 3) * (place.X - 3)) + ((place.Y - 1) * (place.Y - 1)) <= r * r)).ToList();
        // Ranks make ring numbers and times comparable without fixing the delay between rings, but
        // cells of one ring must share exactly one time.
        Assert.Equal(Ranks(rings), Ranks(cells.Select(place => struck[place]).ToList()));
    }

    /// <summary>Where each value comes among the different values, from the least.</summary>
    private static List<int> Ranks<T>(List<T> values) => values.ConvertAll(values.Distinct().Order().ToList().IndexOf);

    [Fact]
    public void A_rainbow_and_an_area_bomb_fuse_once_more_for_each_piece_of_its_colour()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("b o b o b o b\n* rB g r r g r", prepare: world => world.Sound.Output = speaker);

        level.Swap((0, 0), (1, 0));

        // Reds lie at x 3, 4 and 6. The first new bomb shares its start with the mix, so three
        // starts are due, not four.
        Assert.Equal(3, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.Fusion]));
    }

    [Fact]
    public void A_rainbow_and_a_line_bomb_make_a_line_bomb_of_either_way_for_each_piece_of_its_colour()
    {
        using var level = TestLevel.From("g y g y g y g y g\n* rH r g r y r b r");

        level.Swap((0, 0), (1, 0));

        // Four reds are left to turn into bombs. Each line kind must occur at least once; how many
        // of each is left open.
        var made = level.SpecialsMade.Select(special => special.Type).ToList();
        Assert.Equal((true, true, false), (made.Contains(ChipType.HBomb), made.Contains(ChipType.VBomb),
            made.Contains(ChipType.SimpleBomb)));
    }

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 0, 1, 0)]
    public void A_rainbow_and_a_bomb_take_the_bomb_s_colour_whichever_of_them_was_moved(int x, int y, int toX, int toY)
    {
        using var level = TestLevel.From("* rB g y g b r y b");

        level.Swap((x, y), (toX, toY));

        // The red at x 6 becomes a bomb and clears two cells to either side, x 4 to 8, so g and y
        // at x 2 and 3 stay.
        Assert.Equal("_ _ g y _ _ _ _ _", level.Picture());
    }

    [Fact]
    public void Both_pieces_of_a_mix_count_for_their_colours()
    {
        using var level = TestLevel.From("rH oV 1 1 1", "goal red 5; goal orange 5");

        level.Swap((0, 0), (1, 0));
        // Remaining falls only when a collected piece arrives, so the level runs on before it is
        // read.
        level.Run(3);

        Assert.Equal((4, 4), (level.Game.Goals.Remaining(CollectBlockType.NormalRed),
            level.Game.Goals.Remaining(CollectBlockType.NormalOrange)));
    }

    [Fact]
    public void Once_a_rainbow_has_done_its_work_the_pieces_above_fall_into_the_cells_it_emptied()
    {
        using var level = TestLevel.From("b y b\n* r r");

        level.Swap((0, 0), (1, 0));

        Assert.Equal("_ _ _\nb y b", level.Picture());
    }

    [Fact]
    public void A_rainbow_struck_where_no_piece_has_a_colour_ends_without_a_throw()
    {
        using var level = TestLevel.From("* 1 1");

        level.Strike((0, 0));

        // Crackers have no colour, so the rainbow finds no target and only its own cell empties.
        Assert.Equal("_ X X", level.Picture());
    }

    /// <summary>
    /// A mix of a rainbow from a jelly cell paints the cell it left. Set off from a jelly cell, a new bomb first paints
    /// its own cell, so its arms paint too.
    /// </summary>
    [Theory]
    [InlineData("* r+J g y b g r y", "xx....x.")]
    [InlineData("* rB+J g y b g r y", "xx..xxxx")]
    public void A_rainbow_mix_on_jelly_paints_the_cell_the_rainbow_left_and_the_cells_it_strikes(string row, string painted)
    {
        using var level = TestLevel.From(row, "mode Jelly; goal jelly 20");

        level.Swap((0, 0), (1, 0));

        // Compares the whole row, so a cell painted by mistake fails as surely as one left out.
        Assert.Equal(painted, string.Concat(Enumerable.Range(0, 8).Select(x => level[x, 0].IsPaintedJelly ? "x" : ".")));
    }

    [Fact]
    public void A_rainbow_and_a_bomb_set_off_a_bomb_of_that_kind_in_a_jail_with_the_jail()
    {
        using var level = TestLevel.From("* rB g y oB+# b g y");

        level.Swap((0, 0), (1, 0));

        // No other red is on the row, so the orange bomb at x 4 is what clears x 2 to 6; y at x 7
        // is out of its reach.
        Assert.Equal("_ _ _ _ _ _ _ y", level.Picture());
    }

    [Fact]
    public void Two_line_bombs_at_the_foot_of_a_column_sweep_it_to_its_top()
    {
        // Seven crackers stand at y 8 down to 2, above the two bombs at y 1 and 0, with gaps on
        // their left.
        var column = string.Join('\n', Enumerable.Repeat("- - - - 1", 7).Append("- - - - oV").Append("- - - - rV"));
        using var level = TestLevel.From(column);

        level.Swap((4, 1), (4, 0));

        Assert.All(Enumerable.Range(0, 9), y => Assert.Null(level[4, y].Block));
    }
}
