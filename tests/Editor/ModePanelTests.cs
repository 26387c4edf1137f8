/*
 * Drives the map tool's mode panel through its on-screen controls and checks what ends up in the
 * level. The constructor starts a local game on small tables, opens the map tool scene and lets it
 * settle, so a test begins with the editor ready. Tests then click and type by control name
 * through the shared hand, and read results from the screen, from the open level or from the
 * server's saved levels.
 */
using Kessa.Core.Level;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The settings that only some modes have, set as a designer sets them and read back from what was saved.</summary>
public sealed class ModePanelTests : IDisposable
{
    /// <summary>
    /// One control name stands for each group of settings; a group counts as shown when a control
    /// of that name is in the world.
    /// </summary>
    private static readonly string[] ModeSettings = ["Keep", "Throw 1", "Bonus stars", "Sub-map"];

    private readonly TestGame game = new(new LocalServerOptions { Seed = SmallTables.Make() });
    private readonly World world;
    private readonly DesignerHand hand;

    public ModePanelTests()
    {
        world = game.World;
        hand = new DesignerHand(world);
        game.Start(SceneMapTool.Name);
        hand.Settle();
    }

    private MapToolManager Editor => world.Require<MapToolManager>();

    public void Dispose() => game.Dispose();

    /// <summary>Each step is a control to click, or "control=text" to type into it.</summary>
    [Theory]
    [InlineData(GoalTarget.BringDown, "Keep=5, Kind 2=50", "Keep", "On the board at once", "KeepShow:5,Prob:33/50/34", 0)]
    [InlineData(GoalTarget.CollectCracker, "Keep=1, Kind 3=-2", "Keep", "On the board at once", "KeepShow:1,Prob:33/33/34", 0)]
    [InlineData(GoalTarget.RescueVS, "Throw 2=40, Throw 6=7", "Throw 1", null, "ThrowProb:0/40/0/0/0/7", 0)]
    [InlineData(GoalTarget.BonusScore, "Bonus stars=5", "Bonus stars", "Stars that open it", "", 5)]
    [InlineData(GoalTarget.BonusRoulette, "Bonus stars=2", "Bonus stars", "Stars that open it", "", 2)]
    [InlineData(GoalTarget.Digging, "Right", "Sub-map", "Scrolls", "Direction:3", 0)]
    [InlineData(GoalTarget.Score, "", null, null, "", 0)]
    public void Each_mode_shows_its_own_settings_alone_and_they_are_saved_with_the_level(
        GoalTarget mode, string steps, string? shown, string? caption, string mapMode, int bonusStars)
    {
        string[] captions = ["On the board at once", "Stars that open it", "Scrolls"];
        hand.Click("Mode", $"{mode}");
        // A null expectation filters down to an empty list, so the Score case demands that none of
        // the four groups is there.
        Assert.Equal([.. ModeSettings.Where(setting => setting == shown)], ModeSettings.Where(Shows));
        Assert.Equal([.. captions.Where(text => text == caption)], captions.Intersect(OnScreen.Labels(world.Root).Select(label => label.Text)));
        foreach (var step in steps.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            // Only a step with one equals sign has two parts and is typed; "Right" has one part
            // and is clicked.
            if (step.Split('=') is [var field, var text])
            {
                hand.Type(field, text);
            }
            else
            {
                hand.Click(step);
            }
        }

        // The save asks first, so the second click answers yes and lets it go ahead.
        hand.Click("Save", "BUTTON_YES");

        var (level, _) = game.Server.Server.Levels.Saved().Single();
        Assert.Equal((mapMode, bonusStars), (level.MapMode, level.ResStar));
    }

    [Fact]
    public void The_sub_maps_of_a_digging_level_are_listed_by_level_and_number_added_shown_and_removed_down_to_one()
    {
        hand.Click("Mode", "Digging");
        Assert.Equal(("1 - 1", false), (hand.Caption("Sub-map"), hand.IsEnabled("Remove")));

        hand.Click("New", "New");
        // The index counts from 0 and the caption from 1: two additions to one sub-map open index
        // 2, shown as "1 - 3".
        Assert.Equal((3, 2, "1 - 3", true), (Editor.Level.SubMapCount, Editor.Level.CurrentBoardDataIndex, hand.Caption("Sub-map"), hand.IsEnabled("Remove")));
        hand.Click("Sub-map");
        Assert.Equal(["1 - 1", "1 - 2", "1 - 3"], hand.Entries());
        hand.Click("1 - 2");
        Assert.Equal((1, "1 - 2"), (Editor.Level.CurrentBoardDataIndex, hand.Caption("Sub-map")));

        // From index 1 the second press finds no further sub-map and stays at 2; the third press
        // back likewise stays at 0.
        hand.Click("Next sub-map", "Next sub-map");
        Assert.Equal(2, Editor.Level.CurrentBoardDataIndex);
        hand.Click("Previous sub-map", "Previous sub-map", "Previous sub-map");
        Assert.Equal(0, Editor.Level.CurrentBoardDataIndex);

        // Three presses meet three sub-maps, but the last one cannot go, so the third press
        // changes nothing.
        hand.Click("Remove", "Remove", "Remove");
        Assert.Equal((1, "1 - 1", false), (Editor.Level.SubMapCount, hand.Caption("Sub-map"), hand.IsEnabled("Remove")));
    }

    [Fact]
    public void A_bring_down_level_totals_its_kinds_weights_below_the_colours_own()
    {
        Assert.Equal(["100%"], Totals());

        hand.Click("Mode", $"{GoalTarget.BringDown}");
        hand.Type("Kind 2", "50");

        // The colours' total stays at 100%; the kinds start at 33, 33 and 34, and 33 + 50 + 34
        // makes 117%.
        Assert.Equal(["100%", "117%"], Totals());

        List<string> Totals() =>
            [.. OnScreen.Labels(world.Root).Select(label => label.Text).Where(text => text.EndsWith('%'))];
    }

    private bool Shows(string name) => world.Named(name).Any();
}
