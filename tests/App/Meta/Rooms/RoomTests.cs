/*
 * Plays episode rooms in a TestGame to check how bundles are loaded and dropped, and how a room's
 * objects are named, drawn, priced and pressed. A room comes from a bundle that EpisodeBundles
 * supplies and EpisodePrefab.AddTo puts into the world. Listen has to run before the first click,
 * because clicks reach the pressed list through the components it adds. Loading spans frames, so
 * tests run the game between an action and its assertion.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups.Common;
using Kessa.App.Scenes;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Level;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Meta.Rooms;

public sealed class RoomTests : IDisposable
{
    private const int Walls = 1;
    private const int Window = 3;
    private const int Sofa = 4;
    private const int Curtains = 5;

    private readonly TestGame game = new();
    /// <summary>
    /// Indexes of the pressed objects in click order, repeats included.
    /// </summary>
    private readonly List<int> pressed = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_episode_has_a_dozen_objects_and_none_hides_another_from_the_pointer()
    {
        // Without this, an empty table would let the loop pass unchecked.
        Assert.NotEmpty(ServerDataTable.Instance.Episodes);
        foreach (var episodeNo in ServerDataTable.Instance.Episodes.Keys)
        {
            var request = EpisodeBundles.Request(episodeNo);
            game.RunUntil(() => request.IsDone);
            var room = EpisodePrefab.AddTo(game.World.Root, request.Bundle!);
            Listen(room);

            Assert.InRange(room.Objects.Count, 12, 100);
            Assert.All(room.Objects, item => Assert.Equal(episodeNo, item.Table.Episode));
            Assert.NotNull(room.Clutter);
            Assert.Null(room.GetData(PacketDataSpecDialog.Closing));
            // Assert.Empty reads each lazy result before the next sweep clears the list that the
            // result looks into.
            Assert.All([1, 2, 3], style => Assert.Empty(OutOfReach(room, style)));
            // A room left in the world could take clicks meant for the next one.
            room.Node.Destroy();
        }
    }

    /// <summary>
    /// French expects "Walls", the fallback for a language in which the episode does not name the
    /// object. The language changes after the room is built, so GetName must look the name up when
    /// called.
    /// </summary>
    [Theory]
    [InlineData(Language.German, "Wände")]
    [InlineData(Language.Japanese, "壁")]
    [InlineData(Language.French, "Walls")]
    public void An_object_is_named_in_the_players_language_where_its_episode_names_it_so(Language language, string name)
    {
        var room = EpisodePrefab.AddTo(game.World.Root, EpisodeBundles.Request(1).Bundle!);
        LocalizingStringManager.Instance.Language = language;

        Assert.Equal(name, room.GetData(Walls)!.GetName());
    }

    [Fact]
    public void A_press_goes_to_the_built_object_that_is_seen_there()
    {
        var room = EpisodePrefab.AddTo(game.World.Root, EpisodeBundles.Request(1).Bundle!);
        Listen(room);
        Array.ForEach([Walls, Window, Curtains], index => room.GetData(index)!.ChangeImage(1));
        var sofa = room.GetData(Sofa)!;
        // The sofa has no look 4, so it stays unbuilt and the click at its button lands on the
        // walls.
        sofa.ChangeImage(4);
        game.Click(sofa.ButtonPosition);
        sofa.ChangeImage(3);
        // Look 0 does not take a built sofa away: the next click must still reach it.
        sofa.ChangeImage(0);
        game.Click(sofa.ButtonPosition);
        game.Click(room.GetData(Window)!.ButtonPosition);
        game.Click(room.GetData(Curtains)!.ButtonPosition);

        Assert.Equal([Walls, Sofa, Window, Curtains], pressed);
    }

    [Fact]
    public void An_object_shows_the_picture_of_its_look_and_ignores_a_look_it_does_not_have()
    {
        var sofa = EpisodePrefab.AddTo(game.World.Root, EpisodeBundles.Request(1).Bundle!).GetData(Sofa)!;
        Sprite? Picture() => sofa.Target.Get<SpriteRenderer>()!.Sprite;
        List<Sprite?> looks = [Picture()];
        foreach (var variant in new[] { 1, 2, 3, 4 })
        {
            sofa.ChangeImage(variant);
            looks.Add(Picture());
        }

        // The list holds the picture before any change and those after variants 1 to 4. Variant 4
        // is ignored, so entry 4 repeats entry 3 and four distinct pictures remain.
        Assert.Equal(3, sofa.ShownVariant);
        Assert.All(looks, look => Assert.NotNull(look));
        Assert.Equal(4, looks.Distinct().Count());
        Assert.Same(looks[3], looks[4]);
    }

    [Theory]
    [InlineData(ServerFault.Slow)]
    [InlineData(ServerFault.None)]
    public void An_episode_that_cannot_be_had_gives_way_to_a_shipped_one_and_the_player_is_told(ServerFault fault)
    {
        game.Server.Fault = fault;
        game.Player.Episodes.PlayingEpisodeNo = 4;
        var loaded = new List<int>();

        var reload = game.World.Root.StartRoutine(
            EpisodeBundles.Instance.ReloadEpisodeBundle(4, (episodeNo, _) => loaded.Add(episodeNo)));
        var veiled = false;
        game.RunUntil(() =>
        {
            // Latched, because the veil is gone again by the end and one look afterwards would
            // miss it.
            veiled |= UIManager.Instance.IsModalLoading;
            return !reload.IsRunning;
        });
        game.Run(1);
        Assert.Equal((true, false), (veiled, UIManager.Instance.IsModalLoading));

        // With a slow server the last shipped key in the table's order is loaded instead of 4, yet
        // PlayingEpisodeNo stays 4: the fallback must not change the player's place.
        var shown = fault == ServerFault.None ? 4 : ServerDataTable.Instance.Episodes.Keys.Last(EpisodeNames.IsShipped);
        Assert.Equal([shown], loaded);
        Assert.Equal((4, fault != ServerFault.None), (game.Player.Episodes.PlayingEpisodeNo, game.All<PopupConnectionLost>().Any()));
        Assert.Equal(EpisodeNames.GetEpisodeBundleName(shown), EpisodeBundles.Instance.Cached?.Name);
    }

    [Fact]
    public void The_rooms_bundle_is_let_go_on_the_way_into_a_level_and_taken_up_again_on_the_way_back()
    {
        game.EnterLobby();
        var room = EpisodeBundles.Instance.Cached?.Name;
        Assert.Equal(EpisodeNames.GetEpisodeBundleName(1), room);

        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        // Checked inside the level, since after the return a kept bundle and a reloaded one would
        // look the same.
        Assert.Null(EpisodeBundles.Instance.Cached);

        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);
        Assert.Equal(room, EpisodeBundles.Instance.Cached?.Name);
    }

    [Fact]
    public void A_wanted_episode_that_cannot_be_had_gives_way_to_the_latest_shipped_one_without_asking_for_any_other()
    {
        var loaded = new List<int>();

        var reload = game.World.Root.StartRoutine(
            EpisodeBundles.Instance.ReloadEpisodeBundle(6, (episodeNo, _) => loaded.Add(episodeNo)));
        game.RunUntil(() => !reload.IsRunning);
        // Runs on after the routine ends, so that a late request would still show in the server's
        // log.
        game.Run(5);

        // The server has no sixth episode; the fourth, which it has, is not what was asked for.
        Assert.Equal([ServerDataTable.MaxLocalEpisode], loaded);
        Assert.DoesNotContain(game.Server.Requests, request => request.Path.StartsWith("assets/bundles/ep-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks for the bundle of episode 4. It is due when 3 is both loaded and current, but not
    /// while an older room is loaded (2 at 3) or once the player has moved on (3 at 4).
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 4, false)]
    public void The_next_episode_is_fetched_ahead_only_from_the_latest_one(int loadedEpisodeNo, int currentEpisodeNo, bool isFetched)
    {
        game.Player.Episodes.SaveCurrentEpisodeNo(currentEpisodeNo, allClearedEpisode: false);
        AssetBundleManager.Instance.Initialize();

        game.World.Root.StartRoutine(EpisodeBundles.PrefetchNextEpisode(() => loadedEpisodeNo));
        game.Run(4);

        Assert.Equal(isFetched, AssetBundleManager.Instance.IsVersionCached("ep-004"));
    }

    /// <summary>
    /// The position in the array is the index priced. From episode 3 on, the rows run base, minus a
    /// step, plus a step, base, plus two steps: 800, 780, 820, 800, 840 has a step of 20. The step
    /// is 30 in episodes 11 and 14, and 40 in episode 40. Episode 1 starts with a free object, then
    /// alternates 20 up and 10 down.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 490, 510, 500, 520, 510, 530, 520, 540 })]
    [InlineData(3, new[] { 800, 780, 820, 800, 840 })]
    [InlineData(10, new[] { 1180, 1160, 1200, 1180, 1220 })]
    [InlineData(11, new[] { 1200, 1170, 1230, 1200, 1260 })]
    [InlineData(14, new[] { 1260, 1230, 1290, 1260, 1320 })]
    [InlineData(40, new[] { 1280, 1240, 1320, 1280, 1360 })]
    public void Prices_rise_with_the_episode_and_zigzag_within_it(int episode, int[] prices) =>
        Assert.Equal(prices, prices.Select((_, index) => EpisodePrefab.GetProbPrice(episode, index)));

    [Fact]
    public void An_outline_widens_along_the_normals_of_its_edges_and_a_doubled_corner_stays_put()
    {
        // A corner moves along the normal of the edge that leaves it: (10, 0) leads to (10, 10),
        // so it goes right by 30 to (40, 0). The last corner pairs with the first.
        Assert.Equal(
            [new(0, -30), new(40, 0), new(10, 40), new(-30, 10)],
            TouchOutline.Widen([new(0, 0), new(10, 0), new(10, 10), new(0, 10)], 30));
        // The edge between the twins has no length and so no normal; the corner must keep its
        // place.
        Assert.Equal(Vector2.Zero, TouchOutline.Widen([new(0, 0), new(0, 0), new(10, 0), new(10, 10)], 30)[0]);
    }

    private void Listen(EpisodePrefab room)
    {
        foreach (var item in room.Objects)
        {
            item.Holder.Add(new Listener(() => pressed.Add(item.Index)));
        }
    }

    /// <summary>
    /// Gives the room one style, then clicks a grid of 32 by 16 points from (-620, -340) to (620,
    /// 260). Returns the names of built objects that no click reached. Objects at variant 0 are
    /// left out, as an unbuilt object takes no press.
    /// </summary>
    private IEnumerable<string> OutOfReach(EpisodePrefab room, int style)
    {
        const int Step = 40;
        pressed.Clear();
        room.Objects.ToList().ForEach(item => item.ChangeImage(style));
        for (var x = -620; x < 640; x += Step)
        {
            for (var y = -340; y < 280; y += Step)
            {
                game.Click(new Vector2(x, y));
            }
        }

        return room.Objects.Where(item => item.ShownVariant > 0 && !pressed.Contains(item.Index)).Select(item => item.GetName());
    }

    private sealed class Listener(Action onClick) : Component, IClickHandler
    {
        public void OnClick() => onClick();
    }
}
