/*
 * Checks the goal counters of the in-game HUD: the text they show, when they tick and how they
 * animate. Start builds a test level from a map, adds a HUD to its world and resets it with the
 * level, which creates the row of counters; tests then call UpdateCollect and read the counters or
 * the labels under their nodes. Rescue and road goals take their state from the board rather than
 * from the number passed in. Counters created directly on the root show how they behave outside
 * the HUD.
 */
using Kessa.App.Hud;
using Kessa.App.Hud.Goals;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class GoalCounterTests : IDisposable
{
    /// <summary>Two figures to rescue, and a red match at the bottom left.</summary>
    private const string Friends = """
        F g F b
        r r g r
        """;

    /// <summary>
    /// Set, like the HUD, by Start or by the test itself before anything else runs, since Dispose
    /// relies on it.
    /// </summary>
    private TestLevel level = null!;

    private CPanelGameUI hud = null!;

    private GoalCounters Goals => hud.Info.Goals;

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_level_start_shows_its_number_and_punches_every_counter_once_but_the_start_popup_s_do_not()
    {
        Start(Friends, "goal red 9; goal blue 4");
        // Made at the same moment as the HUD's counters but without asking for updates, so its
        // label must stay at scale 1 while theirs are swollen.
        var quiet = new InGameUICollectBlock(level.World.Root, CollectBlockType.NormalRed, 9);
        level.Run(0.2f);

        Assert.Contains("Lv. 1", TextsUnder(hud.Node));
        Assert.All([Goals.CounterOf(CollectBlockType.NormalRed)!, Goals.CounterOf(CollectBlockType.NormalBlue)!], counter =>
            Assert.True(LabelOf(counter).Scale.X > 1.5f));
        Assert.Equal(1, LabelOf(quiet).Scale.X);
        level.Run(0.3f);
        Assert.Equal(1, LabelOf(Goals.CounterOf(CollectBlockType.NormalRed)!).Scale.X);
    }

    [Theory]
    [InlineData(false, "2")]
    [InlineData(true, "5")]
    public void A_rescue_counter_shows_the_figures_on_the_board_whatever_it_is_given_except_in_a_test_play(
        bool testPlay, string shown)
    {
        // The board holds two figures while the goal asks for 5, so the text tells which of the
        // two numbers was used.
        Start(Friends, "goal friend 5", testPlay);
        var friends = Goals.CounterOf(CollectBlockType.RescueFriend)!;
        Assert.Equal(shown, friends.CountText);

        hud.UpdateCollect(CollectBlockType.RescueFriend, 4);
        Assert.Equal(testPlay ? "4" : "2", friends.CountText);
        friends.Reset();
        Assert.Equal((shown, false), (friends.CountText, friends.IsChecked));
    }

    [Fact]
    public void Of_two_goals_of_one_kind_only_the_later_counts_down_and_at_nought_or_below_it_reads_0_with_a_tick()
    {
        Start(Friends, "goal red 9; goal red 3");
        Assert.Equal(["9", "3"], Goals.Node.Children.Select(TextsUnder).Select(texts => texts.Single()));

        hud.UpdateCollect(CollectBlockType.NormalRed, 2);
        // There is no counter for blue here, so this update must pass without effect.
        hud.UpdateCollect(CollectBlockType.NormalBlue, 0);
        Assert.Equal(["9", "2"], Goals.Node.Children.Select(TextsUnder).Select(texts => texts.Single()));

        hud.UpdateCollect(CollectBlockType.NormalRed, -1);
        var red = Goals.CounterOf(CollectBlockType.NormalRed)!;
        Assert.Equal(("0", true), (red.CountText, red.IsChecked));

        // Items fly to the icon of the counter that counts them, and those of a goal without one to the row.
        Assert.Equal(
            (red.Icon.WorldPosition, Goals.Node.WorldPosition),
            (hud.GetCollectObjectPosition(CollectBlockType.NormalRed), hud.GetCollectObjectPosition(CollectBlockType.NormalBlue)));
        // Makes sure that the two places differ; otherwise the comparison above could not tell the
        // icon from the row.
        Assert.NotEqual(red.Icon.WorldPosition, Goals.Node.WorldPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_goal_of_no_count_gets_no_counter_and_its_updates_are_ignored(int count)
    {
        level = new TestLevel(TestLevel.Parse(Friends, "goal red 9; goal blue 4"));
        // The count is replaced in the level after parsing and before the HUD is reset, which is
        // when the counters are made. Index 0 is the red goal, so only the blue "4" may remain.
        level.Game.Level.CollectBlocks[0] = level.Game.Level.CollectBlocks[0] with { Count = count };
        hud = level.World.Root.AddChild("Hud").Add(new CPanelGameUI());
        hud.Reset(level.Game.Level);

        hud.UpdateCollect(CollectBlockType.NormalRed, 3);

        Assert.Null(Goals.CounterOf(CollectBlockType.NormalRed));
        Assert.Equal(["4"], Goals.Node.Children.SelectMany(TextsUnder));
    }

    [Fact]
    public void A_goal_s_icon_swells_in_a_fifth_of_a_second_and_settles_in_twice_that()
    {
        Start(Friends, "goal red 9");
        var icon = Goals.CounterOf(CollectBlockType.NormalRed)!.Icon;

        hud.UpdateCollect(CollectBlockType.NormalRed, 8);
        level.Run(0.2f);
        Assert.Equal(2, icon.Scale.X, 0.05f);
        level.Run(0.2f);
        // At 0.4 seconds the icon is halfway through settling from 2 to 1, so its scale is around
        // 1.5; at 0.65 it has been at rest since 0.6.
        Assert.InRange(icon.Scale.X, 1.2f, 1.8f);
        level.Run(0.25f);
        Assert.Equal(1, icon.Scale.X);
    }

    [Fact]
    public void A_road_counter_never_shows_a_number_and_ticks_only_while_the_road_is_joined()
    {
        // Only a sub-map with another after it has an exit to join up to.
        string[] cells = [.. Enumerable.Repeat("- - -", 6), "r g b", "g b r", "b r g"];
        // Each row of three cells is padded with six blanks to nine, and the nine rows leave the
        // coloured blocks in the bottom left corner, next to the exit at 2,0.
        var board = $"board\n{string.Join('\n', cells.Select(row => row + " - - - - - -"))}\nentrance 0,2";
        Start(LevelSource.Read(1, $"mode Mirelane\n{board}\nexit 2,0\n{board}").Read());
        var road = new InGameUICollectBlock(level.World.Root, CollectBlockType.MirelaneConnect, 1, update: true);
        Assert.Equal(("", false), (road.CountText, road.IsChecked));

        // Nought would tick an ordinary counter, but here the road is not joined yet, so the
        // number must be ignored.
        road.UpdateTargetCount(0);
        Assert.Equal(("", false), (road.CountText, road.IsChecked));

        // Fills the exit cell, which joins the road; the -1 passed afterwards only makes the
        // counter look at the board again.
        level.Game.Board.Road.FillMilk(level[2, 0]);
        level.Run(0.5f);
        road.UpdateTargetCount(-1);
        Assert.Equal(("", true), (road.CountText, road.IsChecked));
    }

    [Fact]
    public void The_hud_comes_on_only_once_the_board_has_appeared()
    {
        Start(Friends, "goal red 9");

        Assert.True(level.Shell.AppearedAfterBoard);
    }

    private static Node LabelOf(InGameUICollectBlock counter) =>
        counter.Node.Children.Single(node => node.Get<Label>() is not null);

    /// <summary>
    /// Collects depth first, a node's own label before those of its children, and leaves out
    /// disabled labels, so the result follows the order of the counters in the row.
    /// </summary>
    private static List<string> TextsUnder(Node node) =>
    [
        .. node.Get<Label>() is { Enabled: true } label ? [label.Text] : Array.Empty<string>(),
        .. node.Children.SelectMany(TextsUnder),
    ];

    private void Start(string board, string lines, bool testPlay = false) => Start(TestLevel.Parse(board, lines), testPlay);

    private void Start(MapData map, bool testPlay = false)
    {
        level = new TestLevel(map);
        // Set before the HUD is reset, because the counters already show a text that depends on it
        // once Reset returns.
        level.Shell.IsTestPlay = testPlay;
        hud = level.World.Root.AddChild("Hud").Add(new CPanelGameUI());
        hud.Reset(level.Game.Level);
    }
}
