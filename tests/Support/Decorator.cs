/*
 * Plays the lobby's room from a test by clicking, dragging and typing into a TestGame, and running
 * its simulated clock until the game has caught up. OpenPin is the base of the building moves:
 * DropTool drags the tool from the panel it opens, and Choose can then pick and confirm a variant.
 * HasBuilt instead writes the saved state directly. FollowTheTutorial chains the helpers and
 * checks the tutorial's step between them, so its order is that of the lessons.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.BuildUp.Buttons;
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Input;

namespace Kessa.Tests.Support;

/// <summary>What a player does in the lobby's room, with the pointer alone.</summary>
internal static class Decorator
{
    private static LobbyTutorial? Step => LobbyManager.Instance!.CurrentStep;

    public static BuildUpManager Home(this TestGame game) => game.World.Find<BuildUpManager>()!;

    public static int[] Offered(this TestGame game) => [.. game.Home().Buttons.Offered.Select(button => button.Item.Index)];

    public static EpisodePrefabData Item(this TestGame game, int index) => game.Home().Stage.Room!.GetData(index)!;

    /// <summary>Stores an episode as built in the first style, but for some objects, and as the player's latest.</summary>
    public static void HasBuilt(this TestGame game, int episodeNo, params int[] except)
    {
        game.Player.Levels.CurrentLevelNo = 2;
        game.Player.Episodes.SaveEpisodePurchase(episodeNo);
        game.Player.Episodes.SaveCurrentEpisodeNo(episodeNo, allClearedEpisode: false);
        game.Player.Episodes.PlayingEpisodeNo = episodeNo;
        // Range stops at Closing - 1, so Closing itself gets no record, and neither do the indices
        // in except.
        foreach (var index in Enumerable.Range(0, PacketDataSpecDialog.Closing).Except(except))
        {
            new BuildRecord(episodeNo).Save(index, 1);
        }
    }

    public static BuildPanel OpenPin(this TestGame game, int index)
    {
        game.RunUntil(() => game.Offered().Contains(index));
        var button = game.Home().Buttons.Offered.Single(button => button.Item.Index == index);
        // The pin's position is read after this wait, so a pin that was still moving is not
        // clicked where it used to be.
        game.Run(0.6f);
        game.Click(button.Pin.WorldPosition);
        game.Run(0.7f);
        // Unlike a click by name, a click on a point does not check what it reaches, so the open
        // panel is the proof.
        Assert.True(button.Panel.IsOpen, $"The pin of object {index} was out of reach.");
        return button.Panel;
    }

    public static void DropTool(this TestGame game, int index)
    {
        var panel = game.OpenPin(index);
        game.World.Input.Drag(panel.Tool.WorldPosition, panel.Target.WorldPosition);
        game.Run(0.6f);
    }

    public static void Choose(this TestGame game, int variant)
    {
        game.Click($"Variant{variant}");
        game.Click("home/apply");
    }

    public static void SkipDialog(this TestGame game)
    {
        game.Click("Dialog_Skip");
        game.RunUntil(() => !game.World.Input.Lock.IsHeld);
    }

    /// <summary>Clicks through the dialog on top, and returns the texts that it showed.</summary>
    public static HashSet<string> ReadDialog(this TestGame game)
    {
        game.WaitForPopup(PopupType.PopupEpisodeDialog);
        HashSet<string> seen = [];
        var dialog = game.Popups.CurrentPopup!;
        // The condition does the work: each pass clicks, then collects the texts on screen, until
        // the input lock is held. The set keeps a text seen in several passes once.
        game.RunUntil(() =>
        {
            game.Click(Vector2.Zero);
            seen.UnionWith(game.Texts);
            return game.World.Input.Lock.IsHeld;
        });
        // Waits on the dialog kept from before, since another popup may be on top by now.
        game.RunUntil(() => dialog.IsClosing);
        return seen;
    }

    /// <summary>Starts the game for the first time, and goes through the opening story and its lessons.</summary>
    public static void FollowTheTutorial(this TestGame game)
    {
        game.EnterLobby(withOpeningStory: true).ReadDialog();
        game.Run(1);
        game.Send(InputEvent.Typed("{Ro:bin}"));
        game.Click(new Vector2(600, 330));
        game.Click("BUTTON_OK");
        // The braces and the colon of the typed name must come through unchanged in the greeting.
        Assert.Contains(game.ReadDialog(), text => text.Contains("cottage, {Ro:bin}!", StringComparison.Ordinal));
        Assert.Equal((LobbyTutorial.LobbyBuildClean, true), (Step, ((SceneLobby)game.Scenes.CurrentScene!).View.AreButtonsHidden));

        // DropTool would not do here, because the step is checked while the panel is open and
        // before the drag.
        var panel = game.OpenPin(0);
        Assert.Equal(LobbyTutorial.LobbyBuildDrag, Step);
        game.World.Input.Drag(panel.Tool.WorldPosition, panel.Target.WorldPosition);
        game.ReadDialog();
        Assert.Equal((LobbyTutorial.LobbyBuildFirstPremiumProb, false), (Step, game.Home().Stage.Room!.Clutter!.Active));
        Assert.Contains("""progress {"step":1}""", game.Records());

        game.DropTool(4);
        game.RunUntil(() => Step == LobbyTutorial.LobbySelectFirstPremiumProb);
        Assert.Contains("Furniture with a crown is premium, and raises your rent. This one is on us!", game.Texts);
        // Back must not leave the choice: no cancel button is in reach, and Choose still finds the
        // variant afterwards.
        game.PressBack();
        Assert.Null(game.FindButton("home/cancel"));
        game.Choose(3);
        Assert.Equal((100, 1000), (game.Player.Wallet.Coin, game.Player.Wallet.SoftCoin));
        game.ReadDialog();
        game.RunUntil(() => Step == LobbyTutorial.LobbyPressRentalFeeButton);
        Assert.Contains("The homes that you finish earn you rent. Collect it here!", game.Texts);

        // Each click waits for its button to be in reach and at rest, so the order matters: a
        // REWARD_CLAIM follows each of the two rental claims.
        Array.ForEach(["Rent", "RENTAL_CLAIM", "REWARD_CLAIM", "RENTAL_PREMIUM_CLAIM", "REWARD_CLAIM"], game.Click);
        game.Click("ui/button-close");
    }

    public static void WaitForPopup(this TestGame game, PopupType type) =>
        game.RunUntil(() => game.Popups.CurrentPopupType == type, $"{type}", patienceSeconds: 120);
}
