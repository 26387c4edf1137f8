/*
 * Checks how obstacles and special pieces of the board take blows, act at the end of a turn, sound
 * and count towards goals. Each test writes a board as text, top row first, so that the last row
 * is y 0, then acts through swaps, strikes, boosters or direct calls and reads blocks, goals,
 * effects or the board's picture. Tests about turns put the obstacle on row 0 under the spare
 * matches and use PassTurn with rising turn numbers, which spends one spare row each time. Strike
 * opens a board event of its own, while SlotCrush stays in the current one, and several tests rest
 * on that difference.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;
using Kessa.Play.Board;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class ObstacleTests
{
    /// <summary>Four rows that each hold one match to make, kept apart so that they serve only to pass turns.</summary>
    private const string SpareMoves = "r r g r\n-\nb b y b\n-\ng g r g\n-\ny y b y\n-\n";

    /// <summary>The same in tunnels, which a pastry bag spares, so that they stay free.</summary>
    private static readonly string TunnelledSpareMoves = SpareMoves.Replace(" ", "+TN1 ").Replace("\n-", "+TN1\n-");

    /// <summary>A thread of yarn runs between two buttons; only the buttons take blows.</summary>
    [Theory]
    [InlineData("r+# y r", 0, true, true, false)]
    [InlineData("2 y r", 0, true, true, true)]
    [InlineData("sb2 y r", 0, false, true, true)]
    [InlineData("C y r", 0, true, true, false)]
    [InlineData("M y r", 0, true, true, false)]
    [InlineData("P y r", 0, false, true, true)]
    [InlineData("ng:2 y r", 0, false, true, true)]
    [InlineData("K y r", 0, true, true, false)]
    [InlineData("F y r", 0, false, false, false)]
    [InlineData("S y r", 0, true, false, false)]
    [InlineData("A y r", 0, true, false, false)]
    [InlineData("fr y r", 0, true, false, true)]
    [InlineData("d2 y r", 0, true, false, true)]
    [InlineData("YARN.2 YARN YARN.1", 0, true, false, true)]
    [InlineData("YARN.2 YARN YARN.1", 1, false, false, false)]
    public void An_obstacle_says_whether_the_hammer_or_the_candy_pack_may_aim_at_it_and_whether_a_match_beside_it_strikes(
        string row, int x, bool hammer, bool candyPack, bool beside)
    {
        // The obstacle row is y 0. The x argument picks the cell, which matters for yarn: its
        // button at x 0 and its thread at x 1 answer differently.
        using var level = TestLevel.From($"r g b\n{row}", "goal friend 1");
        var block = level[x, 0].Block!;

        Assert.Equal(
            (hammer, candyPack, beside), (block.EnableBoosterHammer, block.EnableBoosterCandyPack, block.CanBeCrushedByNearSlot));
        // Holds for each row above, so it needs no column of its own.
        Assert.False(block.EnableBoosterCandyCrane);
    }

    [Theory]
    [InlineData("3", "wafer", true, IBlockType.PlintzHp2, 0)]
    [InlineData("1", "wafer", true, IBlockType.None, 1)]
    [InlineData("2", "wafer", false, IBlockType.PlintzHp1, 0)]
    [InlineData("sr2", "drink", true, IBlockType.SpriteDrink1Hp1, 0)]
    [InlineData("sb2", "drink", true, IBlockType.SpriteDrink5Hp2, 0)]
    [InlineData("sr1", "drink", true, IBlockType.None, 1)]
    [InlineData("sr1", "drink", false, IBlockType.SpriteDrink1Hp1, 0)]
    [InlineData("g+#", "jail", true, IBlockType.ChocolateJail, 0)]
    [InlineData("g+#", "jail", false, IBlockType.None, 1)]
    [InlineData("C", "crow", true, IBlockType.Crow, 0)]
    [InlineData("C", "crow", false, IBlockType.None, 1)]
    [InlineData("M", "magical-crow", false, IBlockType.None, 1)]
    [InlineData("c3", "dig-candy", true, IBlockType.DiggingHp2Collect, 0)]
    [InlineData("c1", "dig-candy", true, IBlockType.None, 1)]
    [InlineData("t2", "treasure-1", false, IBlockType.DiggingHp1TreasureG1, 0)]
    [InlineData("u1", "treasure-2", false, IBlockType.None, 1)]
    [InlineData("w1", "treasure-3", true, IBlockType.None, 1)]
    [InlineData("S", "wafer", true, IBlockType.GreenSlime, 0)]
    [InlineData("A", "wafer", true, IBlockType.PastryBag, 0)]
    [InlineData("P", "wafer", true, IBlockType.Pocket, 0)]
    [InlineData("P", "wafer", false, IBlockType.Pocket, 0)]
    [InlineData("F", "wafer", false, IBlockType.RescueFriend, 0)]
    [InlineData("ng:2", "number", true, IBlockType.NumberChocolate4, 0)]
    [InlineData("ng:2", "number", false, IBlockType.NumberChocolate4, 0)]
    public void An_obstacle_takes_a_match_beside_it_or_a_blow_at_its_cell_as_its_kind_says_and_counts_its_goal_when_it_goes(
        string mark, string goal, bool beside, IBlockType after, int counted)
    {
        // The obstacle stands at x 0. Swapping x 4 with x 3 lines up reds at x 1 to 3, so the
        // match touches the obstacle without covering it.
        using var level = TestLevel.From($"b b y b\n-\n{mark} r r g r", $"goal {goal} 2");

        if (beside)
        {
            level.Swap((4, 0), (3, 0));
        }
        else
        {
            level.Strike((0, 0));
        }

        // Gives a collected obstacle time to arrive, since Remaining falls only then.
        level.Run(3);
        Assert.Equal(after, level[0, 0].Block?.BlockType ?? IBlockType.None);
        // The goal is two, so a single count leaves one and cannot win the level. Single relies on
        // the goal line naming one kind.
        Assert.Equal(2 - counted, level.Game.Goals.Remaining(level.Game.Goals.Kinds.Single()));
    }

    [Fact]
    public void Of_two_crows_beside_one_piece_the_first_changes_places_with_it_over_a_wall()
    {
        using var level = TestLevel.From(SpareMoves + "C+WV p C");

        PassTurn(level, 0);

        // The first crow and the piece trade x 0 and 1, which leaves the second crow at x 2
        // without a piece beside it. EndsWith with a leading line break pins down the whole bottom
        // row.
        Assert.EndsWith("\np X X -", level.Picture());
    }

    [Fact]
    public void The_board_builds_the_strongest_of_each_kind_and_a_numbered_chocolate_of_a_random_colour()
    {
        using var level = TestLevel.From("sp3 z3 w3 fp 3 n?:2\n-\nb b y b");

        IBlockType?[] strongest =
            [IBlockType.SpriteDrink6Hp3, IBlockType.DiggingHp3Bomb3, IBlockType.DiggingHp3TreasureG3, IBlockType.CandyFactory6, IBlockType.PlintzHp3];
        // The obstacles are on the top row, y 2, above a gap and a row with a spare match.
        Assert.Equal(strongest, Enumerable.Range(0, 5).Select(x => level[x, 2].Block?.BlockType));
        // The colour is random, so the check accepts the range of the six colours and relies on
        // their enum values being consecutive.
        Assert.InRange(level[5, 2].Block!.BlockType, IBlockType.NumberChocolate1, IBlockType.NumberChocolate6);
    }

    [Theory]
    [InlineData("2", new[] { SFXIndex.CrackerRemove })]
    [InlineData("1", new[] { SFXIndex.CrackerRemoveLast })]
    [InlineData("g+#", new[] { SFXIndex.ChocolateJailRemove })]
    [InlineData("c3", new[] { SFXIndex.DigBlock })]
    [InlineData("y3", new[] { SFXIndex.Dig5Move })]
    [InlineData("d1", new[] { SFXIndex.DigLastBlock })]
    [InlineData("fr", new[] { SFXIndex.JamDrop })]
    [InlineData("K", new[] { SFXIndex.JamDrop })]
    public void An_obstacle_sounds_as_it_takes_a_blow_and_as_it_goes(string mark, SFXIndex[] sounds)
    {
        // The sounds that a blow on an obstacle can make in these cases. The comparison is limited
        // to them, so other sounds of the board do not matter, but a wrong one from this list
        // does.
        SFXIndex[] blowSounds =
        [
            SFXIndex.CrackerRemove, SFXIndex.CrackerRemoveLast, SFXIndex.ChocolateJailRemove, SFXIndex.DigBlock, SFXIndex.Dig5Move,
            SFXIndex.DigLastBlock, SFXIndex.JamDrop,
        ];
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From($"b b y b\n-\n{mark}", prepare: world => world.Sound.Output = speaker);

        level.Strike((0, 0));
        level.Run(2);

        var clips = blowSounds.Select(sound => SoundClips.ByIndex[sound]).ToList();
        // Distinct keeps first starts in order, so the cracker with one layer left must give
        // CrackerRemoveLast alone, without CrackerRemove.
        Assert.Equal(sounds.Select(sound => SoundClips.ByIndex[sound]), speaker.Started.Where(clips.Contains).Distinct());
    }

    [Theory]
    [InlineData("g+#", "jail")]
    [InlineData("C", "crow")]
    public void An_obstacle_on_its_way_out_takes_no_further_blow(string mark, string goal)
    {
        using var level = TestLevel.From($"b b y b\n-\n{mark}", $"goal {goal} 2");

        // Not settling leaves the obstacle still going when the second blow lands.
        level.Strike((0, 0), settles: false);
        level.Strike((0, 0));
        level.Run(3);

        // One of two remains. Had the second blow counted as well, none would.
        Assert.Equal(1, level.Game.Goals.Remaining(level.Game.Goals.Kinds.Single()));
    }

    [Fact]
    public void A_buried_bomb_strikes_as_red()
    {
        using var level = TestLevel.From("b b y b\n-\nsr1 x1 sb1");

        level.Strike((1, 0));

        // Both drinks have one layer left and lie next to the bomb, so only colour decides: sr1
        // goes and sb1 stays.
        Assert.EndsWith("_ _ X -", level.Picture());
    }

    [Theory]
    [InlineData("3", 0, IBlockType.PlintzHp2)]
    [InlineData("sr3", 0, IBlockType.SpriteDrink1Hp2)]
    [InlineData("sr3", 4, IBlockType.SpriteDrink1Hp3)]
    [InlineData("c3", 0, IBlockType.DiggingHp2Collect)]
    public void An_obstacle_takes_one_blow_in_a_board_event_and_one_of_another_colour_uses_it_up(
        string mark, int firstColour, IBlockType after)
    {
        using var level = TestLevel.From($"b b y b\n-\n{mark}");

        // Opens a new event, because an obstacle ignores blows in the event that made it. Both
        // blows below then fall in this same event.
        level.Game.EventCounter();
        // For sr3 a first blow of colour 4 does no harm but spends the event's one blow, so the
        // matching blow of colour 0 comes too late and three layers stay.
        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None) { Colour = firstColour });
        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None) { Colour = 0 });
        level.Run(1);

        Assert.Equal(after, level[0, 0].Block!.BlockType);
    }

    [Fact]
    public void An_obstacle_ignores_a_blow_in_the_board_event_that_made_it()
    {
        using var level = TestLevel.From("b b y b\n-\n_");
        // Placed by hand after the level is built, with no new event before the SlotCrush below,
        // so the cracker and that blow share one event.
        BlockFactory.Place(level[0, 0], new Plintz(IBlockType.PlintzHp1));

        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None));
        Assert.NotNull(level[0, 0].Block);
        // Strike brings its own event, so this blow counts and the one layer goes.
        level.Strike((0, 0));

        Assert.Null(level[0, 0].Block);
    }

    [Theory]
    [InlineData("-\nC p", 1, 0, -1)]
    [InlineData("-\np C", 0, 0, 1)]
    [InlineData("p\nC", 0, 1, 1)]
    public void A_crow_faces_the_way_it_moves_sideways_and_keeps_its_facing_when_it_moves_up(
        string crow, int x, int y, int facing)
    {
        // Cuts the closing gap row, its dash and line break, so that each case supplies rows 1 and
        // 0 itself.
        using var level = TestLevel.From(SpareMoves[..^2] + crow);

        PassTurn(level, 0);

        var moved = level.Game.Board.Blocks<Crow>().Single();
        // A scale of -1 across means facing right and 1 facing left. The crow that moves up to (0,
        // 1) keeps the 1 it had.
        Assert.Equal((new BoardPosition(x, y), new Vector2(facing, 1)), (moved.Slot.Place, moved.Node.Scale));
    }

    [Theory]
    [InlineData("pH", "X _ - -")]
    [InlineData("p", "p X - -")]
    [InlineData("%", "% X - -")]
    [InlineData("np:1 no:2", "X _ o -")]
    public void A_magical_crow_takes_a_bomb_or_a_numbered_chocolate_and_moves_past_a_plain_piece_or_a_cracker(
        string neighbour, string after)
    {
        // The crow starts at x 0. If it takes its neighbour it stays there and x 1 empties; if it
        // moves past, the two change places. With np:1 taken, no:2 wakes and shows as o.
        using var level = TestLevel.From(SpareMoves + $"M {neighbour}");

        PassTurn(level, 0);

        Assert.EndsWith($"\n{after}", level.Picture());
    }

    [Fact]
    public void A_crow_ignores_a_match_beside_it_and_flies_to_its_goal_when_struck()
    {
        using var level = TestLevel.From("C r r g r", "goal crow 1");

        level.Swap((4, 0), (3, 0));
        // The match clears x 1 to 3 right beside the crow, which must still be at x 0 afterwards.
        Assert.NotNull(level[0, 0].Block);
        level.Strike((0, 0));

        Assert.True(level.Game.Goals.AreAllReached);
    }

    /// <summary>A booster's blow lets the crows take a turn, but not once it has met the last goal.</summary>
    [Theory]
    [InlineData("goal green 2", "p X _ -")]
    [InlineData("goal green 1", "X p _ -")]
    public void After_a_booster_a_crow_takes_its_turn_unless_the_blow_met_the_last_goal(string goal, string after)
    {
        using var level = TestLevel.From(SpareMoves + "C p g", goal);

        level.Game.Boosters.UseBooster(BoosterType.Hammer);
        // The hammer falls on the green piece at x 2, which counts one green: the last when the
        // goal is one, but not when it is two.
        level.World.Input.Click(level[2, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();
        // The crow moves only after the booster is done, so the level runs on past settling before
        // the picture is read.
        level.Run(2);

        Assert.EndsWith($"\n{after}", level.Picture());
    }

    [Theory]
    [InlineData(false, false, new[] { 0, 1, 1, 2 })]
    [InlineData(true, false, new[] { 0, 0, 1, 1 })]
    [InlineData(true, true, new[] { 0, 1, 1, 2 })]
    public void A_pastry_bag_throws_after_its_turns_of_waiting_and_a_blow_delays_it_by_one_unless_the_hammer_is_out(
        bool struck, bool hammerOut, int[] jails)
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:1.1 p o - * rH");
        // The hammer must be out when the blow lands, so it is taken up first and given a moment.
        if (hammerOut)
        {
            level.Game.Boosters.UseBooster(BoosterType.Hammer);
            level.Run(0.2f);
        }

        if (struck)
        {
            level.Strike((0, 0));
        }

        // Puts the hammer away before turns are played. It runs in the cases without a hammer too,
        // where the wait below ends at once.
        level.Game.Boosters.CancelBooster();
        level.RunUntil(() => level.Game.Boosters.InUse is null);

        // Unhindered, the bag throws in turns 1 and 3, counted from 0, which gives 0, 1, 1, 2. One
        // blow shifts that to turns 2 and 4, which gives 0, 0, 1, 1. Four turns are as many as the
        // spare rows allow.
        for (var turn = 0; turn < jails.Length; turn++)
        {
            PassTurn(level, turn);
            Assert.Equal(jails[turn], level.Game.Board.Blocks<ChocolateJail>().Count);
        }
    }

    /// <summary>The bag throws in the second and the fourth turn, unless a jail is broken before the third.</summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 0)]
    public void A_pastry_bag_holds_its_throw_in_a_turn_in_which_a_jail_was_broken(bool broken, int third, int fourth)
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:1.1 p o - * rH", "goal jail 9");
        PassTurn(level, 0);
        PassTurn(level, 1);
        if (broken)
        {
            // The jail thrown in turn 1 is the only one, so Single finds it. The goal of nine
            // keeps its breaking from ending the level.
            level.Strike(level.Game.Board.Blocks<ChocolateJail>().Single().Slot.Place);
        }

        PassTurn(level, 2);
        var afterThird = level.Game.Board.Blocks<ChocolateJail>().Count;
        PassTurn(level, 3);

        // Unbroken, the counts are 1 and then 2. Broken, the third turn is held and the bag then
        // waits through the fourth, so both stay 0.
        Assert.Equal((third, fourth), (afterThird, level.Game.Board.Blocks<ChocolateJail>().Count));
    }

    /// <summary>A bag that throws in every turn it takes. A blow while it still looks stunned makes it miss one more.</summary>
    [Fact]
    public void A_pastry_bag_struck_while_it_still_looks_stunned_misses_another_turn()
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:0.1 p o p o");

        level.Strike((0, 0));
        PassTurn(level, 0);
        // The bag has just missed turn 0 and still looks stunned. This blow costs it turn 1 as
        // well, unlike a slime, which is not stunned again in that state.
        level.Strike((0, 0));
        PassTurn(level, 1);
        Assert.Empty(level.Game.Board.Blocks<ChocolateJail>());

        PassTurn(level, 2);
        Assert.Single(level.Game.Board.Blocks<ChocolateJail>());
    }

    /// <summary>The candy pack strikes every cell, and so stuns these, but only the hammer crushes them for good.</summary>
    [Theory]
    [InlineData("A:0.1")]
    [InlineData("S")]
    public void A_candy_pack_stuns_a_pastry_bag_or_a_slime_and_leaves_it_to_the_hammer(string maker)
    {
        using var level = TestLevel.From(TunnelledSpareMoves + $"{maker} p o p o");
        // Kept so that the last check can tell the same block from a new one of its kind.
        var troublemaker = (Troublemaker)level[0, 0].Block!;

        level.Game.Boosters.UseBooster(BoosterType.CandyPack);
        level.World.Input.Click(level[2, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        // Still being a target for the hammer is what sets a stun apart from the hammer's own
        // blow, after which EnableBoosterHammer is false.
        Assert.Equal((false, true), (troublemaker.IsCrushed, troublemaker.EnableBoosterHammer));
        Assert.Same(troublemaker, level[0, 0].Block);
    }

    [Fact]
    public void A_pastry_bag_throws_at_no_piece_under_a_generator_or_already_jailed()
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:0.1 p+G o+#");

        PassTurn(level, 0);

        // The one jail is the one the board began with. This bag throws in each turn it takes, so
        // no second jail means it found no target.
        Assert.Single(level.Game.Board.Blocks<ChocolateJail>());
    }

    [Fact]
    public void A_pastry_bag_shows_again_after_its_drop_lands_and_then_the_jail_sets_just_below_the_piece()
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:1.1 p o", prepare: world => world.UseRenderer());
        // Spends the bag's one turn of waiting, so that it throws in the next.
        PassTurn(level, 0);
        // The move PassTurn would make for turn 1, only begun here, so that the effects can be
        // timed as they come and go.
        level.BeginSwap((3, 6), (2, 6));

        level.RunUntil(() => Effect(level, SpawnStringEffectType.ThrowingChocolateDrop) is not null);
        // Start of the clock: both times below are measured from the first sight of the drop.
        var thrown = level.World.Time.Elapsed;
        level.RunUntil(() => Effect(level, SpawnStringEffectType.PastryBagAction) is null);
        var shown = level.World.Time.Elapsed - thrown;
        level.RunUntil(() => Effect(level, SpawnStringEffectType.ChocolateJailMake) is not null);
        var setting = level.World.Time.Elapsed - thrown;

        // The bag's action effect must still be there when the drop appears. If it were gone
        // already, shown would be 0 and fail here.
        Assert.Equal(1.08, shown, WorldRuns.Frame);
        Assert.Equal(1.10, setting, WorldRuns.Frame);
        var splash = Effect(level, SpawnStringEffectType.ChocolateJailMake)!.WorldPosition;
        var piece = level.Game.Board.Blocks<ChocolateJail>().Single().Slot.WorldPosition;
        // The splash belongs 34 units under the middle of the jailed piece's cell; y grows
        // upwards, hence the subtraction.
        Assert.Equal(0, Vector2.Distance(piece - new Vector2(0, 34), splash), 3);
    }

    [Theory]
    [InlineData(false, "X p+# o p o")]
    [InlineData(true, "X p+# o+# p o")]
    public void A_blow_stuns_a_slime_for_a_turn_unless_the_hammer_is_out(bool hammerOut, string after)
    {
        using var level = TestLevel.From(SpareMoves + "S p o p o");
        if (hammerOut)
        {
            level.Game.Boosters.UseBooster(BoosterType.Hammer);
            level.Run(0.2f);
        }

        level.Strike((0, 0));
        level.Game.Boosters.CancelBooster();
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        PassTurn(level, 0);

        // A new slime board already has jam on x 1, so the stunned case expects the opening
        // picture unchanged and the other case expects jam on x 2 as well.
        Assert.EndsWith(after, level.Picture());
    }

    [Fact]
    public void A_slime_struck_again_while_it_still_looks_stunned_is_not_stunned_again_and_spreads_in_that_turn()
    {
        using var level = TestLevel.From(SpareMoves + "S p o p o");

        level.Strike((0, 0));
        PassTurn(level, 0);
        Assert.EndsWith("X p+# o p o", level.Picture());
        // Struck after the turn it missed but before it has recovered, so this blow has no effect
        // and turn 1 spreads to x 2.
        level.Strike((0, 0));
        PassTurn(level, 1);

        Assert.EndsWith("X p+# o+# p o", level.Picture());
    }

    [Fact]
    public void A_slime_that_has_recovered_from_a_blow_is_stunned_anew_by_the_next()
    {
        using var level = TestLevel.From(SpareMoves + "S p o p o");

        level.Strike((0, 0));
        PassTurn(level, 0);
        // A turn without a blow, in which the slime recovers and spreads to x 2. Without it the
        // next blow would fall on a slime that still looks stunned and would not stun it.
        PassTurn(level, 1);
        Assert.EndsWith("X p+# o+# p o", level.Picture());
        level.Strike((0, 0));
        PassTurn(level, 2);

        Assert.EndsWith("X p+# o+# p o", level.Picture());
    }

    [Fact]
    public void A_factory_takes_one_blow_of_jam_in_a_board_event()
    {
        using var level = TestLevel.From("b b y b\n-\nfp");
        var factory = (CandyFactory)level[0, 0].Block!;

        // Puts the three blows of the loop into one new event, where together they count as one.
        level.Game.EventCounter();
        for (var blow = 0; blow < 3; blow++)
        {
            level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None));
        }

        level.Strike((0, 0), settles: false);
        Assert.False(factory.IsFull);
        level.Strike((0, 0), settles: false);
        // One blow from the loop and one from each Strike make the three that fill it.
        Assert.True(factory.IsFull);
    }

    [Fact]
    public void A_factory_that_a_booster_burst_fills_again_with_three_blows_and_then_throws_three()
    {
        // The top row holds the spare match, marked SAFE so that jam cannot spoil it. The orange
        // pieces are kept apart by gaps, so recoloured ones cannot form a match and vanish from
        // the count.
        using var level = TestLevel.From(
            "r+SAFE r+SAFE g+SAFE r+SAFE\n-\no - o - o - o - o\n-\nfp - o - o - o - o\n-\no - o - o - o - o\n-\no - o - o - o - o");
        var factory = (CandyFactory)level[0, 4].Block!;
        factory.CrushByBooster(BoosterType.CandyPack);
        // No turn has ended, so the spread is started by hand and run to its end.
        var spread = factory.StartRoutine(factory.SpreadJam());
        level.RunUntil(() => !spread.IsRunning);
        Assert.Equal(6, level.Game.Board.AllChips.Count(chip => chip.Id == factory.SpewCandyId));

        for (var blow = 0; blow < 3; blow++)
        {
            level.Strike((0, 4), settles: false);
        }

        // Ending a turn lets the refilled factory throw three: 6 + 3 = 9.
        level.Swap((3, 8), (2, 8));

        Assert.Equal(9, level.Game.Board.AllChips.Count(chip => chip.Id == factory.SpewCandyId));
    }

    [Fact]
    public void A_slime_spreads_from_the_edge_of_its_puddle_unless_that_was_struck_and_never_after_the_hammer()
    {
        using var level = TestLevel.From(SpareMoves + "S p o p o");
        Assert.EndsWith("X p+# o p o", level.Picture());

        PassTurn(level, 0);
        Assert.EndsWith("X p+# o+# p o", level.Picture());

        // Breaks the jam at the edge of the puddle, x 2. The slime then skips turn 1 instead of
        // spreading again from x 1.
        level.Strike((2, 0));
        PassTurn(level, 1);
        Assert.EndsWith("X p+# o p o", level.Picture());

        // After the hammer the jam already on the board stays, but it spreads no further.
        level[0, 0].Block!.CrushByBooster(BoosterType.Hammer);
        PassTurn(level, 2);
        Assert.EndsWith("X p+# o p o", level.Picture());
        Assert.False(level[0, 0].Block!.EnableBoosterHammer);
    }

    [Fact]
    public void A_factory_filled_by_three_blows_recolours_three_pieces_at_the_end_of_the_turn_but_no_safe_one()
    {
        using var level = TestLevel.From("r r g+SAFE r\n-\nfp - o - o - o - y+SAFE");
        for (var blow = 0; blow < 3; blow++)
        {
            level.Strike((0, 0), settles: false);
        }

        // The match takes the three reds, which leaves the orange pieces at x 2, 4 and 6 as the
        // only ones open to jam, exactly the three it throws.
        level.Swap((3, 2), (2, 2));

        Assert.Equal(3, level.Game.Board.AllChips.Count(chip => chip.Id == 5));
        // The SAFE piece at x 8 keeps colour 2, and the factory is empty again after its throw.
        Assert.Equal((2, false), (level[8, 0].Chip!.Id, ((CandyFactory)level[0, 0].Block!).IsFull));
    }

    [Fact]
    public void A_factory_that_has_spread_its_jam_forgets_the_move_that_the_hint_showed()
    {
        using var level = TestLevel.From("r r g r\n-\nfp - o - o - o - y");
        // Idles long enough for the hint to find a move, so that there is one to forget.
        level.Run(8);
        Assert.NotNull(level.Game.Hints.BestMove);

        var factory = (CandyFactory)level[0, 0].Block!;
        factory.CrushByBooster(BoosterType.CandyPack);
        var spread = factory.StartRoutine(factory.SpreadJam());
        level.RunUntil(() => !spread.IsRunning);

        // Recolouring six of the eight pieces can undo the move that was found, so the hint must
        // drop it.
        Assert.Equal((false, null), (factory.IsFull, level.Game.Hints.BestMove));
        Assert.Equal(6, level.Game.Board.AllChips.Count(chip => chip.Id == factory.SpewCandyId));
    }

    [Fact]
    public void Numbered_chocolates_wake_in_order_and_stop_at_a_gap()
    {
        using var level = TestLevel.From(SpareMoves + "np:1 no:1 np:2 no:4", "goal number 4");
        // Both chocolates numbered 1 start awake and show their colours; 2 and 4 sleep and show as
        // X.
        Assert.EndsWith("p o X X", level.Picture());
        Assert.Contains(level[3, 0].Block!.Node.Children, child => child.Name == BoardSprites.Digit(4));

        level.Strike((0, 0));
        // Breaking one of the two 1s is enough to wake the 2, although the other is still there.
        Assert.EndsWith("_ o p X", level.Picture());

        level.Strike((2, 0));
        // There is no 3, so breaking the 2 wakes nothing and the 4 sleeps on.
        Assert.EndsWith("_ o _ X", level.Picture());
        Assert.Equal(2, level.Game.Goals.Remaining(CollectBlockType.NumberChocolate));
    }

    [Fact]
    public void Bring_down_pieces_come_only_as_the_quota_allows_survive_blows_and_leave_at_the_exit()
    {
        using var level = TestLevel.From("_+G+BDS - r r g r\n_\n_\n1+BDE", "mode BringDown; goal bring-down 3; keep 2");
        // Three free cells lie under the generator, yet only two pieces come, as keep 2 allows.
        Assert.Equal(2, level.Game.Board.AllChips.OfType<BringDownChip>().Count());

        level.Strike((0, 1));
        Assert.IsType<BringDownChip>(level[0, 1].Chip);

        // Opens the way by breaking the cracker on the exit cell, so the pieces can drop out.
        level.Strike((0, 0));
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.BringDown) == 1);
        // Two of three have left, so only one more is due, and one is on the board although two
        // could be kept.
        Assert.Single(level.Game.Board.AllChips.OfType<BringDownChip>());
    }

    [Fact]
    public void A_rescued_friend_and_a_pocketed_candy_reach_their_goals_and_a_chameleon_changes_colour_but_a_plain_piece_not()
    {
        using var level = TestLevel.From(SpareMoves + "F P ~", "goal friend 1; goal pocket 1");
        var chameleon = (SimpleChip)level[2, 0].Chip!;
        // The colour is read before the change, and the plain piece is kept as an object so that
        // it can be compared by identity.
        var (colour, plain) = (chameleon.Id, level[3, 8].Chip!);
        var idle = SpawnStringEffect.Get(SpawnStringEffectType.ChameleonChipIdle);
        Assert.Contains(idle, chameleon.Look.Body.Children.Select(node => node.Name));

        ((RescueFriend)level[0, 0].Block!).Rescue();
        ((Pocket)level[1, 0].Block!).GoalIn(Side.Right);
        // The same call goes to both pieces; only the chameleon may answer it.
        chameleon.DoDynamic();
        ((SimpleChip)plain).DoDynamic();
        level.RunUntil(() => level.Game.Goals.AreAllReached);

        Assert.Null(level[0, 0].Block);
        // Reads the cell again rather than the old variable, so the check holds whether the
        // chameleon was altered or replaced.
        Assert.True(level[2, 0].Chip is SimpleChip { IsChameleon: true } changed && changed.Id != colour);
        Assert.Same(plain, level[3, 8].Chip);
    }

    [Fact]
    public void The_board_counts_the_friends_placed_on_it_and_one_fewer_once_a_rescued_one_lands()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(SpareMoves + "F F F+B2", "goal friend 9", prepare: world => world.Sound.Output = speaker);
        Assert.Equal(3, level.Game.Board.RemainRescueFriendInBoard);
        // The friend marked +B2 is placed without rock candy, yet counts among the three.
        Assert.False(level[2, 0].HasRockCandy);

        var friend = (RescueFriend)level[1, 0].Block!;
        friend.Rescue();
        // A second rescue of the same friend must change nothing.
        friend.Rescue();
        var goals = level.Game.Goals;
        // Unclaimed falls at once, when the friend sets off; Remaining falls when it lands.
        Assert.Equal((8, 9), (goals.Unclaimed(CollectBlockType.RescueFriend), goals.Remaining(CollectBlockType.RescueFriend)));
        Assert.Contains(SoundClips.ByIndex[SFXIndex.RescueBlockRemove], speaker.Started);
        level.Run(1.2f);
        Assert.Equal(3, level.Game.Board.RemainRescueFriendInBoard);
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.RescueFriend) == 8);

        Assert.Equal(2, level.Game.Board.RemainRescueFriendInBoard);
        // Leaves time for a second landing, which would show that the repeated rescue had counted
        // after all.
        level.Run(3);
        Assert.Equal(8, level.Game.Goals.Remaining(CollectBlockType.RescueFriend));
    }

    [Theory]
    [InlineData(Side.Top, SpawnStringEffectType.PocketGoalInBottom)]
    [InlineData(Side.Bottom, SpawnStringEffectType.PocketGoalInTop)]
    [InlineData(Side.Right, SpawnStringEffectType.PocketGoalInLeft)]
    [InlineData(Side.Left, SpawnStringEffectType.PocketGoalInRight)]
    public void A_pocket_shows_a_candy_entering_from_the_side_it_comes_from_and_counts_it_once_its_flight_lands(
        Side direction, SpawnStringEffectType entry)
    {
        using var level = TestLevel.From(SpareMoves + "P", "goal pocket 2", prepare: world => world.UseRenderer());

        ((Pocket)level[0, 0].Block!).GoalIn(direction);

        Assert.NotNull(Effect(level, entry));
        // Claimed on entry: one of two is left unclaimed while the candy is still in flight.
        Assert.Equal(1, level.Game.Goals.Unclaimed(CollectBlockType.PocketCandy));
        level.RunUntil(() => Effect(level, SpawnStringEffectType.PocketCollectFinish) is not null);
        Assert.Equal(1, level.Game.Goals.Remaining(CollectBlockType.PocketCandy));
    }

    /// <summary>
    /// Gives the first node on show with the effect's name, or null if there is none, so a test can
    /// wait for an effect to appear or to go.
    /// </summary>
    private static Node? Effect(TestLevel level, SpawnStringEffectType key) =>
        level.World.Named(SpawnStringEffect.Get(key)).FirstOrDefault();

    /// <summary>
    /// Plays the spare match for a turn counted from 0, on row 8, 6, 4 or 2. Turn 1 swaps x 3 and 2
    /// on row 6, turning b b y b into b b b y. Each row serves once, so a level has four such
    /// turns, numbered 0 to 3.
    /// </summary>
    private static void PassTurn(TestLevel level, int turn) => level.Swap((3, 8 - (2 * turn)), (2, 8 - (2 * turn)));
}
