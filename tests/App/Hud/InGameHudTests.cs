/*
 * Plays levels with the in-game panel on and watches the move counter, the purchased items that
 * fly to it, the panels sliding in, and the booster bar with its hint. OpenLevel loads a level up
 * to its goal banner, and EnterLevel goes on until the board accepts a move. Level and Hud read
 * the current singletons, so a scene has to be loaded before they are used; two tests do without
 * it and build the counter or the panel by hand. Run advances the game by seconds, and many checks
 * sit just before or after the moment when something should happen.
 */
using Kessa.App.Hud;
using Kessa.App.Hud.Boosters;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class InGameHudTests : IDisposable
{
    private const int Yellow = 0xffff24;
    private const int Orange = 0xffa400;
    private const int Red = 0xff0000;

    /// <summary>A number that no effect draws.</summary>
    private const SpawnStringEffectType NoEffect = (SpawnStringEffectType)999;

    private static readonly BoosterType[] Bought =
        [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    private readonly TestGame game = new();

    private static GameMain Level => GameMain.Main!;

    private static CPanelGameUI Hud => CPanelGameUI.Instance!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Five is the border: 6 keeps the yellow and orange pair, while 5 and below take orange and
    /// red and jump. A null second count tests the number given to the constructor, so a level that
    /// starts at 5 jumps without any call to Show.
    /// </summary>
    [Theory]
    [InlineData(9, 6, Yellow, Orange, false)]
    [InlineData(9, 5, Orange, Red, true)]
    [InlineData(9, 1, Orange, Red, true)]
    [InlineData(9, 0, Orange, Red, true)]
    [InlineData(6, null, Yellow, Orange, false)]
    [InlineData(5, null, Orange, Red, true)]
    public void The_moves_turn_red_and_jump_from_five_down_from_the_first_count_on(
        int start, int? then, int top, int bottom, bool jumps)
    {
        var counter = new MoveCounter(game.World.Root, default, start);
        if (then is { } moves)
        {
            counter.Show(moves);
        }

        // This falls inside the jump, where the scale is over 1.5; another 0.5 s later it is back
        // to exactly 1.
        game.Run(0.15f);
        var number = counter.Node.Children[0].Get<Label>()!;
        Assert.Equal($"{then ?? start}", number.Text);
        Assert.Equal((Rgba.Hex(top), Rgba.Hex(bottom)), (number.Tint, number.BottomTint));
        Assert.Equal(jumps, number.Node.Scale.X > 1.5f);
        game.Run(0.5f);
        Assert.Equal(Vector2.One, number.Node.Scale);
    }

    /// <summary>
    /// Four of each item are thrown with 9 moves on the counter. Bought moves make it 13, a bought
    /// booster adds 4 to its stock, and the last three effects hold the board just as long but
    /// credit nothing.
    /// </summary>
    [Theory]
    [InlineData(SpawnStringEffectType.SuccessBuyMove, 4, null)]
    [InlineData(SpawnStringEffectType.SuccessBuyMagicHammer, 0, BoosterType.Hammer)]
    [InlineData(SpawnStringEffectType.SuccessBuyCandyPack, 0, BoosterType.CandyPack)]
    [InlineData(SpawnStringEffectType.SuccessBuyBoosterHBomb, 0, BoosterType.HBomb)]
    [InlineData(SpawnStringEffectType.SuccessBuyBoosterVBomb, 0, BoosterType.VBomb)]
    [InlineData(SpawnStringEffectType.TextEffect5Move, 0, null)]
    [InlineData(SpawnStringEffectType.SuccessBuyCandyCrane, 0, null)]
    [InlineData(SpawnStringEffectType.SuccessBuyLife, 0, null)]
    public void A_thrown_item_keeps_the_board_busy_for_two_seconds_and_then_credits_what_it_stands_for(
        SpawnStringEffectType effect, int movesGained, BoosterType? boosterGained)
    {
        EnterLevel("moves 9; goal purple 99");
        var stock = game.Player.Boosters;
        // ToList takes the counts now; a lazy query would be read after the credit and include it.
        var before = Bought.Select(stock.BoosterCount).ToList();

        Hud.ThrowPurchasedItemEffect(effect, 4, gameContinue: false);
        // At 1.9 s nothing may be credited yet; at 2.1 s the gate is open again and the credit has
        // been made.
        game.Run(1.9f);
        Assert.Equal((true, false, 9), (Level.Gates.Is(Busy.ThrowingMoves), Level.Gates.CanIWait, Level.MoveCount));
        Assert.Equal(before, Bought.Select(stock.BoosterCount));

        game.Run(0.2f);
        Assert.Equal((false, 9 + movesGained), (Level.Gates.Is(Busy.ThrowingMoves), Level.MoveCount));
        Assert.Equal(
            Bought.Select((booster, i) => before[i] + (booster == boosterGained ? 4 : 0)),
            Bought.Select(stock.BoosterCount));
        if (boosterGained is { } booster)
        {
            Assert.Equal($"{before[Array.IndexOf(Bought, booster)] + 4}", BadgeOf(Hud.Boosters[booster]));
        }
    }

    [Fact]
    public void The_booster_buttons_stand_in_bar_order_from_the_top_down()
    {
        OpenLevel("moves 9; goal purple 99");
        BoosterType[] order =
            [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb, BoosterType.Shuffle];

        var buttons = Hud.Boosters.BoosterUI;
        Assert.Equal(order, buttons.Select(button => button.Type));
        Assert.Equal(order.Select(booster => Hud.Boosters[booster]), buttons);
        // Y grows upwards, so top to bottom means falling heights.
        var heights = buttons.Select(button => button.Node.Position.Y).ToList();
        Assert.Equal(heights.OrderDescending(), heights);
    }

    [Fact]
    public void The_panels_wait_pushed_aside_in_view_until_the_board_is_in_and_then_slide_home_before_the_options_show()
    {
        OpenLevel("moves 9; goal purple 99");
        var (info, bar) = (Hud.Info.Node.Position, Hud.Boosters.Node.Position);
        Assert.Equal((1f, false), (Hud.Node.Alpha, Hud.ObjOptionButton!.Node.Active));

        // The banner is gone but the board is still building, so the panels must stand where they
        // stood at the banner and the options button must stay hidden.
        game.RunUntil(() => game.Popups.CurrentPopup is null && Level.Board.IsPlayingBoardCreateAnimation);
        game.Run(0.3f);
        Assert.Equal((info, bar, false), (Hud.Info.Node.Position, Hud.Boosters.Node.Position, Hud.ObjOptionButton.Node.Active));
        // With an empty stock, a click on a listening button would open the store. No popup and no
        // booster in use therefore show that the bar ignores clicks until the board is in.
        game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 0);
        game.Click(Hud.Boosters[BoosterType.Hammer].Node.WorldPosition);
        game.Run(0.1f);
        Assert.Equal((null, PopupType.PopupNone), (Level.Boosters.InUse, game.Popups.CurrentPopupType));

        game.RunUntil(() => Level.AcceptsMove);
        game.Run(0.35f);
        // Home is a plain sideways shift: the info panel comes 220 to the right and the bar 140 to
        // the left, which leaves the board's slots between them.
        Assert.Equal(info + new Vector2(220, 0), Hud.Info.Node.Position);
        Assert.Equal(bar - new Vector2(140, 0), Hud.Boosters.Node.Position);
        Assert.Equal((true, 1f), (Hud.ObjOptionButton.Node.Active, Hud.ObjOptionButton.Node.Alpha));
        var edges = Level.Board.Slots.Select(slot => slot.WorldPosition.X).ToList();
        Assert.True(
            Hud.Info.Node.WorldPosition.X < edges.Min() && edges.Max() < Hud.Boosters.Node.WorldPosition.X,
            $"{Hud.Info.Node.WorldPosition} {Hud.Boosters.Node.WorldPosition} {edges.Min()} {edges.Max()}");
    }

    [Theory]
    [InlineData(false, "y")]
    [InlineData(true, "x")]
    public void A_thrown_item_overshoots_on_the_axis_that_the_hud_s_orientation_gives(bool portrait, string backwards)
    {
        // The panel is built by hand in a small level, so that IsOrientationPortrait can be set
        // before anything is thrown.
        using var level = TestLevel.From("r g b", "moves 9");
        var hud = level.World.Root.AddChild("Hud").Add(new CPanelGameUI { IsOrientationPortrait = portrait });
        hud.Reset(level.Game.Level);
        var to = hud.Info.Moves.Node.WorldPosition;

        hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 3, gameContinue: false);
        // An item grows for 0.5 s and then flies for 1.5 s, so this stops 15% into the flight,
        // while one axis still swings back before it goes forward.
        level.Run(0.5f + (0.15f * 1.5f));

        var flown = level.World.Named(SpawnStringEffect.Get(SpawnStringEffectType.SuccessBuyMove)).Single().WorldPosition;
        // The item starts at the origin, so dividing by the target gives its progress on each
        // axis. A negative share means it has moved away from the counter there: on y in
        // landscape, on x in portrait.
        var share = flown / to;
        Assert.Equal(backwards, $"{(share.X < 0 ? "x" : "")}{(share.Y < 0 ? "y" : "")}");
        // Both cases expect Portrait here, whatever IsOrientationPortrait says.
        Assert.Equal((true, OrientationType.Portrait), (hud.VarPortrait.IsInit, hud.VarPortrait.OrientationType));
    }

    /// <summary>
    /// The place passed in counts in a digging level alone: with (120, -80) in an ordinary level
    /// the item still starts at the middle. The check at 0.2 s comes while the item is growing and
    /// has not left its start.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 0)]
    [InlineData(true, true, 120, -80)]
    [InlineData(false, true, 0, 0)]
    public void Moves_thrown_in_a_digging_level_start_where_they_were_found_and_all_others_at_the_middle(
        bool digs, bool found, float x, float y)
    {
        EnterLevel("moves 9; goal purple 99", digs);

        if (found)
        {
            Hud.ThrowPurchasedItemEffectForDigging(SpawnStringEffectType.SuccessBuyMove, 5, new(120, -80), gameContinue: false);
        }
        else
        {
            Hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 5, gameContinue: false);
        }

        game.Run(0.2f);
        Assert.Equal(new Vector2(x, y), FlyingMovesAt());
    }

    [Fact]
    public void A_thrown_item_rings_as_it_grows_swoops_past_halfway_to_the_counter_and_lands_there_with_its_count()
    {
        game.World.UseRenderer();
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        EnterLevel("moves 9; goal purple 99", digs: true);
        var (from, to) = (new Vector2(120, -80), Hud.Info.Moves.Node.WorldPosition);

        Hud.ThrowPurchasedItemEffectForDigging(SpawnStringEffectType.SuccessBuyMove, 5, from, gameContinue: false);
        game.Run(0.45f);
        var item = game.World.Named(SpawnStringEffect.Get(SpawnStringEffectType.SuccessBuyMove)).Single();
        Assert.True(item.Scale.X > 0.9f, $"{item.Scale}");
        Assert.Equal((1, 0), (Heard(SFXIndex.BuyBooster), Heard(SFXIndex.IncreaseBooster)));

        // The total is now 1.25 s: 0.5 s of growing and half of the 1.5 s flight. The item need
        // only be within 40 of the midpoint, and "+5" must not show before it lands at about 2 s.
        game.Run(0.05f + 0.75f);
        Assert.True(Vector2.Distance((from + to) / 2, item.WorldPosition) < 40, $"{item.WorldPosition}");
        Assert.DoesNotContain("+5", game.Texts);

        game.Run(0.8f);
        Assert.Empty(game.World.Named(SpawnStringEffect.Get(SpawnStringEffectType.SuccessBuyMove)));
        Assert.Equal((1, 1, 14), (Heard(SFXIndex.BuyBooster), Heard(SFXIndex.IncreaseBooster), Level.MoveCount));
        Assert.Contains("+5", game.Texts);

        int Heard(SFXIndex sound) => speaker.Started.Count(clip => clip == SoundClips.ByIndex[sound]);
    }

    [Fact]
    public void Moves_dug_up_fly_from_their_cell()
    {
        var rows = Enumerable.Repeat(". . . . . . . . .", MapData.MaxHeight).ToArray();
        // This is the one cell whose block is a Dig, which the Single call below relies on.
        // Crushing it yields five moves, from 9 to 14.
        rows[2] = ". . y1 . . . . . .";
        EnterLevel("moves 9; goal purple 99", digs: true, string.Join('\n', rows));
        var cell = Level.Board.Slots.Single(slot => slot.Block is Dig);

        Level.EventCounter();
        Level.Board.SlotCrush(cell.Place, new Hit(ScoreType.None));
        game.Run(0.2f);

        Assert.Equal(cell.WorldPosition, FlyingMovesAt());
        game.Run(2);
        Assert.Equal(14, Level.MoveCount);
    }

    [Fact]
    public void An_item_that_no_effect_draws_neither_flies_nor_counts()
    {
        EnterLevel("moves 9; goal purple 99");

        Hud.ThrowPurchasedItemEffect(NoEffect, 4, gameContinue: true);
        game.Run(0.1f);
        Assert.Equal((false, 9), (Level.Gates.Is(Busy.ThrowingMoves), Level.MoveCount));
        // Waits past the two seconds that a real throw takes, since a late credit or game result
        // would otherwise go unseen.
        game.Run(2.5f);
        Assert.Equal((9, false), (Level.MoveCount, Level.IsGameResult));
    }

    /// <summary>
    /// CandyPack is chosen over the other three, and HBomb over Hammer and VBomb. With none of the
    /// four in stock the hammer pulses all the same, so the hinted button can be an empty one.
    /// </summary>
    [Theory]
    [InlineData(new[] { BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb }, BoosterType.CandyPack)]
    [InlineData(new[] { BoosterType.Hammer, BoosterType.HBomb, BoosterType.VBomb }, BoosterType.HBomb)]
    [InlineData(new[] { BoosterType.VBomb }, BoosterType.VBomb)]
    [InlineData(new BoosterType[0], BoosterType.Hammer)]
    public void With_few_moves_the_strongest_booster_in_stock_pulses_and_only_it(BoosterType[] inStock, BoosterType pulsed)
    {
        foreach (var booster in Bought)
        {
            game.Player.Boosters.UpdateBoosterData(booster, inStock.Contains(booster) ? 2 : 0);
        }

        EnterLevel("moves 3; goal purple 99");
        var bar = Hud.Boosters;
        game.RunUntil(() => Holder(bar[pulsed]).Scale.X > 1.4f);

        Assert.True(bar.Hint.ShakeSelectedBooster);
        Assert.All(BoosterStock.EnableBoosterIndexes.Where(booster => booster != pulsed),
            booster => Assert.Equal(Vector2.One, Holder(bar[booster]).Scale));
        // The pulse scales the holder around the icon, while the face of the button must keep its
        // size.
        Assert.Equal(Vector2.One, bar[pulsed].Button.Face!.Node.Scale);
    }

    /// <summary>
    /// The hammer is the one in stock of the four, so the hint falls on it. Whichever of the three
    /// events ends the hint, it must not return later in the level.
    /// </summary>
    [Theory]
    [InlineData("suspension")]
    [InlineData("moves")]
    [InlineData("press")]
    public void The_hint_ends_for_the_level_once_play_stops_moves_are_no_longer_few_or_a_booster_is_pressed(string by)
    {
        foreach (var booster in Bought)
        {
            game.Player.Boosters.UpdateBoosterData(booster, booster == BoosterType.Hammer ? 2 : 0);
        }

        EnterLevel("moves 3; goal purple 99");
        var bar = Hud.Boosters;
        var button = bar[BoosterType.Hammer];
        var at = button.Icon.Position;
        game.RunUntil(() => Holder(button).Scale.X > 1.2f);

        using var suspended = by == "suspension" ? Level.Gates.SuspendPlay() : null;
        if (by == "moves")
        {
            // 3 moves and 4 more make 7, above the limit of five; the wait covers the two seconds
            // until they are credited.
            Hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 4, gameContinue: false);
            game.Run(2.1f);
            Assert.Equal(7, Level.MoveCount);
        }
        else if (by == "press")
        {
            // The first click puts the hammer in use and the second puts it back, so no move is
            // spent and the press alone has to end the hint.
            game.Click(button.Node.WorldPosition);
            game.Run(0.1f);
            game.Click(button.Node.WorldPosition);
            Assert.Equal((null, 3), (Level.Boosters.InUse, Level.MoveCount));
        }

        game.Run(0.1f);
        Assert.False(bar.Hint.ShakeSelectedBooster);
        // Lifts the suspension before the long watch: play is on again with 3 moves left, and the
        // hint must still stay off. The scale and position are then sampled every tenth for 4 s,
        // because a single look could fall between two pulses.
        suspended?.Dispose();
        game.Run(1.2f);
        for (var tenth = 0; tenth < 40; tenth++)
        {
            game.Run(0.1f);
            Assert.Equal((Vector2.One, at), (Holder(button).Scale, button.Icon.Position));
        }

        Assert.False(bar.Hint.ShakeSelectedBooster);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_hint_waits_until_five_moves_are_left(int moves, bool pulses)
    {
        // An empty stock makes the hammer the hinted booster, so watching its holder is enough.
        // The largest scale over 1.5 s is kept, because the pulse rises and falls.
        Array.ForEach(Bought, booster => game.Player.Boosters.UpdateBoosterData(booster, 0));
        EnterLevel($"moves {moves}; goal purple 99");
        var hammer = Holder(Hud.Boosters[BoosterType.Hammer]);

        var biggest = 1f;
        for (var tenth = 0; tenth < 15; tenth++)
        {
            game.Run(0.1f);
            biggest = Math.Max(biggest, hammer.Scale.X);
        }

        Assert.Equal((pulses, pulses), (biggest > 1.4f, Hud.Boosters.Hint.ShakeSelectedBooster));
    }

    /// <summary>
    /// The first click puts the hammer in use: it grows to 1.15 and glows while the others fade to
    /// 0.45. A second click on it takes it out of use and restores the whole bar. CandyPack has a
    /// stock of 0, so its click leads to the store.
    /// </summary>
    [Fact]
    public void The_booster_in_use_stands_out_and_one_that_is_out_of_stock_opens_its_store_instead()
    {
        game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 2);
        game.Player.Boosters.UpdateBoosterData(BoosterType.CandyPack, 0);
        EnterLevel("moves 9; goal purple 99");
        var bar = Hud.Boosters;
        var others = BoosterStock.EnableBoosterIndexes.Where(booster => booster != BoosterType.Hammer).ToList();

        game.Click(bar[BoosterType.Hammer].Node.WorldPosition);
        game.Run(0.3f);
        Assert.Equal(BoosterType.Hammer, Level.Boosters.InUse);
        Assert.Equal((1.15f, 1f), (bar[BoosterType.Hammer].Node.Scale.X, bar[BoosterType.Hammer].Node.Alpha), Near);
        Assert.All(others, booster => Assert.Equal((1f, 0.45f), (bar[booster].Node.Scale.X, bar[booster].Node.Alpha), Near));
        Assert.Equal(
            BoosterStock.EnableBoosterIndexes.Select(booster => booster == BoosterType.Hammer),
            BoosterStock.EnableBoosterIndexes.Select(booster => bar[booster].Glow.Active));

        game.Click(bar[BoosterType.Hammer].Node.WorldPosition);
        game.Run(0.3f);
        Assert.Null(Level.Boosters.InUse);
        Assert.All(BoosterStock.EnableBoosterIndexes, booster =>
            Assert.Equal((1f, 1f), (bar[booster].Node.Scale.X, bar[booster].Node.Alpha), Near));
        Assert.DoesNotContain(BoosterStock.EnableBoosterIndexes, booster => bar[booster].Glow.Active);

        game.Click(bar[BoosterType.CandyPack].Node.WorldPosition);
        game.Run(0.3f);
        Assert.Equal((null, PopupType.PopupInGameItemStore), (Level.Boosters.InUse, game.Popups.CurrentPopupType));
    }

    [Fact]
    public void A_closed_guide_leaves_an_empty_button_showing_its_plus_and_no_number()
    {
        game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 0);
        EnterLevel("moves 9; goal purple 99");
        var bar = Hud.Boosters;
        var buttons = BoosterStock.EnableBoosterIndexes.Select(type => bar[type]).ToList();
        var guide = InGameUIBoosterUsingGuide.Add(game.World.Root, default);
        buttons.ForEach(guide.RegistBoosterButton);

        guide.Node.Active = true;
        guide.Node.Active = false;

        // Badge and plus exclude each other, so exactly one of them shows on each button.
        Assert.All(buttons, button => Assert.NotEqual(button.CountBadge.Active, button.Plus.Active));
        Assert.Equal(
            buttons.Select(button => game.Player.Boosters.BoosterCount(button.Type) > 0),
            buttons.Select(button => button.CountBadge.Active));
        Assert.True(bar[BoosterType.Hammer].Plus.Active);
    }

    /// <summary>
    /// Both ways of changing the stock must reach the button: a grant of 3 on top of 0, and a
    /// direct set to 3. No Run follows, so the button has to be up to date when the call returns.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_counts_boosters_that_come_while_the_level_is_on(bool granted)
    {
        game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 0);
        EnterLevel("moves 9; goal purple 99");
        var hammer = Hud.Boosters[BoosterType.Hammer];
        Assert.True(hammer.Plus.Active);

        if (granted)
        {
            game.Player.Boosters.IncreaseBoosterData(BoosterType.Hammer, 3, ItemEarnedBy.Other_Reward);
        }
        else
        {
            game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 3);
        }

        Assert.Equal(("3", true, false), (BadgeOf(hammer), hammer.CountBadge.Active, hammer.Plus.Active));
    }

    /// <summary>
    /// Scales and alphas are read after animations, so two pairs count as equal when both parts
    /// differ by less than 0.01. No hash function is given, so this fits comparisons but not hashed
    /// collections.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f);

    /// <summary>
    /// The hint's pulse is applied to this node, not to the icon itself.
    /// </summary>
    private static Node Holder(ButtonBooster button) => button.Icon.Parent!;

    private static string BadgeOf(ButtonBooster button) => button.CountBadge.Children[0].Get<Label>()!.Text;

    private void EnterLevel(string lines, bool digs = false, string? board = null)
    {
        OpenLevel(lines, digs, board);
        game.RunUntil(() => Level.AcceptsMove);
    }

    /// <summary>Loads a level up to its goal banner. One that digs has a full board over ground holding nothing.</summary>
    private void OpenLevel(string lines, bool digs = false, string? board = null)
    {
        // A board passed in is used when the level digs; without digs the argument is ignored and
        // EasyBoard is played. The default has MaxHeight rows of nine cells.
        board ??= string.Join('\n', Enumerable.Repeat(". . . . . . . . .", MapData.MaxHeight));
        if (digs)
        {
            game.UseLevel(302, board, $"mode Digging; scroll Up; generators top; {lines}", level => level.AddNewSubMap());
        }
        else
        {
            game.UseLevel(302, TestGameLevels.EasyBoard, lines);
        }

        // The map is built from the level registered just above under the same number, and has to
        // be in place before the scene loads.
        MapData.Main = LevelTable.Instance.Build(302);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupGameMessageStart);
    }

    /// <summary>
    /// Single fails when nothing flies or when two such items do, so this fits the time between one
    /// throw and its landing.
    /// </summary>
    private Vector2 FlyingMovesAt() =>
        game.World.Named(SpawnStringEffect.Get(SpawnStringEffectType.SuccessBuyMove)).Single().WorldPosition;
}
