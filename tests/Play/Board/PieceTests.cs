/*
 * Checks how pieces on a board are made, struck, dropped, drawn and heard. Apart from the blast
 * direction test, the tests build a TestLevel from a text board whose last row is y 0 and whose x
 * counts from the left. They then swap, strike or call a piece directly, run the level for some
 * seconds and read back cells, goals, moves or sounds. Where a state lasts only briefly, the
 * strike is made with settles: false and the level is run by hand, so the length of each run is
 * part of the check.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Play.Art;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class PieceTests
{
    /// <summary>
    /// The swap makes a row of three or four reds at y 0. It costs one of the 9 moves, so 8 remain,
    /// and a burst plus piece makes that 8 + 5 = 13. In the row of four, the plus piece at (0, 0)
    /// is drawn into the new special and gives nothing, while the one that was itself swapped, from
    /// (1, 1), still pays out.
    /// </summary>
    [Theory]
    [InlineData("b r g\nr g r", 0, 0, 13)]
    [InlineData("b r g y\nr g r r", 0, 0, 8)]
    [InlineData("b r g y\nr g r r", 1, 1, 13)]
    public void A_plus_move_piece_gives_five_moves_when_it_bursts_and_none_when_it_flies_into_a_special(
        string board, int x, int y, int moves)
    {
        var map = TestLevel.Parse(board, "moves 9");
        map.CurrentMapBoardData.PowerUps[x, y] = Powerup.Plus5Move;
        using var level = new TestLevel(map);

        level.Swap((1, 1), (1, 0));

        Assert.Equal(moves, level.Game.MoveCount);
    }

    [Fact]
    public void A_plus_move_piece_looks_unlike_a_plain_piece_of_its_colour()
    {
        using var level = TestLevel.From("r o");

        // Colour 0 is red, like the piece at (0, 0), though this cell held another colour. The two
        // pieces then differ by the power-up alone, and so must their sprites.
        var plus = level.Game.Board.Chips.AddPowerup(level[1, 0], Powerup.Plus5Move, 0)!;

        Assert.NotSame(level[0, 0].Chip!.Look.Picture.Sprite, plus.Look.Picture.Sprite);
    }

    [Fact]
    public void The_pieces_of_a_match_that_makes_a_special_count_for_the_goal_of_their_colour()
    {
        using var level = TestLevel.From("b g r y\ng r g g", "goal green 9");

        level.Swap((1, 1), (1, 0));
        level.Run(2);

        // The last line of the picture is row y 0 and its second entry is x 1, the cell the green
        // piece was swapped into. The line bomb must stand there in green.
        Assert.Equal("gV", level.Picture().Split('\n')[^1].Split(' ')[1]);
        // Four greens made the match, so 9 - 4 = 5 remain. The piece whose cell now holds the bomb
        // is counted too.
        Assert.Equal(5, level.Game.Goals.Remaining(CollectBlockType.NormalGreen));
    }

    [Fact]
    public void A_new_special_piece_is_safe_while_the_board_is_busy_for_its_time_and_no_longer_once_matching_may_go_on()
    {
        using var level = TestLevel.From("r g y b o p r g y");
        // The protection is timed only against a busy board, so the gate is held by hand through
        // the first half of the test.
        var busy = level.Game.Gates.Hold(Busy.Animating);
        var early = level.Game.Board.Chips.AddPowerup(level[0, 0], Powerup.SimpleBomb)!;
        early.SetMutekiTime(0.4f);

        // The 0.4 seconds are probed from both sides: a strike at 0.3 must leave the bomb alone,
        // and one at 0.3 + 0.2 = 0.5 must destroy it.
        level.Run(0.3f);
        level.Strike((0, 0), settles: false);
        Assert.False(early.Destroying);
        level.Run(0.2f);
        level.Strike((0, 0), settles: false);
        Assert.True(early.Destroying);

        // With the gate let go, the second bomb is struck after only 0.1 of its 0.4 seconds and is
        // destroyed all the same, so an open board ends the protection early.
        busy.Dispose();
        var late = level.Game.Board.Chips.AddPowerup(level[8, 0], Powerup.SimpleBomb)!;
        late.SetMutekiTime(0.4f);
        level.Run(0.1f);
        level.Strike((8, 0), settles: false);
        Assert.True(late.Destroying);
    }

    /// <summary>
    /// The cell starts with a piece of colour 0 and no case asks for 0, so a colour kept from the
    /// old piece would fail. The plus and chameleon power-ups stay simple chips by type.
    /// </summary>
    [Theory]
    [InlineData(Powerup.SimpleBomb, 1, ChipType.SimpleBomb)]
    [InlineData(Powerup.ColorHBomb, 2, ChipType.HBomb)]
    [InlineData(Powerup.ColorVBomb, 4, ChipType.VBomb)]
    [InlineData(Powerup.Plus5Move, 5, ChipType.SimpleChip)]
    [InlineData(Powerup.Chameleon, 3, ChipType.SimpleChip)]
    public void A_special_piece_takes_the_colour_that_it_is_made_with(Powerup powerup, int colour, ChipType type)
    {
        using var level = TestLevel.From("r");

        var chip = level.Game.Board.Chips.AddPowerup(level[0, 0], powerup, colour)!;

        Assert.Equal((type, colour), (chip.ChipType, chip.Id));
    }

    /// <summary>
    /// The mark BDE makes a cell an exit. In the first two rows the exit lies in the middle of the
    /// column: the cracker is gone from there, while the bring-down piece passes it, comes to rest
    /// at y 0 and does not count. In the last row the piece already starts on the exit.
    /// </summary>
    [Theory]
    [InlineData("mode CollectCracker; goal cracker 1", "%\n_+BDE\n_", "_\n_\n_", true)]
    [InlineData("mode BringDown; goal bring-down 1", "!\n_+BDE\n_", "_\n_\n!", false)]
    [InlineData("mode BringDown; goal bring-down 1", "!\n_+BDE", "_\n_", true)]
    [InlineData("mode BringDown; goal bring-down 1", "!+BDE", "_", true)]
    public void A_cracker_leaves_at_an_exit_that_it_falls_through_and_a_bring_down_piece_only_at_one_it_rests_on(
        string lines, string board, string settled, bool reached)
    {
        using var level = TestLevel.From(board, lines);

        // No time is run here, because the pieces have already come to rest when the level is
        // handed over.
        Assert.Equal(settled, level.Picture());
        Assert.Equal(reached, level.Game.Goals.AreAllReached);
    }

    [Theory]
    [InlineData(2, 0, new[] { Side.Right })]
    [InlineData(1, 0, new[] { Side.Right })]
    [InlineData(-2, 0, new[] { Side.Left })]
    [InlineData(0, 2, new[] { Side.Top })]
    [InlineData(0, -1, new[] { Side.Bottom })]
    [InlineData(0, 0, new[] { Side.Null })]
    [InlineData(1, 1, new[] { Side.Top, Side.Right })]
    [InlineData(-1, -1, new[] { Side.Bottom, Side.Left })]
    [InlineData(1, -1, new[] { Side.Bottom, Side.Right })]
    public void An_area_bomb_s_blast_travels_along_the_larger_offset_of_a_cell_and_on_a_diagonal_either_way_by_chance(
        int dx, int dy, Side[] ways)
    {
        // The fixed seed makes the draws the same on each run, so the diagonal cases cannot pass
        // one time and fail the next.
        var random = new RandomSource(1UL);

        // Forty draws give both ways of a diagonal room to turn up, and a straight offset must
        // give its one side forty times over.
        var taken = Enumerable.Range(0, 40).Select(_ => SimpleBomb.FindRollingDirection(dx, dy, random)).Distinct();

        // The sides are sorted by enum value, so a case with two ways must list them in that
        // order.
        Assert.Equal(ways, taken.Order());
    }

    [Theory]
    [InlineData("r", new[] { SFXIndex.BlockRemove })]
    [InlineData("rB", new[] { SFXIndex.BlockRemove, SFXIndex.SimpleBombRemove })]
    [InlineData("rH", new[] { SFXIndex.BlockRemove, SFXIndex.BoosterRocket })]
    [InlineData("rV", new[] { SFXIndex.BlockRemove, SFXIndex.BoosterRocket })]
    public void A_piece_sounds_as_it_goes_and_a_bomb_as_it_goes_off(string piece, SFXIndex[] sounds)
    {
        // Only these three sounds are compared. Anything else that the strike sets off is ignored,
        // and so is how often a sound is repeated.
        SFXIndex[] kinds = [SFXIndex.BlockRemove, SFXIndex.SimpleBombRemove, SFXIndex.BoosterRocket];
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From($"{piece} g", prepare: world => world.Sound.Output = speaker);
        // Sounds started while the level was being built are counted here and skipped below.
        var before = speaker.Voices.Count;

        level.Strike((0, 0));

        var clips = kinds.Select(kind => SoundClips.ByIndex[kind]).ToList();
        var heard = speaker.Started.Skip(before).Where(clips.Contains).Distinct();
        Assert.Equal(sounds.Select(sound => SoundClips.ByIndex[sound]).Order(), heard.Order());
    }

    [Fact]
    public void A_piece_falls_through_empty_cells_without_stopping_and_lands_once()
    {
        var speaker = new FakeSpeaker();
        // Column 0 reads y, b, g, r from the bottom up. No purple piece is on the board, so the
        // goal stays open while the red one falls.
        using var level = TestLevel.From("r - b b y b\ng\nb\ny", "goal purple 9", prepare: world => world.Sound.Output = speaker);
        var before = speaker.Voices.Count;

        level.Game.EventCounter();
        // Emptying y 0 to 2 leaves the red piece at y 3 with three cells to fall through. Nothing
        // refills the column, so the expected ids are red's 0 at the bottom and three empty cells.
        foreach (var y in new[] { 0, 1, 2 })
        {
            level.Game.Board.SlotCrush((0, y), new Hit(ScoreType.None));
        }

        level.Run(2);

        Assert.Equal([0, null, null, null], Enumerable.Range(0, 4).Select(y => level[0, y].Chip?.Id));
        // The drop sound stands for a landing: a stop in a cell on the way down would play it
        // again.
        Assert.Single(speaker.Started.Skip(before), clip => clip == SoundClips.ByIndex[SFXIndex.BlockDrop]);
        Assert.True(level[0, 0].Chip!.Node.Scale == Chip.BaseScale);
    }

    [Fact]
    public void A_piece_that_comes_back_from_the_pool_shows_itself_again_and_rests_at_its_size()
    {
        // The colour weights leave id 3 as the only one that the generator can make, so new pieces
        // are told from the red and green ones by their id.
        using var level = TestLevel.From("r - b b y b\ng", "goal purple 9; generators top; colours 0 0 0 100 0 0");
        var struck = level[0, 0].Chip!;

        // The first strike removes the green piece and the red one drops into its cell, where the
        // second strike removes it. Two refills are thus needed, and the green piece's object must
        // be among those used.
        level.Strike((0, 0));
        level.Run(2);
        level.Strike((0, 0));
        level.Run(2);

        Assert.Equal([3, 3], Enumerable.Range(0, 2).Select(y => level[0, y].Chip?.Id));
        Assert.Contains(struck, level.Game.Board.AllChips);
        Assert.All(level.Game.Board.AllChips, chip => Assert.True(chip.Look.IsVisible && chip.Node.Scale == Chip.BaseScale));
    }

    [Fact]
    public void A_piece_that_goes_is_hidden_at_once_under_its_effect()
    {
        using var level = TestLevel.From("r g");
        var chip = level[0, 0].Chip!;

        level.Strike((0, 0), settles: false);
        // One frame is enough for the picture to go, though the piece itself is still being
        // destroyed.
        level.Run(WorldRuns.Frame);

        Assert.Equal((true, false), (chip.Destroying, chip.Look.IsVisible));
    }

    [Fact]
    public void A_piece_hidden_with_its_collection_counts_for_its_colour_and_one_hidden_without_does_not()
    {
        using var level = TestLevel.From("r r g", "goal red 9");

        level[0, 0].Chip!.HideChip(collects: true);
        level[1, 0].Chip!.HideChip(collects: false);
        level.Run(3);

        // Both reds leave their cells, but only the one hidden with collects: true is taken off
        // the 9.
        Assert.Equal(8, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
        Assert.Equal((null, null), (level[0, 0].Chip, level[1, 0].Chip));
    }

    [Fact]
    public void A_tap_sounds_once_until_its_gesture_is_over()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("r g", prepare: world => world.Sound.Output = speaker);
        var chip = level[0, 0].Chip!;
        int Clicks() => speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.ClickBlock]);

        // The clicks come at 0, 0.3 and 0.6 seconds. The silent one at 0.3 does not start the wait
        // afresh, or the third, again only 0.3 later, would be silent too.
        chip.OnClick();
        level.Run(0.3f);
        chip.OnClick();
        Assert.Equal(1, Clicks());

        level.Run(0.3f);
        chip.OnClick();
        Assert.Equal(2, Clicks());
    }

    [Theory]
    [InlineData(Powerup.ColorHBomb, SpawnStringBlockType.HBombMakeRed, false)]
    [InlineData(Powerup.ColorVBomb, SpawnStringBlockType.VBombMakeRed, false)]
    [InlineData(Powerup.SimpleBomb, SpawnStringBlockType.BombMakeRed, true)]
    public void A_new_bomb_shows_its_birth_in_place_of_its_picture_and_a_line_bomb_is_held_a_moment(
        Powerup powerup, SpawnStringBlockType birth, bool movesAtOnce)
    {
        using var level = TestLevel.From("r g");

        var bomb = level.Game.Board.Chips.AddPowerup(level[1, 0], powerup)!;
        level.Run(WorldRuns.Frame);

        // The case names the red birth effect, and Coloured turns it into the one for the bomb's
        // own colour, which is green's here.
        Assert.Contains(SpawnStringBlock.Get(birth.Coloured(bomb.Id)), bomb.Look.Body.Children.Select(node => node.Name));
        Assert.Equal((false, movesAtOnce), (bomb.Look.Picture.Enabled, bomb.CanMove));
        // By about 0.3 seconds a line bomb can move too, yet its birth still covers the picture,
        // which returns before 0.8 seconds. Being movable and being drawn are therefore timed
        // apart.
        level.Run(0.3f);
        Assert.Equal((false, true), (bomb.Look.Picture.Enabled, bomb.CanMove));
        level.Run(0.5f);
        Assert.True(bomb.Look.Picture.Enabled);
    }

    [Fact]
    public void While_pieces_fall_a_resting_piece_beside_a_cell_that_is_about_to_fill_does_not_match()
    {
        using var level = TestLevel.From("g y\nr b");
        var (beside, apart) = (level[0, 0].Chip!, level[0, 1].Chip!);
        // This empties (1, 0) under the yellow piece at (1, 1), so that cell is about to fill. The
        // red piece at (0, 0) is its neighbour, and the green one above red is not.
        level[1, 0].Chip!.HideChip(collects: false);
        Assert.True(beside.IsMatchable);

        // No time passes between the two checks, so the Falling gate alone makes the difference.
        using (level.Game.Gates.Hold(Busy.Falling))
        {
            Assert.Equal((false, true), (beside.IsMatchable, apart.IsMatchable));
        }
    }

    [Fact]
    public void A_numbered_chocolate_that_wakes_in_a_piece_used_before_shows_its_own_number_alone()
    {
        using var level = TestLevel.From("r r g r\n-\nnp:1 no:2 ng:3", "goal number 3");

        // The chocolates are struck in the order of their numbers, 1 and then 2, which leaves
        // number 3 to wake as a NumberChocolateChip.
        level.Strike((0, 0));
        level.Strike((1, 0));

        var third = (NumberChocolateChip)level[2, 0].Chip!;
        Assert.Equal(3, third.InOrder);
        // Exactly one such digit may hang on the body, so one left over from the piece's earlier
        // use would be caught as a second.
        Assert.Single(third.Look.Body.Children, node => node.Name == BoardSprites.Digit(0));
    }
}
