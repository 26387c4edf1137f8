/*
 * Works the level editor as a designer would and follows its levels into test play and into the
 * game. The constructor starts the game in the editor's scene on small tables, and the hand paints
 * and clicks there. A test play leaves that scene for the game's and comes back, so the tests pair
 * WaitForFirstMove with WaitForEditor around what they do in between.
 */
using Kessa.App.Scenes;
using Kessa.App.Services.StandIns;
using Kessa.Core.Level;
using Kessa.Core.Tables;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Server;
using Kessa.Tests.Core.Level;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Journeys;

public sealed class DesignerJourneyTests : IDisposable
{
    private readonly TestGame game = new(new LocalServerOptions { Seed = SmallTables.Make() });
    private readonly DesignerHand hand;

    public DesignerJourneyTests()
    {
        hand = new DesignerHand(game.Start(SceneMapTool.Name).World);
        hand.Settle();
    }

    /// <summary>
    /// Looked up at each use, because a test play leaves the editor's scene and the manager found
    /// before need not be the one there afterwards.
    /// </summary>
    private MapToolManager Editor => game.World.Require<MapToolManager>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("3", "Test play won. Moves left: 0.")]
    [InlineData("900", "Test play lost: out of moves.")]
    public void A_test_play_leaves_the_edited_level_alone_and_the_game_gets_it_once_saved(string goal, string outcome)
    {
        hand.Click("Moves", "1 MOVE", "Goal 1", "Goal N6", "Pieces", "Block N6");
        hand.Type("Goal 1 count", goal);
        // Paints (3,4), (4,4) and (5,5) in one kind. The swap of (5,5) with (5,4) then puts three
        // in a line, which meets a goal of 3 with the only move and falls short of 900.
        hand.Stroke((3, 4), (4, 4));
        hand.Stroke((5, 5));
        // Taken before the test play, so that what the play does to the board would show up as a
        // difference.
        var edited = LevelRows.From(Editor.Level);

        hand.Click("Test play");
        Swap((5, 5), (5, 4));
        WaitForEditor();

        Assert.Contains(outcome, game.Texts);
        Levels.AssertSame(edited, LevelRows.From(Editor.Level));

        hand.Click("Save", "BUTTON_YES");
        game.Restart().Start();
        // The restarted game may first hold the level it had before, so this waits until the saved
        // one has arrived in the table.
        game.RunUntil(() => LevelTable.Instance.RowsOf(1)!.Level == edited.Level);
        Levels.AssertSame(edited, LevelTable.Instance.RowsOf(1)!);
    }

    [Fact]
    public void A_road_level_is_played_only_with_back_tiles_on_every_sub_map_and_from_its_first()
    {
        // New adds a second sub map without back tiles and goes to it, so the first is covered and
        // the second is not, and the play is refused.
        hand.Click("Mode", "Mirelane", "All back tiles", "New", "Test play");
        Assert.Contains("0 BackTile", game.Texts);

        hand.Click("BUTTON_OK", "All back tiles", "Test play");
        WaitForFirstMove();
        // The play begins at sub map 0 although the editor stands on 1, where it is found again
        // afterwards.
        Assert.Equal(0, GameMain.Main!.Level.CurrentBoardDataIndex);
        game.PressBack();
        game.Click("PopupSetting_Quit");
        WaitForEditor();

        Assert.Equal(1, Editor.Level.CurrentBoardDataIndex);
    }

    [Fact]
    public void A_test_play_whose_board_never_settles_can_still_be_left()
    {
        Array.Clear(Editor.Board.DropBlockProb);
        // All the weight lies on one kind, so whatever drops matches again. Waiting for a first
        // move would never end, hence the fixed ten seconds.
        Editor.Board.DropBlockProb[0] = 100;
        Editor.Level.MapToolReset();

        hand.Click("Test play");
        game.Run(10);
        game.Popups.CloseAllPopup();
        game.Click("ui/icons/gear");
        game.Click("PopupSetting_Quit");

        WaitForEditor();
    }

    [Fact]
    public void Leaving_a_test_play_shows_no_ad_over_the_editor_and_reports_nothing()
    {
        ServerDataTable.Instance.Options = ServerDataTable.Instance.Options with { Ads = new() { RewardedAdGameLevel = 1 } };
        hand.Click("Moves", "9 MOVE", "Test play");
        WaitForFirstMove();
        // Entering the test play may add events of its own; only those after this count belong to
        // leaving it.
        var reported = game.Events().Count;
        game.PressBack();
        game.Click("PopupSetting_Quit");
        WaitForEditor();
        // Leaves time for a late ad or report, as the checks below are for things that must not
        // come.
        game.Run(1);

        Assert.Empty(game.All<HouseAdCard>());
        Assert.Empty(game.Events().Skip(reported));
    }

    [Fact]
    public void Closing_the_window_in_a_test_play_asks_about_the_edits_that_are_not_saved()
    {
        hand.Click("Moves", "9 MOVE", "Test play");
        WaitForFirstMove();

        game.World.Input.Send(InputEvent.Close());
        game.Run(1);
        Assert.Equal(
            (false, true),
            (game.World.WantsToQuit, game.Texts.Contains("Level 1 has changes that are not saved. Discard them?")));

        game.Click("BUTTON_YES");
        game.RunUntil(() => game.World.WantsToQuit, patienceSeconds: 2);
    }

    private void Swap(BoardPosition from, BoardPosition to)
    {
        WaitForFirstMove();
        var board = GameMain.Main!.Board;
        var (start, end) = (board.GetSlot(from)!.Node.WorldPosition, board.GetSlot(to)!.Node.WorldPosition);
        // Something may still cover the board and would catch the drag, so this waits until
        // nothing there answers the pointer.
        game.RunUntil(() => game.World.Input.Pick(start) is null);
        game.World.Input.Drag(start, end);
    }

    private void WaitForFirstMove() => game.RunUntil(() =>
    {
        // Asks whatever popup is open to close at each check, so lessons and goals on the way in
        // do not hold up the wait.
        game.Popups.CurrentPopup?.OnEventClose();
        return GameMain.Main is { AcceptsMove: true } && !game.Scenes.IsLoadingScene;
    });

    private void WaitForEditor() =>
        game.RunUntil(() => game.Scenes is { CurrentSceneType: SceneType.MapTool, IsLoadingScene: false });
}
