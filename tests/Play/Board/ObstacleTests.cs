using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class ObstacleTests
{
    /// <summary>Four rows that each hold one match to make, kept apart so that they serve only to pass turns.</summary>
    private const string SpareMoves = "r r g r\n-\nb b y b\n-\ng g r g\n-\ny y b y\n-\n";

    /// <summary>The same in tunnels, which a pastry bag spares, so that they stay free.</summary>
    private static readonly string TunnelledSpareMoves = SpareMoves.Replace(" ", "+TN1 ").Replace("\n-", "+TN1\n-");

    [Theory]
    [InlineData("r+#", true)]
    [InlineData("2", true)]
    [InlineData("sb2", true)]
    [InlineData("C", true)]
    [InlineData("P", true)]
    [InlineData("ng:2", true)]
    [InlineData("F", false)]
    [InlineData("S", false)]
    [InlineData("A", false)]
    [InlineData("fr", false)]
    public void Only_some_obstacles_let_the_candy_pack_and_the_line_boosters_be_aimed_at_them(string mark, bool allowed)
    {
        using var level = TestLevel.From($"r g b\n{mark} y r", "goal friend 1");

        Assert.Equal(allowed, level[0, 0].Block!.EnableBoosterCandyPack);
    }

    [Fact]
    public void Of_two_crows_beside_one_piece_the_first_changes_places_with_it_over_a_wall()
    {
        using var level = TestLevel.From(SpareMoves + "C+WV p C");

        PassTurn(level, 0);

        Assert.EndsWith("\np X X -", level.Picture());
    }

    [Theory]
    [InlineData("pH", "X _ - -")]
    [InlineData("p", "p X - -")]
    [InlineData("%", "% X - -")]
    [InlineData("np:1 no:2", "X _ o -")]
    public void A_magical_crow_takes_a_bomb_or_a_numbered_chocolate_and_moves_past_a_plain_piece_or_a_cracker(
        string neighbour, string after)
    {
        using var level = TestLevel.From(SpareMoves + $"M {neighbour}");

        PassTurn(level, 0);

        Assert.EndsWith($"\n{after}", level.Picture());
    }

    [Fact]
    public void A_crow_ignores_a_match_beside_it_and_flies_to_its_goal_when_struck()
    {
        using var level = TestLevel.From("C r r g r", "goal crow 1");

        level.Swap((4, 0), (3, 0));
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
        level.World.Input.Click(level[2, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();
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
        if (hammerOut)
        {
            level.Game.Boosters.UseBooster(BoosterType.Hammer);
            level.Run(0.2f);
        }

        if (struck)
        {
            level.Strike((0, 0));
        }

        level.Game.Boosters.CancelBooster();
        level.RunUntil(() => level.Game.Boosters.InUse is null);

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
            level.Strike(level.Game.Board.Blocks<ChocolateJail>().Single().Slot.Place);
        }

        PassTurn(level, 2);
        var afterThird = level.Game.Board.Blocks<ChocolateJail>().Count;
        PassTurn(level, 3);

        Assert.Equal((third, fourth), (afterThird, level.Game.Board.Blocks<ChocolateJail>().Count));
    }

    [Fact]
    public void A_pastry_bag_shows_again_after_its_drop_lands_and_then_the_jail_sets_just_below_the_piece()
    {
        using var level = TestLevel.From(TunnelledSpareMoves + "A:1.1 p o", prepare: world => world.UseRenderer());
        PassTurn(level, 0);
        level.BeginSwap((3, 6), (2, 6));

        level.RunUntil(() => Effect(level, SpawnStringEffectType.ThrowingChocolateDrop) is not null);
        var thrown = level.World.Time.Elapsed;
        level.RunUntil(() => Effect(level, SpawnStringEffectType.PastryBagAction) is null);
        var shown = level.World.Time.Elapsed - thrown;
        level.RunUntil(() => Effect(level, SpawnStringEffectType.ChocolateJailMake) is not null);
        var setting = level.World.Time.Elapsed - thrown;

        Assert.Equal(1.08, shown, WorldRuns.Frame);
        Assert.Equal(1.10, setting, WorldRuns.Frame);
        var splash = Effect(level, SpawnStringEffectType.ChocolateJailMake)!.WorldPosition;
        var piece = level.Game.Board.Blocks<ChocolateJail>().Single().Slot.WorldPosition;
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

        Assert.EndsWith(after, level.Picture());
    }

    [Fact]
    public void A_slime_spreads_from_the_edge_of_its_puddle_unless_that_was_struck_and_never_after_the_hammer()
    {
        using var level = TestLevel.From(SpareMoves + "S p o p o");
        Assert.EndsWith("X p+# o p o", level.Picture());

        PassTurn(level, 0);
        Assert.EndsWith("X p+# o+# p o", level.Picture());

        level.Strike((2, 0));
        PassTurn(level, 1);
        Assert.EndsWith("X p+# o p o", level.Picture());

        level[0, 0].Block!.CrushByBooster(BoosterType.Hammer);
        PassTurn(level, 2);
        Assert.EndsWith("X p+# o p o", level.Picture());
    }

    [Fact]
    public void A_factory_filled_by_three_blows_recolours_three_pieces_at_the_end_of_the_turn_but_no_safe_one()
    {
        using var level = TestLevel.From("r r g+SAFE r\n-\nfp - o - o - o - y+SAFE");
        for (var blow = 0; blow < 3; blow++)
        {
            level.Strike((0, 0), settles: false);
        }

        level.Swap((3, 2), (2, 2));

        Assert.Equal(3, level.Game.Board.AllChips.Count(chip => chip.Id == 5));
        Assert.Equal((2, false), (level[8, 0].Chip!.Id, ((CandyFactory)level[0, 0].Block!).IsFull));
    }

    [Fact]
    public void A_factory_that_has_spread_its_jam_forgets_the_move_that_the_hint_showed()
    {
        using var level = TestLevel.From("r r g r\n-\nfp - o - o - o - y");
        level.Run(8);
        Assert.NotNull(level.Game.Hints.BestMove);

        var factory = (CandyFactory)level[0, 0].Block!;
        factory.CrushByBooster(BoosterType.CandyPack);
        var spread = factory.StartRoutine(factory.SpreadJam());
        level.RunUntil(() => !spread.IsRunning);

        Assert.Equal((false, null), (factory.IsFull, level.Game.Hints.BestMove));
    }

    [Fact]
    public void Numbered_chocolates_wake_in_order_and_stop_at_a_gap()
    {
        using var level = TestLevel.From(SpareMoves + "np:1 no:1 np:2 no:4", "goal number 4");
        Assert.EndsWith("p o X X", level.Picture());

        level.Strike((0, 0));
        Assert.EndsWith("_ o p X", level.Picture());

        level.Strike((2, 0));
        Assert.EndsWith("_ o _ X", level.Picture());
        Assert.Equal(2, level.Game.Goals.Remaining(CollectBlockType.NumberChocolate));
    }

    [Fact]
    public void Bring_down_pieces_come_only_as_the_quota_allows_survive_blows_and_leave_at_the_exit()
    {
        using var level = TestLevel.From("_+G+BDS - r r g r\n_\n_\n1+BDE", "mode BringDown; goal bring-down 3; keep 2");
        Assert.Equal(2, level.Game.Board.AllChips.OfType<BringDownChip>().Count());

        level.Strike((0, 1));
        Assert.IsType<BringDownChip>(level[0, 1].Chip);

        level.Strike((0, 0));
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.BringDown) == 1);
        Assert.Single(level.Game.Board.AllChips.OfType<BringDownChip>());
    }

    [Fact]
    public void A_rescued_friend_and_a_pocketed_candy_reach_their_goals_and_a_chameleon_changes_colour()
    {
        using var level = TestLevel.From(SpareMoves + "F P ~", "goal friend 1; goal pocket 1");
        var chameleon = (SimpleChip)level[2, 0].Chip!;
        var colour = chameleon.Id;

        ((RescueFriend)level[0, 0].Block!).Rescue();
        ((Pocket)level[1, 0].Block!).GoalIn(Side.Right);
        chameleon.DoDynamic();
        level.RunUntil(() => level.Game.Goals.AreAllReached);

        Assert.Null(level[0, 0].Block);
        Assert.True(level[2, 0].Chip is SimpleChip { IsChameleon: true } changed && changed.Id != colour);
    }

    [Fact]
    public void The_board_counts_the_friends_placed_on_it_and_one_fewer_once_a_rescued_one_lands()
    {
        using var level = TestLevel.From(SpareMoves + "F F F", "goal friend 9");
        Assert.Equal(3, level.Game.Board.RemainRescueFriendInBoard);

        ((RescueFriend)level[1, 0].Block!).Rescue();
        level.Run(1.2f);
        Assert.Equal(3, level.Game.Board.RemainRescueFriendInBoard);
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.RescueFriend) == 8);

        Assert.Equal(2, level.Game.Board.RemainRescueFriendInBoard);
    }

    private static Node? Effect(TestLevel level, SpawnStringEffectType key) =>
        level.World.Named(SpawnStringEffect.Get(key)).FirstOrDefault();

    private static void PassTurn(TestLevel level, int turn) => level.Swap((3, 8 - (2 * turn)), (2, 8 - (2 * turn)));
}
