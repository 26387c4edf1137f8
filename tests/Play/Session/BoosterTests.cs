/*
 * Plays boosters on small boards written as text and checks what they leave on the board, in the
 * player's stock and in the level's counts. The usual path is to build a TestLevel, take a booster
 * up with UseBooster, click a cell to strike it, run until InUse is null, and let the board settle
 * before its picture is read. The stock belongs to the PlayerDataManager singleton, so a test that
 * needs another player state sets it in the prepare callback, ahead of the level's start. Further
 * tests cover the shuffle, boosters chosen beforehand, earned bombs and the balancing of moves.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Input;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class BoosterTests
{
    /// <summary>Keeps a move on the board, out of the way of the bottom row, so that nothing is reshuffled.</summary>
    private const string SpareMove = "- - - - - r r g r\n-\n";

    /// <summary>
    /// Rows are written from the top, while y counts up from the bottom, so the last line is row 0.
    /// Trading (3,3) with (2,3) turns the top row into r r r g b, which is the match that a later
    /// test plays.
    /// </summary>
    private const string Roomy = "r r g r b\ng b y o p\no p g b y\nb y o p g";

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Each row is the bottom line of the board, struck at x = 1. With the hammer, "b y+# g"
    /// becomes "b y g": the blow is used up on the jail and the piece stays. In the CandyPack row
    /// the y at x = 3 goes as well, so the blast reaches two cells from its target.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "b y g", "b _ g", true)]
    [InlineData(BoosterType.Hammer, "b y+# g", "b y g", true)]
    [InlineData(BoosterType.Hammer, "b % g", "b % g", false)]
    [InlineData(BoosterType.Hammer, "b P g", "b X g", false)]
    [InlineData(BoosterType.Hammer, "b sr1 g", "b X g", false)]
    [InlineData(BoosterType.HBomb, "b y % 1", "_ _ % _", true)]
    [InlineData(BoosterType.HBomb, "b _ g", "_ _ _", true)]
    [InlineData(BoosterType.VBomb, "b y g", "b _ g", true)]
    [InlineData(BoosterType.HBomb, "b ! g", "_ ! _", true)]
    [InlineData(BoosterType.HBomb, "b % g", "_ % _", true)]
    [InlineData(BoosterType.HBomb, "b * g", "b * g", false)]
    [InlineData(BoosterType.CandyPack, "b % 1 y", "_ % _ _", true)]
    public void A_booster_costs_no_move_and_is_spent_only_where_it_does_something(
        BoosterType booster, string row, string after, bool isSpent)
    {
        using var level = TestLevel.From(SpareMove + row);

        level.Game.Boosters.UseBooster(booster);
        level.World.Input.Click(level[1, 0].WorldPosition);
        // The click has to be taken before the cancel below, or the booster would be put away
        // without ever striking.
        level.Run(1);
        // A refused hammer stays aimed, so without this the wait for InUse to become null would
        // not end. A booster that has already struck must be unaffected: the rows marked as spent
        // still expect their result.
        level.Game.Boosters.CancelBooster();
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        // The spare move makes the board nine cells wide, so the bottom line is longer than the
        // text expected and only its beginning is compared.
        Assert.StartsWith(after, level.Picture().Split('\n')[^1]);
        // The level starts with one of each booster in stock, so a spent one leaves 0 and a kept
        // one leaves 1. The move count must stay 0 in both cases.
        Assert.Equal((isSpent ? 0 : 1, 0), (Player.Boosters.BoosterCount(booster), level.Game.UsedMoveCount));
        var uses = level.Game.Boosters.UsedBoosterCount;
        Assert.Equal((isSpent, isSpent), (level.Game.IsGettingItem, level.Game.IsUseBooster));
        // The array is indexed by the number of the booster. The total must equal the sum of the
        // array, so the two counts cannot drift apart.
        Assert.Equal((isSpent ? 1 : 0, uses.Sum()), (uses[(int)booster], level.Game.Boosters.UsedBoosterTotal));
        Assert.Equal(uses, level.Game.Boosters.UsedBoosterCountForSync);
    }

    [Fact]
    public void A_shuffle_counts_as_a_use_and_a_new_level_starts_with_none()
    {
        using var level = TestLevel.From(Roomy);

        // The shuffle takes no target, so no click follows and the wait alone sees it through.
        level.Game.Boosters.UseBooster(BoosterType.Shuffle);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        Assert.Equal((1, true), (level.Game.Boosters.UsedBoosterCount[(int)BoosterType.Shuffle], level.Game.IsUseBooster));

        // The same game object starts another level, so counts left over from the first would show
        // here, in the total, in the copy for the sync and in the flag.
        level.Game.StartProto(TestLevel.Parse(Roomy));
        Assert.Equal((0, 0, false), (level.Game.Boosters.UsedBoosterTotal, level.Game.Boosters.UsedBoosterCountForSync.Sum(), level.Game.IsUseBooster));
    }

    /// <summary>
    /// The target in the middle of wafers of two layers, which a blow shows by losing one. The hammer strikes its cell
    /// alone, once. A line booster strikes its row or column, and its own cell again as the line ends; the candy pack
    /// strikes every cell, and its own again when the blast comes. A piece under a jail is put aside and comes back.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "g", "- 2 -\n2 _ 2\n- 2 -", SFXIndex.GameItemButtonClickHammer, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.Hammer, "2", "- 2 -\n2 1 2\n- 2 -", SFXIndex.GameItemButtonClickHammer, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.Hammer, "g+#", "- 2 -\n2 g 2\n- 2 -", SFXIndex.GameItemButtonClickHammer, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.HBomb, "g", "- 2 -\n1 _ 1\n- 2 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.HBomb, "2", "- 2 -\n1 _ 1\n- 2 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.HBomb, "g+#", "- 2 -\n1 g 1\n- 2 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.VBomb, "g", "- 1 -\n2 _ 2\n- 1 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.VBomb, "2", "- 1 -\n2 _ 2\n- 1 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseHammer)]
    [InlineData(BoosterType.CandyPack, "g", "- 1 -\n1 _ 1\n- 1 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseCandyBomb)]
    [InlineData(BoosterType.CandyPack, "2", "- 1 -\n1 _ 1\n- 1 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseCandyBomb)]
    [InlineData(BoosterType.CandyPack, "g+#", "- 1 -\n1 g 1\n- 1 -", SFXIndex.GameItemButtonClickCandyBomb, SFXIndex.GameItemUseCandyBomb)]
    public void A_booster_strikes_the_obstacles_in_its_reach_once_and_none_beside_it(
        BoosterType booster, string target, string after, SFXIndex chosen, SFXIndex used)
    {
        var speaker = new FakeSpeaker();
        var uses = new List<BoosterType>();
        // The target lies at (1,1) with wafers of two layers on its four sides. With HBomb and a
        // wafer as target, the left and right ones go from 2 to 1, those above and below stay at
        // 2, and the target, struck twice, goes from 2 to nothing.
        using var level = TestLevel.From($"{SpareMove}- 2 -\n2 {target} 2\n- 2 -", prepare: world =>
        {
            world.Sound.Output = speaker;
            // The handler is added in the prepare callback so that it is listening before anything
            // in the level can raise the event.
            world.Get<LevelEvents>().BoosterUsed += (_, type) => uses.Add(type);
        });

        level.Game.Boosters.UseBooster(booster);
        level.World.Input.Click(level[1, 1].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        Assert.Equal(after, Around(level));
        // The event must come once for the whole use, however many cells were struck.
        Assert.Equal([booster], uses);
        Assert.Equal((0, 0), (Player.Boosters.BoosterCount(booster), level.Game.UsedMoveCount));
        // Other clips are filtered out and repeats dropped, so this checks the order of the two
        // sounds, the choosing before the striking, and not how often each was played.
        Assert.Equal(
            [SoundClips.ByIndex[chosen], SoundClips.ByIndex[used]],
            speaker.Started.Where(clip => clip == SoundClips.ByIndex[chosen] || clip == SoundClips.ByIndex[used]).Distinct());
    }

    /// <summary>A drink breaks only in its own colour: the line's is that of the piece, or red from a piece in a jail.</summary>
    [Theory]
    [InlineData("g", "sg2", 1)]
    [InlineData("g", "sb2", 2)]
    [InlineData("g+#", "sr2", 1)]
    [InlineData("g+#", "sg2", 2)]
    public void A_line_booster_breaks_a_drink_in_its_row_only_in_its_own_colour(string target, string drink, int bottlesLeft)
    {
        using var level = TestLevel.From($"{SpareMove}{target} y {drink}");

        level.Game.Boosters.UseBooster(BoosterType.HBomb);
        level.World.Input.Click(level[0, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        // The digit in the drink's mark is the level it starts with, so 2 means untouched and 1
        // means one blow taken. The cast also requires that the drink is still in its cell.
        Assert.Equal(bottlesLeft, ((SpriteDrink)level[2, 0].Block!).Level);
    }

    [Fact]
    public void The_hammer_bursts_a_candy_factory_which_then_recolours_twice_its_three_pieces()
    {
        // The factory stands at (0,2). The nine o pieces are kept apart by gaps in both
        // directions, so neither they nor the recoloured ones can form a match that would upset
        // the count.
        using var level = TestLevel.From("- - - - - r r g+SAFE r\n-\nfp - o - o - o - o\n-\no - o - o - o - o");

        level.Game.Boosters.UseBooster(BoosterType.Hammer);
        level.World.Input.Click(level[0, 2].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        // Twice three gives the six pieces with Id 5. They are counted after the board has
        // settled, when every recolouring is done.
        Assert.Equal(6, level.Game.Board.AllChips.Count(chip => chip.Id == 5));
        Assert.False(((CandyFactory)level[0, 2].Block!).IsFull);
    }

    /// <summary>
    /// Nothing is cancelled here, so the state read is the one that the click itself left. A
    /// refused hammer is still in use and aimed, and a refused line booster has InUse back at null.
    /// The stock stays at 1 either way.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "b % g", true)]
    [InlineData(BoosterType.Hammer, "b P g", true)]
    [InlineData(BoosterType.HBomb, "b * g", false)]
    [InlineData(BoosterType.VBomb, "b * g", false)]
    public void A_refused_cell_leaves_the_hammer_aimed_and_a_rainbow_bomb_puts_a_line_booster_away(
        BoosterType booster, string row, bool aimed)
    {
        using var level = TestLevel.From(SpareMove + row);

        level.Game.Boosters.UseBooster(booster);
        level.World.Input.Click(level[1, 0].WorldPosition);
        level.Run(1);

        Assert.Equal((aimed, aimed ? booster : null), (level.Game.Boosters.IsAiming, level.Game.Boosters.InUse));
        Assert.Equal(1, Player.Boosters.BoosterCount(booster));
    }

    [Fact]
    public void A_booster_is_taken_up_only_from_the_stock_and_one_at_a_time()
    {
        // The stock is emptied in the prepare callback, so UseBooster finds none of this kind and
        // InUse stays null.
        using var level = TestLevel.From(Roomy, prepare: _ => Player.Boosters.UpdateBoosterData(BoosterType.CandyPack, 0));
        var desk = level.Game.Boosters;

        desk.UseBooster(BoosterType.CandyPack);
        level.Run(1);
        Assert.Null(desk.InUse);

        desk.UseBooster(BoosterType.Hammer);
        level.Run(1);
        // The hammer is still waiting for its target, so this second request must be ignored and
        // must not replace it.
        desk.UseBooster(BoosterType.HBomb);
        level.Run(1);
        Assert.Equal((BoosterType.Hammer, true), (desk.InUse, desk.IsAiming));
    }

    /// <summary>A booster waits for an idle board and a closed turn, but unlike a swap it needs no move left.</summary>
    [Theory]
    [InlineData("turn open", BoosterType.Hammer, false)]
    [InlineData("turn open", BoosterType.Shuffle, false)]
    [InlineData("no move left", BoosterType.Hammer, true)]
    [InlineData("no move left", BoosterType.Shuffle, true)]
    [InlineData("pieces moving", BoosterType.Hammer, false)]
    public void A_booster_is_taken_up_on_an_idle_board_once_the_turn_has_closed_even_with_no_move_left(
        string state, BoosterType booster, bool takenUp)
    {
        using var level = TestLevel.From(SpareMove + "b y g");
        var (game, gates) = (level.Game, level.Game.Gates);
        // Holding the returned object keeps the gate shut until the end of the test, where it is
        // released before the level is disposed. In the other state this is null, which a using
        // declaration accepts.
        using var held = state switch
        {
            "turn open" => gates.OpenTurn(),
            "pieces moving" => gates.Hold(Busy.Animating),
            _ => null,
        };
        // Adding the negative of the current count brings the moves to exactly 0; the other states
        // add 0 and change nothing.
        game.IncreaseMoveCount(state == "no move left" ? -game.MoveCount : 0);

        game.Boosters.UseBooster(booster);

        // A swap is refused in all the states, while InUse tells whether the booster was taken up.
        // That difference is what the test is about. No frame runs in between, so UseBooster has
        // to decide at once.
        Assert.False(game.AcceptsMove);
        Assert.Equal(takenUp ? booster : null, game.Boosters.InUse);
    }

    [Fact]
    public void A_booster_acts_on_a_click_only_and_not_once_it_is_put_away_in_the_same_frame()
    {
        using var level = TestLevel.From(SpareMove + "b y g");

        level.Game.Boosters.UseBooster(BoosterType.Hammer);
        // A bare pointer move over a cell must not count as choosing it, so the hammer is still
        // aimed afterwards.
        level.World.Input.Send(InputEvent.Move(level[1, 0].WorldPosition));
        level.Run(1);
        Assert.True(level.Game.Boosters.IsAiming);
        // The cancel and the click follow each other with no run in between, so the click is
        // handled when the booster is already being put away. It must neither strike nor spend the
        // hammer.
        level.Game.Boosters.CancelBooster();
        level.World.Input.Click(level[1, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        Assert.Equal(1, Player.Boosters.BoosterCount(BoosterType.Hammer));
        Assert.StartsWith("b y g", level.Picture().Split('\n')[^1]);
    }

    [Fact]
    public void A_line_booster_on_a_bring_down_piece_shows_the_rockets_of_a_colourless_line()
    {
        using var level = TestLevel.From(SpareMove + "b ! g", prepare: world => world.UseRenderer());

        level.Game.Boosters.UseBooster(BoosterType.HBomb);
        level.World.Input.Click(level[1, 0].WorldPosition);
        // The run stops as soon as an effect is showing, so the names compared are those of the
        // opening of the line. The piece struck has no colour of its own, and the red rockets
        // stand in for it.
        level.RunUntil(() => level.World.Effects().Any());

        Assert.Equal(
            [SpawnStringEffect.Get(SpawnStringEffectType.HBombCrushRed)],
            level.World.Effects().Select(effect => effect.Name));
    }

    [Fact]
    public void While_a_booster_is_aimed_a_drag_does_not_swap()
    {
        using var level = TestLevel.From("r r g r");

        level.Game.Boosters.UseBooster(BoosterType.Hammer);
        level.BeginSwap((3, 0), (2, 0));
        level.Run(1);

        // A swap would have made r r r g and a match. Instead the press that begins the drag at
        // (3,0) serves as the hammer's click, and only that piece is gone.
        Assert.Equal("r r g _", level.Picture());
    }

    /// <summary>
    /// Three pieces of different colours can never form a match, so every deal of the second board
    /// fails and the booster stays in stock.
    /// </summary>
    [Theory]
    [InlineData(Roomy, true)]
    [InlineData("r g b", false)]
    public void The_shuffle_deals_anew_or_else_restores_the_board_and_is_kept(string board, bool works)
    {
        using var level = TestLevel.From(board);
        var before = level.Picture();

        level.Game.Boosters.UseBooster(BoosterType.Shuffle);
        level.RunUntil(() => level.Game.Boosters.InUse is null);

        Assert.True(level.Game.IsPlaying);
        Assert.Equal((works, works ? 0 : 1), (level.Picture() != before, Player.Boosters.BoosterCount(BoosterType.Shuffle)));
        // A piece left off its cell by the dealing, or by the restoring after a failed deal, would
        // show here.
        Assert.All(level.Game.Board.AllChips, chip => Assert.True(chip.IsInPlace));
    }

    /// <summary>
    /// A deal trades each cell, in the board's order, with one drawn from those at least two before it, and the second
    /// with the first. So three pieces in a row move one place along in every deal, whatever is drawn, and the 1001
    /// deals that never find a move leave them moved twice, which is once back.
    /// </summary>
    [Fact]
    public void A_deal_trades_each_cell_with_one_at_least_two_before_it()
    {
        using var level = TestLevel.From("r g b");
        var reshuffler = level.Game.Reshuffler;
        var pieces = level.Picture().Split(' ');

        Assert.False(reshuffler.Mix(reshuffler.LooseCells()));

        // With cells 0, 1 and 2, the second trades with the first and then the third with the
        // first: r g b becomes g r b and then b r g, one place to the right. Three such deals are
        // a full round and 1001 leaves a remainder of 2, so the end is g b r.
        Assert.Equal(string.Join(' ', pieces[1], pieces[2], pieces[0]), level.Picture());
    }

    [Theory]
    [InlineData("colours 25 25 25 25 0 0")]
    [InlineData("colours 34 33 33 0 0 0")]
    public void A_full_board_of_few_colours_can_always_be_dealt_anew(string colours)
    {
        // The board has 81 cells, and the colour numbers add up to 100 in each row of data, shared
        // among four colours or three.
        using var level = TestLevel.From(string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9)), colours);
        var reshuffler = level.Game.Reshuffler;

        // The pieces are dealt at random, so one success would prove little. Thirty deals are
        // made, each starting from the board that the one before it left, and the failures among
        // them must number 0.
        Assert.Equal(0, Enumerable.Range(0, 30).Count(_ => !reshuffler.Mix(reshuffler.LooseCells())));
    }

    /// <summary>
    /// The second board has two jailed pieces and two special ones, so there is no place for a
    /// bomb. Its two specials are those already there, and both bomb boosters stay in stock.
    /// </summary>
    [Theory]
    [InlineData(Roomy, 4, 0)]
    [InlineData("r+# g+# - * *", 2, 1)]
    public void Chosen_boosters_come_in_the_first_turn_and_those_with_no_place_are_kept(string board, int specials, int bombsKept)
    {
        var uses = new List<BoosterType>();
        var quitBlocked = new List<bool>();
        using var level = TestLevel.From(board, "moves 9", prepare: world =>
        {
            Array.Fill(Player.Boosters.RunPreBooster, true);
            // The level variable is not assigned yet while the callback is being set up, so the
            // game is looked up through the world when the event comes.
            world.Get<LevelEvents>().BoosterUsed += (_, type) =>
            {
                uses.Add(type);
                quitBlocked.Add(world.Find<GameMain>()!.Turn.IsFirstBoardSetting);
            };
        });

        // The level may not be quit while the first turn hands out the chosen boosters, and may be once they are out.
        Assert.All(quitBlocked, Assert.True);
        Assert.False(level.Game.Turn.IsFirstBoardSetting);

        // The level gives 9 moves and the booster of moves adds 3, on either board, because it
        // needs no place.
        Assert.Equal((12, specials), (level.Game.MoveCount, level.Game.Board.AllChips.OfType<SpecialChip>().Count()));
        Assert.Equal([0, bombsKept, bombsKept], BoosterStock.EnablePreBoosterIndexes.Select(Player.Boosters.BoosterCount));
        // An event is expected only for boosters that left the stock, and in the order of the
        // index list.
        Assert.Equal(BoosterStock.EnablePreBoosterIndexes.Where(booster => Player.Boosters.BoosterCount(booster) == 0), uses);
        // The choices are cleared even for a booster that was kept, so it is not tried again
        // unasked in the next level.
        Assert.Equal([false, false, false], Player.Boosters.RunPreBooster);
    }

    [Fact]
    public void Moves_won_by_an_ad_before_the_start_come_once()
    {
        // The flag outlives the level in its singleton. It turns 9 moves into 12 and must be
        // cleared by that use, or the next level would get the moves again.
        using var first = TestLevel.From(Roomy, "moves 9", prepare: _ => LevelMemory.Instance.GetMoveCountByAd = true);
        Assert.Equal((12, false), (first.Game.MoveCount, LevelMemory.Instance.GetMoveCountByAd));
    }

    /// <summary>
    /// The failures must be exactly ten: 9 and 11 both give nothing, so the rule is an equality and
    /// not a threshold.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { ChipType.SimpleBomb, ChipType.VBomb })]
    [InlineData(0, 9, new ChipType[0])]
    [InlineData(0, 10, new[] { ChipType.RainbowBomb })]
    [InlineData(0, 11, new ChipType[0])]
    public void A_streak_of_wins_or_exactly_ten_failures_earns_bombs(int wins, int failures, ChipType[] gifts)
    {
        using var level = TestLevel.From(Roomy, prepare: _ =>
        {
            (Player.Levels.CurrentLevelNo, Player.Levels.LastLevelStreakFailCount) = (30, failures);
            Enumerable.Range(0, wins).ToList().ForEach(_ => Player.Streak.IncreaseWinningStreakCount());
        });

        // The cells that the bombs land on are not fixed, so the types are sorted by their enum
        // value, and the expected lists have to be written in that order.
        Assert.Equal(gifts, level.Game.Board.AllChips.OfType<SpecialChip>().Select(chip => chip.ChipType).Order());
        Assert.Equal(wins > 0, level.Game.WinningStreaking);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 4)]
    public void Losing_again_and_again_puts_bombs_on_the_board_before_the_offer_to_go_on(int earlierFailures, int bombs)
    {
        using var level = TestLevel.From(
            Roomy, "moves 1", prepare: _ => Player.Levels.LastLevelStreakFailCount = earlierFailures);

        // This makes three reds in the top row and uses the only move, so the level is lost once
        // the board comes to rest. A run of three leaves no bomb of its own to disturb the count.
        level.Swap((3, 3), (2, 3));
        level.RunUntil(() => level.Shell.Popup is not null);

        Assert.Equal(bombs, level.Game.Board.AllChips.OfType<SpecialChip>().Count());
    }

    /// <summary>
    /// Results are noted from left to right, so the end of the text is the latest run. In
    /// "wwwwwwfff" the three failures count and the six wins before them do not: 20 becomes 22.
    /// Twelve wins make 20 into 18, and a level of 1 move keeps it after five wins.
    /// </summary>
    [Theory]
    [InlineData("", 20, 20)]
    [InlineData("wwwwwwwwwwww", 20, 18)]
    [InlineData("wwwwwwfff", 20, 22)]
    [InlineData("fffwwwww", 1, 1)]
    public void Balancing_follows_the_latest_run_of_results_and_leaves_at_least_one_move(string results, int moves, int balanced)
    {
        var map = TestLevel.Parse(Roomy, $"moves {moves}");
        map.Gid = 45;

        using var level = new TestLevel(map, prepare: _ =>
        {
            ServerDataTable.Instance.Options = ServerDataTable.Instance.Options with { DynamicBalancingOnOff = true };
            var balancing = DynamicBalancing.Instance;
            results.ToList().ForEach(result => (result == 'w' ? balancing.NoteWin : (Action)balancing.NoteFailure)());
        });

        Assert.Equal(balanced, level.Game.MoveCount);
    }

    /// <summary>The three bottom rows of the three left columns, with a wafer shown by the layers that it has left.</summary>
    private static string Around(TestLevel level) => string.Join('\n', level.Picture().Split('\n')[^3..].Select((line, row) =>
        string.Join(' ', line.Split(' ')[..3].Select((mark, x) =>
            level.Game.Board.GetSlot((x, 2 - row))?.Block is Plintz wafer ? $"{wafer.BlockType - IBlockType.PlintzHp1 + 1}" : mark))));
}
