/*
 * Works the editor's top bar by clicks and typing, then compares what is shown with the level that
 * the session holds. The base class opens the editor on the tables that TwoEpisodes builds: 90
 * levels in two episodes, of which one has its mode taken away. Tests choose from lists by
 * clicking the list's name and then the entry's text, so the wording of the entries is part of
 * what they rely on. The helpers at the end look only at shown nodes, or climb from a named node
 * to the control around it.
 */
using Kessa.Core.Level;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The editor's top bar and message line, on two episodes of levels whose level 47 has no mode yet.</summary>
public sealed class EditorTopBarTests : EditorOnScreen
{
    private const int ModelessLevel = 47;

    public EditorTopBarTests()
        : base(TwoEpisodes())
    {
    }

    [Fact]
    public void The_lists_name_each_episode_and_level_and_mark_a_level_that_has_no_mode()
    {
        Hand.Click("Episode");
        Assert.Equal(["1 (1~45)", "2 (46~90)"], EntriesShown());
        Hand.Click("2 (46~90)");
        Assert.Equal(46, Editor.Level.Gid);

        Hand.Click("Level");
        var levels = EntriesShown();
        // The second episode holds levels 46 to 90, which is 45 entries, and of the four compared
        // only the one without a mode carries the X.
        Assert.Equal(
            (45, "LEVEL 46", "LEVEL 47 X", "LEVEL 48", "LEVEL 90"),
            (levels.Count, levels[0], levels[1], levels[2], levels[^1]));
        Hand.Click("LEVEL 49");
        Assert.Equal(49, Editor.Level.Gid);
    }

    [Fact]
    public void The_top_bar_names_each_list_beside_the_value_that_the_level_has_in_it()
    {
        Hand.Click("Episode", "2 (46~90)", "Level", "LEVEL 48", "Moves", "7 MOVE");

        // Four lists give a name and a value each, hence 8 labels; the goal boxes that follow in
        // the same bar are left out.
        Assert.Equal(
            ["Episode", "2 (46~90)", "Level", "LEVEL 48", "Mode", "Score", "Moves", "7 MOVE"],
            OnScreen.Labels(Hand.Find("Moves").Parent!.Parent!).Select(label => label.Text).Take(8));
    }

    [Fact]
    public void A_level_can_be_played_and_saved_only_once_it_has_a_mode()
    {
        Hand.Click("Episode", "2 (46~90)", "Level", "LEVEL 47 X");
        Assert.Equal((ModelessLevel, false, false), (Editor.Level.Gid, Usable("Save"), Usable("Test play")));

        Hand.Click("Mode", $"{GoalTarget.Score}");

        Assert.Equal((true, true), (Usable("Save"), Usable("Test play")));
    }

    /// <summary>
    /// Level 45 ends the first episode and 46 begins the second, so the arrows must stop there and
    /// not cross over.
    /// </summary>
    [Theory]
    [InlineData("Previous level", 1, 1)]
    [InlineData("Next level", 1, 2)]
    [InlineData("Previous level", 45, 44)]
    [InlineData("Next level", 45, 45)]
    [InlineData("Previous level", 46, 46)]
    [InlineData("Next level", 90, 90)]
    public void The_arrows_step_through_the_levels_of_one_episode(string arrow, int from, int to)
    {
        var episode = MapData.GetEpisodeNoByLevel(from);
        // The entry's text is rebuilt from the level: 46 lies in episode 2, whose bounds are 45 *
        // 2 - 44 = 46 and 45 * 2 = 90.
        Hand.Click("Episode", $"{episode} ({(45 * episode) - 44}~{45 * episode})", "Level", $"LEVEL {from}");
        Assert.Equal(from, Editor.Level.Gid);

        Hand.Click(arrow);

        Assert.Equal(to, Editor.Level.Gid);
    }

    [Theory]
    [InlineData(GoalTarget.Score, "")]
    [InlineData(GoalTarget.Jelly, "")]
    [InlineData(GoalTarget.BringDown, "BRING-DOWN")]
    [InlineData(GoalTarget.CollectCracker, "BRING-DOWN")]
    [InlineData(GoalTarget.RescueVS, "THROW WEIGHTS")]
    [InlineData(GoalTarget.BonusRoulette, "BONUS LEVEL")]
    [InlineData(GoalTarget.BonusScore, "BONUS LEVEL")]
    [InlineData(GoalTarget.Mirelane, "SUB-MAPS")]
    [InlineData(GoalTarget.Digging, "SUB-MAPS")]
    public void Each_mode_shows_its_own_settings_and_no_others(GoalTarget mode, string settings)
    {
        string[] headings = ["BRING-DOWN", "THROW WEIGHTS", "BONUS LEVEL", "SUB-MAPS"];
        // Starting from RescueVS puts the throw weights on screen first, so the other modes must
        // also take them away.
        Hand.Click("Mode", $"{GoalTarget.RescueVS}");
        Hand.Click("Mode", $"{mode}");

        var shown = DesignerHand.Shown(Game.World.Root).Select(node => node.Get<Label>()?.Text).OfType<string>();

        // Intersect keeps the order of the headings, and a second one left on screen would
        // lengthen the joined text and fail the comparison.
        Assert.Equal(settings, string.Join(' ', headings.Intersect(shown)));
    }

    [Fact]
    public void The_star_scores_are_shown_until_their_toggle_puts_them_away_and_then_keep_their_values()
    {
        Hand.Type("Star 2", "4200");
        Assert.True(IsShown("Star 2"));
        Assert.Equal(["1", "2", "3"], new[] { 1, 2, 3 }.Select(star => OnScreen.Labels(Hand.Find($"Star {star}").Parent!.Parent!).First().Text));

        // The star scores start shown, so the first click hides them and the second brings them
        // back with the typed 4200.
        Hand.Click("Star scores");
        Assert.False(IsShown("Star 2"));

        Hand.Click("Star scores");
        Assert.Equal((true, 4200), (IsShown("Star 2"), Editor.Level.ScorePoint[1]));
    }

    [Fact]
    public void A_message_fades_out_over_four_seconds_and_a_new_one_starts_opaque()
    {
        Editor.SetMessageLog("First");
        Game.Run(3);
        var line = Game.All<Label>().Single(label => label.Text == "First");
        // After 3 of the 4 seconds a steady fade leaves about 0.25.
        Assert.InRange(line.Node.Alpha, 0.2f, 0.3f);
        Assert.Equal(Rgba.White, line.Tint);

        Editor.SetMessageLog("Second");
        Game.Run();
        // The same label is read again, so the new message takes over the line and restarts its
        // fade.
        Assert.Equal(("Second", true), (line.Text, line.Node.Alpha > 0.99f));

        Game.Run(4.1f);
        Assert.Equal(0, line.Node.Alpha);
    }

    private static ShippedTables TwoEpisodes()
    {
        var tables = SmallTables.Make(levels: 2 * MapData.LevelNormalCountPerEpisode);
        return tables with
        {
            Rows = tables.Rows with
            {
                Game = [.. tables.Rows.Game!.Select(row => row.Gid == ModelessLevel ? row with { GameMode = -1 } : row)],
            },
        };
    }

    private bool IsShown(string control) => DesignerHand.Shown(Game.World.Root).Any(node => node.Name == control);

    /// <summary>
    /// The name belongs to a node inside the button, and its parent is what can be enabled.
    /// </summary>
    private bool Usable(string button) => Hand.Find(button).Parent!.Interactable;

    /// <summary>The entries of the drop-down list that is open.</summary>
    private List<string> EntriesShown() =>
    [
        .. DesignerHand.Shown(Hand.Find("Menu")).Where(node => node.Name == "Entry")
            .Select(entry => DesignerHand.Shown(entry).Select(node => node.Get<Label>()?.Text).OfType<string>().First()),
    ];

    [Fact]
    public void The_mode_and_moves_chosen_are_the_level_s_and_the_goals_with_a_count_show_it()
    {
        Hand.Click("Mode");
        Assert.Equal([.. Enum.GetValues<GoalTarget>().Order().Select(mode => $"{mode}")], Hand.Entries());
        Hand.Click("BonusScore");
        Hand.Click("Moves");
        // The entry marked in the open list is the level's present count, 20 here.
        Assert.Equal((true, false), (Hand.IsMarked("20 MOVE"), Hand.IsMarked("21 MOVE")));
        Assert.Equal(["1 MOVE", "2 MOVE"], Hand.Entries()[..2]);
        Assert.Equal((50, "50 MOVE"), (Hand.Entries().Count, Hand.Entries()[^1]));
        Hand.Click("12 MOVE");

        Assert.Equal((GoalTarget.BonusScore, 12, 12), (Editor.Level.Target, Editor.Level.MoveCount, Editor.Level.OrgMoveCount));
        Assert.Equal(("BonusScore", "12 MOVE"), (Hand.Caption("Mode"), Hand.Caption("Moves")));
        Assert.True(Game.World.Named("Bonus stars").Any());
        Hand.Click("Mode", "Score");
        Assert.False(Game.World.Named("Bonus stars").Any());

        Hand.Click("Goal 3", "Goal N2");
        Hand.Type("Goal 3 count", "14");
        // The third box alone has a kind and a count, so it alone is opaque and has a picture.
        Assert.Equal([("0", false, 0), ("0", false, 0), ("14", true, 1), ("0", false, 0)], GoalBoxes());
    }

    [Theory]
    [InlineData("Previous level", -90)]
    [InlineData("Next level", 90)]
    [InlineData("Previous sub-map", -90)]
    [InlineData("Next sub-map", 90)]
    public void Each_arrow_points_the_way_that_it_steps(string arrow, float degrees)
    {
        // Digging is a mode with sub-maps, so the sub-map arrows are there to be found.
        Hand.Click("Mode", $"{GoalTarget.Digging}");

        var chevron = Hand.Find(arrow).Parent!.Children.Single(node => node.Name == "editor/chevron");
        Assert.Equal(degrees, chevron.Rotation);
    }

    /// <summary>
    /// The top bar's four goal boxes, after the moves: the count in each, whether it can be seen, and how many pictures
    /// it shows.
    /// </summary>
    private List<(string Count, bool IsSeen, int Pictures)> GoalBoxes()
    {
        var moves = Hand.Find("Moves").Parent!;
        // The boxes have no names used here; they are the next siblings after the moves list, so
        // their order in the bar matters.
        var boxes = moves.Parent!.Children.SkipWhile(node => node != moves).Skip(1).Take(MapData.MaxCollect);
        return [.. boxes.Select(box => (OnScreen.Labels(box).Single().Text, box.Alpha == 1, Pictures(box)))];

        static int Pictures(Node box) =>
            DesignerHand.Shown(box).Count(node => node.Parent?.Name == "Icon" && node.Get<SpriteRenderer>() is not null);
    }
}
