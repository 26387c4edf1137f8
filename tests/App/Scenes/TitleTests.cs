/*
 * Plays the title scene from its data check to the lobby against a test server that can be
 * healthy, down, slow or sending rubbish. The tests set the player's saved episode and the server
 * fault first, start the game, and then read the texts, buttons, music, popups and reported events
 * it produces. The start must stay reachable under these faults, with an older episode taken when
 * the wanted one cannot be had.
 */
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Sound;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Scenes;

public sealed class TitleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ServerFault.None)]
    [InlineData(ServerFault.Down)]
    [InlineData(ServerFault.Slow)]
    [InlineData(ServerFault.Rubbish)]
    public void The_title_leads_to_the_lobby_whatever_the_server_does(ServerFault fault)
    {
        var speaker = new FakeSpeaker();
        (game.Server.Fault, game.World.Sound.Output) = (fault, speaker);
        game.Start();
        Assert.Contains(Music.Title, speaker.Audible);
        Assert.Contains("Checking Data", game.Texts);
        // Accepts digits and dots ending in a digit, then an optional dash part and an optional
        // dot part, as in "Ver : 1.2.3-beta.4".
        Assert.Matches(@"^Ver : [\d.]*\d(-\w+)?(\.\w+)?$", game.Texts.Single(text => text is ['V', 'e', 'r', ..]));

        game.Click("BUTTON_PLAY");
        game.WaitForScene(SceneType.Lobby);

        Assert.Equal((true, false), (speaker.Audible.Contains(Music.Lobby), speaker.Audible.Contains(Music.Title)));
        Assert.NotNull(EpisodeBundles.Instance.Cached);
    }

    [Theory]
    [InlineData(ServerFault.None, 0)]
    [InlineData(ServerFault.Slow, 10)]
    public void The_title_offers_the_start_once_the_table_check_has_ended(ServerFault fault, float seconds)
    {
        // A held reply ends the check when its request gives up.
        game.Server.Fault = fault;
        // In the Slow case the two looks fall 9 and 11 seconds after the start, on either side of
        // the request giving up.
        game.Start().Run(seconds - 1);
        Assert.Equal((null, true), (game.FindButton("BUTTON_PLAY"), game.Texts.Contains("Checking Data")));

        game.Run(2);
        Assert.Equal((true, false), (game.FindButton("BUTTON_PLAY") is not null, game.Texts.Contains("Checking Data")));
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(4, 4, true)]
    public void A_player_who_had_finished_everything_moves_on_only_if_an_episode_has_come(
        int finished, int current, bool isAllCleared)
    {
        game.Player.Episodes.SaveEpisodePurchase(finished);
        game.Player.Episodes.SaveCurrentEpisodeNo(finished, allClearedEpisode: true);
        // The restart makes the title work from the saved progress. Episode 1 has a successor, so
        // the player moves to 2, while 4 has none and stays all cleared.
        game.Restart().Start().Run(2);

        var episodes = game.Player.Episodes;
        Assert.Equal((current, isAllCleared), (episodes.CurrentEpisodeNo, episodes.AllClearedEpisode));
        Assert.Equal(finished, episodes.PlayingEpisodeNo);
    }

    /// <summary>
    /// The reported pairs are episode and retry count, and the count runs on when a lower episode
    /// is tried. With 6 wanted and a slow server, 6 fails as tries 0 and 1, 5 fails as try 2, and
    /// the lobby opens on 3 with no report for 4.
    /// </summary>
    [Theory]
    [InlineData(4, ServerFault.None, 4, "4|0")]
    [InlineData(4, ServerFault.Down, 3, "4|0 4|1")]
    [InlineData(5, ServerFault.None, 4, "5|0 5|1")]
    [InlineData(6, ServerFault.Slow, 3, "6|0 6|1 5|2")]
    public void A_failed_download_is_told_once_and_the_lobby_then_opens_on_the_best_episode_to_be_had(
        int wanted, ServerFault later, int shown, string reported)
    {
        // The fault is limited to asset paths, so the table check still succeeds and only the
        // episode download fails.
        game.Player.Episodes.PlayingEpisodeNo = wanted;
        (game.Server.Fault, game.Server.FaultApplies) =
            (ServerFault.Down, path => path.StartsWith("assets/", StringComparison.Ordinal));
        game.Start().RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupConnectionLost);
        game.Run(1); // The next try waits for the player.

        // Only the kind of fault changes; the limit to asset paths set above still holds for the
        // retries.
        game.Server.Fault = later;
        game.PressBack();
        // Nothing is pressed from here on, so a second popup that waited for the player would keep
        // the lobby from opening.
        game.RunUntil(() => game.Scenes.CurrentSceneType == SceneType.Lobby, patienceSeconds: 180);

        Assert.Equal(shown, game.Player.Episodes.PlayingEpisodeNo);
        Assert.Equal(reported, string.Join(' ', game.Events()
            .Where(entry => entry.Name == "FAILED_LOAD_ASSET_BUNDLE").Select(entry => entry.Read("EP_INDEX", "RETRY_COUNT"))));
    }

    [Fact]
    public void An_episode_that_is_not_shipped_tells_how_much_of_it_has_come_while_it_downloads()
    {
        game.Player.Episodes.PlayingEpisodeNo = 4;
        (game.Server.Fault, game.Server.FaultApplies) =
            (ServerFault.Slow, path => path.StartsWith("assets/", StringComparison.Ordinal));
        game.Start().RunUntil(() => !game.Texts.Contains("Checking Data"));

        // The slow server holds the asset reply back, so the progress is still at its first value.
        Assert.Contains("Downloading data : 0%", game.Texts);
    }
}
