/*
 * Checks the story that greets a player on entering the lobby: the opening, the question for a
 * name and the episode's introduction. The tests break off at some point, call Restart and enter
 * again, so what they see afterwards rests on the progress that survived the restart. EnterLobby
 * is given withOpeningStory: true for this, and ReadDialog returns the lines it read for
 * comparison.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Input;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.BuildUp;

public sealed class OpeningStoryTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_opening_cut_short_plays_again_at_the_next_start_and_asks_for_the_name()
    {
        // The restart below comes while this dialog is still open, after one click into its first
        // line.
        game.EnterLobby(withOpeningStory: true).WaitForPopup(PopupType.PopupEpisodeDialog);
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith("You came!", StringComparison.Ordinal)));
        game.Click(Vector2.Zero);

        game.Restart().EnterLobby(withOpeningStory: true);

        Assert.Contains(game.ReadDialog(), text => text.Contains("What should we call you?", StringComparison.Ordinal));
        game.WaitForPopup(PopupType.PopupInputUserName);
        Name("Robin");
        Assert.Contains(game.ReadDialog(), text => text.Contains("cottage, Robin!", StringComparison.Ordinal));
        // One more start proves that the opening, once heard to its end, does not return.
        Assert.NotEqual(PopupType.PopupEpisodeDialog, game.Restart().EnterLobby(withOpeningStory: true).Popups.CurrentPopupType);
    }

    [Fact]
    public void The_lobby_stays_cleared_away_from_the_opening_through_the_name_to_the_introduction_which_cut_short_gives_all_again()
    {
        game.EnterLobby(withOpeningStory: true).ReadDialog();
        game.WaitForPopup(PopupType.PopupInputUserName);
        game.Run(1);
        Assert.True(View.AreButtonsHidden);

        Name("Robin");
        game.WaitForPopup(PopupType.PopupEpisodeDialog);
        game.Run(2);
        Assert.True(View.AreButtonsHidden);

        // The introduction is open but unread here. The next start goes back to the opening's
        // first line, although the name was already given.
        game.Restart().EnterLobby(withOpeningStory: true);
        Assert.Contains(game.ReadDialog(), text => text.StartsWith("You came!", StringComparison.Ordinal));
    }

    [Fact]
    public void An_episode_without_an_opening_greets_with_its_introduction_until_it_has_been_heard_out()
    {
        // The second episode is set as owned, current and playing, and the player has a name, so
        // that the greeting is the introduction and no question comes between.
        game.HasBuilt(1);
        game.Player.Episodes.SaveEpisodePurchase(2);
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        (game.Player.Episodes.PlayingEpisodeNo, game.Player.UserName) = (2, "Sam");

        game.EnterLobby(withOpeningStory: true).WaitForPopup(PopupType.PopupEpisodeDialog);
        // The expected line is read from the table, so the test holds when the wording changes.
        var introduction = ServerDataTable.Instance.GetDialog(2, PacketDataSpecDialog.Introduction)[0].GetLocalizedText();
        // The first start was left with the introduction unread, so it must come again; this time
        // it is read out.
        game.Restart().EnterLobby(withOpeningStory: true);
        Assert.Contains(introduction, game.ReadDialog());

        game.Run(2);
        Assert.NotEqual(PopupType.PopupEpisodeDialog, game.Restart().EnterLobby(withOpeningStory: true).Popups.CurrentPopupType);
    }

    [Fact]
    public void A_player_without_a_name_is_asked_for_one_before_a_line_that_names_them()
    {
        // As an opening that was cut short used to leave the player: welcomed, but never asked.
        new BuildRecord(1).IsUnvisited = false;
        game.EnterLobby(withOpeningStory: true).DropTool(0);

        game.WaitForPopup(PopupType.PopupInputUserName);
        game.Run(1);
        // The name has to be given: neither the back key nor a close button gets the player past
        // the question.
        game.PressBack();
        Assert.Equal(PopupType.PopupInputUserName, game.Popups.CurrentPopupType);
        Assert.Null(game.FindButton("ui/button-close"));
        game.Click(game.All<TextField>().Single().Node.WorldPosition);
        Name("Robin");

        Assert.Contains(game.ReadDialog(), text => text.Contains("You choose, Robin.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looked up on each use, because a restart brings a new scene. The cast fails if the lobby is
    /// not the current scene.
    /// </summary>
    private LobbyView View => ((SceneLobby)game.Scenes.CurrentScene!).View;

    /// <summary>
    /// Needs the name popup to be open. It waits a second, sends the whole name as one typed event
    /// and confirms it.
    /// </summary>
    private void Name(string name)
    {
        game.Run(1);
        game.Send(InputEvent.Typed(name));
        game.Click("BUTTON_OK");
    }
}
