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
        Assert.Matches(@"^Ver : [\d.]*\d(-\w+)?(\.\w+)?$", game.Texts.Single(text => text is ['V', 'e', 'r', ..]));

        game.Click("BUTTON_PLAY");
        game.WaitForScene(SceneType.Lobby);

        Assert.Equal((true, false), (speaker.Audible.Contains(Music.Lobby), speaker.Audible.Contains(Music.Title)));
        Assert.NotNull(EpisodeBundles.Instance.Cached);
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(4, 4, true)]
    public void A_player_who_had_finished_everything_moves_on_only_if_an_episode_has_come(
        int finished, int current, bool isAllCleared)
    {
        game.Player.Episodes.SaveEpisodePurchase(finished);
        game.Player.Episodes.SaveCurrentEpisodeNo(finished, allClearedEpisode: true);
        game.Restart().Start().Run(2);

        var episodes = game.Player.Episodes;
        Assert.Equal((current, isAllCleared), (episodes.CurrentEpisodeNo, episodes.AllClearedEpisode));
        Assert.Equal(finished, episodes.PlayingEpisodeNo);
    }

    [Theory]
    [InlineData(4, ServerFault.None, 4)]
    [InlineData(4, ServerFault.Down, 3)]
    [InlineData(5, ServerFault.None, 4)]
    [InlineData(6, ServerFault.Slow, 3)]
    public void A_failed_download_is_told_once_and_the_lobby_then_opens_on_the_best_episode_to_be_had(
        int wanted, ServerFault later, int shown)
    {
        game.Player.Episodes.PlayingEpisodeNo = wanted;
        (game.Server.Fault, game.Server.FaultApplies) =
            (ServerFault.Down, path => path.StartsWith("assets/", StringComparison.Ordinal));
        game.Start().RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupConnectionLost);

        game.Server.Fault = later;
        game.PressBack();
        game.RunUntil(() => game.Scenes.CurrentSceneType == SceneType.Lobby, patienceSeconds: 180);

        Assert.Equal(shown, game.Player.Episodes.PlayingEpisodeNo);
    }
}
