/*
 * Drives the table check from start to finish against a test server, and looks at what the game
 * then holds, what it asks for next and what a restart finds. `Start` builds a world on the shared
 * disk and server and gives it the older shipped tables; `Restart` replaces the world but keeps
 * both, so downloaded files carry over. `Check` runs one check and returns the table names in its
 * last request, which shows which versions the game believes it holds. `Holdings` sums up the
 * tables in use.
 */
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Core.Tables;

/// <summary>The game ships with two levels; its server is a version ahead, with three levels and a second episode.</summary>
public sealed class TableCheckTests : IDisposable
{
    private const string AllTables = "option,game,game_map,dialog,episode,premium_prob";

    /// <summary>
    /// Outlives each world, as `server` does, which is what lets a restart find the files of the
    /// run before.
    /// </summary>
    private readonly FailingFileSystem disk = new();
    private readonly TestServer server = new(new() { Seed = SmallTables.Make(version: 2, levels: 3, episodes: 2) });
    private World world;

    public TableCheckTests() => world = Start();

    /// <summary>
    /// Counts the levels that can be built and not the rows, so a level with a damaged row drops
    /// out of the second number.
    /// </summary>
    private static (int MaxLevel, int Levels, int Episodes) Holdings => (
        ServerDataTable.Instance.MaxLevel,
        LevelTable.Instance.Gids.Count(gid => LevelTable.Instance.TryBuild(gid, out _, out _)),
        ServerDataTable.Instance.Episodes.Count);

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The second check still asks for premium_prob although nothing changed on the server, so a
    /// list of that one name means that the other tables are up to date.
    /// </summary>
    [Fact]
    public void Newer_tables_are_downloaded_once_and_are_there_at_the_next_start()
    {
        Assert.Equal((2, 2, 1), Holdings);

        Assert.Equal(AllTables, Check());
        Assert.Equal((3, 3, 2), Holdings);

        Restart();
        Assert.Equal((3, 3, 2), Holdings);
        Assert.Equal("premium_prob", Check());
        Assert.Equal(100000, world.Preferences.GetInt("LastVer"));
    }

    /// <summary>
    /// The shipped tables have the server's version 2 here but still two levels against its three.
    /// The level count therefore tells whether a download took place: 2 if not, 3 if every table
    /// was asked for.
    /// </summary>
    [Theory]
    [InlineData(false, "premium_prob", 2)]
    [InlineData(true, AllTables, 3)]
    public void Shipped_tables_that_are_current_are_not_downloaded_unless_every_table_is_asked_for(
        bool all, string asked, int levels)
    {
        world.Set(SmallTables.Make(version: 2));
        GameDataLoadManager.Instance.AllTableReload = all;

        Assert.Equal(asked, Check());
        Assert.Equal(levels, Holdings.Levels);
    }

    /// <summary>
    /// The text matters for `Rubbish` alone. Its last case is valid JSON with null rows, empty rows
    /// and an empty table, none of which may replace what is held.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.Down, "")]
    [InlineData(ServerFault.Slow, "")]
    [InlineData(ServerFault.Truncating, "")]
    [InlineData(ServerFault.Error, "")]
    [InlineData(ServerFault.Rubbish, "<html>")]
    [InlineData(ServerFault.Rubbish, "null")]
    [InlineData(ServerFault.Rubbish, """{"data":{}}""")]
    [InlineData(ServerFault.Rubbish, """{"data":{"spec_data_version":[null,{}],"game":[{},null],"option":[{}],"game_map":[]}}""")]
    public void A_failure_of_either_request_loses_nothing_and_the_next_check_catches_up(ServerFault fault, string rubbish)
    {
        (server.Fault, server.Rubbish) = (fault, rubbish);
        // The fault strikes the version request first and the table request second. In the second
        // round the versions arrive intact, so newer versions must not be recorded before their
        // tables are in.
        foreach (var failing in (string[])[Endpoints.TableVersions, Endpoints.Tables])
        {
            server.FaultApplies = path => path == failing;
            Check();
            Assert.Equal((2, 2, 1), Holdings);
        }

        Restart();
        Assert.Equal((2, 2, 1), Holdings);
        server.Fault = ServerFault.None;
        Assert.Equal(AllTables, Check());
        Assert.Equal((3, 3, 2), Holdings);
    }

    /// <summary>
    /// Only option arrives, so the limit becomes 9 while levels and episodes stay as shipped. The
    /// server still sends rubbish during the second check, which does not matter, because that
    /// assertion reads the request and not the reply.
    /// </summary>
    [Fact]
    public void A_reply_without_a_table_leaves_it_alone_and_it_is_asked_for_again()
    {
        (server.Fault, server.FaultApplies) = (ServerFault.Rubbish, path => path == Endpoints.Tables);
        server.Rubbish = """{"data":{"option":[{"option_id":"MAX_LEVEL","option_value":"9"}]}}""";

        Check();

        Assert.Equal((9, 2, 1), Holdings);
        Assert.Equal("game,game_map,dialog,episode,premium_prob", Check());
    }

    /// <summary>
    /// A key of 0 counts as missing. Each of these tables is left with no usable row, and must then
    /// keep its old rows and its old version instead of becoming empty.
    /// </summary>
    [Fact]
    public void Rows_without_their_key_are_dropped_and_their_tables_are_asked_for_again()
    {
        (server.Fault, server.FaultApplies) = (ServerFault.Rubbish, path => path == Endpoints.Tables);
        server.Rubbish = """
            {"data":{"game_map":[{"gid":0,"mid":1,"board_data":"R"}],"dialog":[{"episode":0,"en":"Hi"}],"episode":[{"episode":0}],
              "premium_prob":[{"bundle_id":0,"prob_id":4}]}}
            """;

        Check();

        var table = ServerDataTable.Instance;
        Assert.Equal((2, 2, 1), Holdings);
        Assert.Equal(
            (true, "Hello", true),
            (table.Episodes.ContainsKey(1), table.GetDialog(1, 0).Single().En, table.IsExistPremiumProb(1, 4)));
        Assert.Equal(AllTables, Check());
    }

    [Fact]
    public void A_table_that_the_version_file_does_not_list_is_asked_for()
    {
        Check();
        var held = LocalDataManager.Instance.GetTableVersion().SpecDataVersion.Where(row => row.TableName != "episode");
        var cipher = new DataEncryption(GameConfigValue.Instance.TableCacheKey);
        // The list is encrypted with the cache key, as the game expects to read it. No restart
        // follows, so the check has to take the held versions from this file.
        world.Data.ReplaceAtomically(
            "table/TableVersion.txt", cipher.EncryptString(PacketJson.Write(new ResPacketCheckTableVersion(new([.. held])))));

        Assert.Equal("episode,premium_prob", Check());
    }

    /// <summary>
    /// The download raises the limit from 2 to 3. A player at 2 moves on to 3 and has something
    /// left to win; a player already at 3 stays there with everything cleared.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void A_player_who_had_won_the_last_level_gets_a_new_one_only_when_the_limit_grew(
        int current, int next, bool allCleared)
    {
        var levels = PlayerDataManager.Instance.Levels;
        (levels.CurrentLevelNo, levels.AllLevelCleared) = (current, true);

        Check();

        Assert.Equal((next, allCleared), (levels.CurrentLevelNo, levels.AllLevelCleared));
    }

    /// <summary>
    /// A null text stands for a missing file. The encrypted texts get through decryption and fail
    /// only when they are read as a table, while the others fail earlier. `stays` tells whether the
    /// file is still on disk after the restart, which is not so for the text that is not Base64.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("not Base64 !", false, false)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false, true)]
    [InlineData("AAAAA", false, true)]
    [InlineData("not JSON", true, true)]
    [InlineData("[]", true, true)]
    public void A_lost_or_damaged_file_yields_to_the_shipped_copy_and_is_fetched_again(string? text, bool isEncrypted, bool stays)
    {
        const string File = "table/Option.txt";
        Check();
        world.Data.Delete(File);
        if (text is not null)
        {
            var cipher = new DataEncryption(GameConfigValue.Instance.TableCacheKey);
            world.Data.ReplaceAtomically(File, isEncrypted ? cipher.EncryptString(text) : text);
        }

        Restart();

        // Only the limit falls back to the shipped 2; the three levels and two episodes still come
        // from their own downloaded files. The version list still names option, yet the next check
        // asks for it, so a recorded version does not count without a readable file.
        Assert.Equal((2, 3, 2), Holdings);
        Assert.Equal(stays, world.Data.Exists(File));
        Assert.Equal("option,premium_prob", Check());
        Assert.Equal((3, 3, 2), Holdings);
    }

    /// <summary>
    /// Level 1 is sound. Level 2 has a move count that is no number, and level 3 has none at all
    /// and a fractional mid, so one level of three can be built.
    /// </summary>
    [Fact]
    public void A_damaged_number_costs_only_its_own_level_now_and_after_a_restart()
    {
        (server.Fault, server.FaultApplies) = (ServerFault.Rubbish, path => path == Endpoints.Tables);
        server.Rubbish = """
            {"data":{
              "game":[{"gid":1,"map_count":1,"move_count":9},{"gid":2,"map_count":1,"move_count":"abc"},{"gid":3,"map_count":1}],
              "game_map":[{"gid":1,"mid":1,"board_data":"R"},{"gid":2,"mid":1},{"gid":3,"mid":1.5}]}}
            """;

        Check();
        // The restart sits in the loop's step: the first pass looks at the tables as downloaded,
        // the second at the same tables read back from disk. The reason must still quote "abc"
        // then, so the damaged value has to survive storage.
        for (var run = 0; run < 2; run++, Restart())
        {
            Assert.Equal((1, 9), (Holdings.Levels, LevelTable.Instance.Build(1).MoveCount));
            Assert.False(LevelTable.Instance.TryBuild(2, out _, out var reason));
            Assert.Equal("Level 2: move_count: \"abc\" is not a whole number", reason);
        }
    }

    [Fact]
    public void A_table_that_could_not_be_stored_is_used_but_keeps_its_old_file_and_version()
    {
        Check();
        Assert.Equal(200, (int)server.Post(Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(1, moves: 33), "UP")).Status);
        // Set after the first check, so that a good older file with 20 moves is already on disk.
        // The new 33 can then live only in memory, and the restart brings back the 20 and a fresh
        // request for game.
        disk.Refuses = (operation, path) => operation == nameof(disk.Write) && path.Contains("LevelData");

        Check();
        Assert.Equal(33, LevelTable.Instance.Build(1).MoveCount);

        Restart();
        Assert.Equal((3, 20), (Holdings.Levels, LevelTable.Instance.Build(1).MoveCount));
        Assert.Equal("game,premium_prob", Check());
    }

    /// <summary>
    /// The level moves on in both cases. The episode moves on, and the news is told, only if the
    /// lobby can announce it; otherwise the episode stays at 1 and cleared.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, true)]
    public void A_player_who_had_finished_everything_moves_on_with_news_in_the_lobby(bool inLobby, int episode, bool allCleared)
    {
        var player = PlayerDataManager.Instance;
        (player.Levels.CurrentLevelNo, player.Levels.AllLevelCleared) = (2, true);
        player.Episodes.SaveCurrentEpisodeNo(1, allClearedEpisode: true);
        var lobby = new Lobby(inLobby);

        GameDataLoadManager.Instance.RefreshCheckData(lobby);
        world.Run(1);

        Assert.Equal((3, false), (player.Levels.CurrentLevelNo, player.Levels.AllLevelCleared));
        Assert.Equal((episode, allCleared), (player.Episodes.CurrentEpisodeNo, player.Episodes.AllClearedEpisode));
        Assert.Equal(inLobby ? ["News: New episodes have been updated."] : [], lobby.Heard);
    }

    private World Start()
    {
        var started = server.Serve(new World(new WorldOptions { Data = new DataFolder(disk, "") }));
        started.Set(SmallTables.Make());
        return started;
    }

    private void Restart()
    {
        world.Dispose();
        world = Start();
    }

    /// <returns>The tables that were asked for.</returns>
    private string? Check()
    {
        // Without this, the last request could be left over from an earlier check.
        server.Requests.Clear();
        GameDataLoadManager.Instance.StartLoadData();
        Assert.False(GameDataLoadManager.Instance.IsDone);
        // One second past the timeout, so that a check whose server never answers in time also
        // ends within the run.
        world.Run(NetworkManager.DefaultTimeoutSeconds + 1);
        Assert.True(GameDataLoadManager.Instance.IsDone);
        return server.Requests[^1].Form["data"];
    }

    private sealed record Lobby(bool CanAnnounce) : IEpisodeNews
    {
        public List<string> Heard { get; } = [];

        public void Announce(string title, string message) => Heard.Add($"{title}: {message}");
    }
}
