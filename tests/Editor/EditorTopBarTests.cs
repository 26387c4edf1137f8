using Kessa.Core.Level;
using Kessa.Core.Tables.Cache;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The top bar over levels 1 to 47 as stored, of which level 47 has no mode yet.</summary>
public sealed class EditorTopBarTests : IDisposable
{
    private readonly TestGame game;
    private readonly World world;
    private readonly DesignerHand hand;

    public EditorTopBarTests()
    {
        var (rows, versions) = SmallTables.Make(levels: 47);
        var levels = rows.Game!.Select(row => row.Gid == 47 ? row with { GameMode = -1 } : row);
        game = new TestGame(new LocalServerOptions { Seed = new ShippedTables(rows with { Game = [.. levels] }, versions) });
        world = game.World;
        hand = new DesignerHand(world);
        game.Start(SceneMapTool.Name);
        hand.Settle();
    }

    private MapToolManager Editor => world.Require<MapToolManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_episodes_and_their_levels_are_listed_by_number_and_a_level_without_a_mode_is_marked_and_cannot_be_saved()
    {
        hand.Click("Episode");
        Assert.Equal(["1 (1~45)", "2 (46~90)"], hand.Entries());
        hand.Click("2 (46~90)");
        Assert.Equal((46, "LEVEL 46"), (Editor.Level.Gid, hand.Caption("Level")));

        hand.Click("Level");
        var listed = hand.Entries();
        Assert.Equal(
            (45, "LEVEL 46", "LEVEL 47 X", "LEVEL 48", "LEVEL 90"), (listed.Count, listed[0], listed[1], listed[2], listed[^1]));
        hand.Click("LEVEL 49");
        Assert.Equal(49, Editor.Level.Gid);

        hand.Click("Previous level", "Previous level");
        Assert.Equal((47, GoalTarget.NotAssign, "LEVEL 47 X"), (Editor.Level.Gid, Editor.Level.Target, hand.Caption("Level")));
        Assert.Equal((false, false), (hand.IsEnabled("Save"), hand.IsEnabled("Test play")));

        hand.Click("Previous level", "Previous level");
        Assert.Equal((46, true, true), (Editor.Level.Gid, hand.IsEnabled("Save"), hand.IsEnabled("Test play")));
        hand.Click("Level", "LEVEL 90", "Next level");
        Assert.Equal(90, Editor.Level.Gid);

        hand.Click("Episode", "1 (1~45)", "Previous level");
        Assert.Equal((1, "LEVEL 1"), (Editor.Level.Gid, hand.Caption("Level")));
    }

    [Fact]
    public void The_mode_and_moves_chosen_are_the_level_s_and_the_goals_with_a_count_show_it()
    {
        hand.Click("Mode");
        Assert.Equal([.. Enum.GetValues<GoalTarget>().Order().Select(mode => $"{mode}")], hand.Entries());
        hand.Click("BonusScore");
        hand.Click("Moves");
        Assert.Equal(["1 MOVE", "2 MOVE"], hand.Entries()[..2]);
        Assert.Equal((50, "50 MOVE"), (hand.Entries().Count, hand.Entries()[^1]));
        hand.Click("12 MOVE");

        Assert.Equal((GoalTarget.BonusScore, 12, 12), (Editor.Level.Target, Editor.Level.MoveCount, Editor.Level.OrgMoveCount));
        Assert.Equal(("BonusScore", "12 MOVE"), (hand.Caption("Mode"), hand.Caption("Moves")));
        Assert.True(world.Named("Bonus stars").Any());
        hand.Click("Mode", "Score");
        Assert.False(world.Named("Bonus stars").Any());

        hand.Click("Goal 3", "Goal N2");
        hand.Type("Goal 3 count", "14");
        Assert.Equal([("0", false), ("0", false), ("14", true), ("0", false)], GoalBoxes());
    }

    /// <summary>The top bar's four goal boxes, after the moves: the count in each, and whether it can be seen.</summary>
    private List<(string Count, bool IsSeen)> GoalBoxes()
    {
        var moves = hand.Find("Moves").Parent!;
        var boxes = moves.Parent!.Children.SkipWhile(node => node != moves).Skip(1).Take(MapData.MaxCollect);
        return [.. boxes.Select(box => (OnScreen.Labels(box).Single().Text, box.Alpha == 1))];
    }
}
