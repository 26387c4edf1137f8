using System.Net;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tests.Support;

namespace Kessa.Tests.Server;

public sealed class LocalServerTests
{
    private static readonly LevelRows First = SmallTables.Level(1);

    public static TheoryData<string, string, int, string> BadRequests => new()
    {
        { "nowhere", "", 404, "no such endpoint" },
        { Endpoints.Tables, "data=game,sqlite_master", 400, "does not exist" },
        { Endpoints.LoadGame, "gid=1 OR 1=1", 400, "gid" },
        { Endpoints.LevelStart, "gid=1&gid=2", 400, "more than once" },
        { Endpoints.SaveGame, "type=UP&gid=1", 400, "game_mode is missing" },
        { Endpoints.SaveGame, LevelForms.Level(First, "DROP"), 400, "type" },
        { Endpoints.SaveGame, LevelForms.Level(new(First.Level with { GameMode = 77 }, []), "IN"), 400, "game_mode" },
        { Endpoints.SaveMap, LevelForms.Map(First.Maps[0] with { BoardData = new string(',', 99) }), 400, "board_data" },
        { Endpoints.SaveMap, LevelForms.Map(First.Maps[0] with { Mid = 3 }), 400, "mid" },
        { Endpoints.SaveMap, LevelForms.Map(First.Maps[0] with { Gid = 9 }), 404, "no level 9" },
        { Endpoints.SaveMap, "gid=1&mid=999999", 400, "mid" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_bad_request_is_refused_with_a_reason_and_changes_nothing(string path, string form, int status, string reason)
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        var before = Everything(server);

        var reply = server.Post(path, form);

        Assert.Equal(status, (int)reply.Status);
        Assert.Contains(reason, reply.Body);
        Assert.Equal(before, Everything(server));
    }

    [Fact]
    public void Sub_maps_are_appended_replaced_and_deleted_and_a_repeated_insert_starts_afresh()
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        var (plain, other) = (First.Maps[0], First.Maps[0] with { DropBlockProb = "1,2,3,4,5,6" });

        Save(server, Endpoints.SaveMap, LevelForms.Map(plain with { Mid = 0 }));
        Save(server, Endpoints.SaveMap, LevelForms.Map(other with { Mid = 1 }));
        Save(server, Endpoints.SaveGame, LevelForms.Level(First, "UP"));
        Assert.Equal([other, plain with { Mid = 2 }], Maps(server, 1));

        Save(server, Endpoints.SaveGame, LevelForms.Level(First, "IN"));
        Save(server, Endpoints.SaveMap, LevelForms.Map(plain with { Mid = 0 }));
        Assert.Equal([plain], Maps(server, 1));

        Save(server, Endpoints.SaveMap, "gid=1&mid=999999&del=1");
        Assert.Empty(Maps(server, 1));
        Assert.Single(Maps(server, 2));
    }

    [Fact]
    public void Newer_shipped_content_replaces_seeded_rows_but_not_a_designers()
    {
        using var folder = new ScratchFolder();
        using (var server = Start(folder, SmallTables.Make(levels: 3)))
        {
            Save(server, Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(1, moves: 33), "UP"));
        }

        using (var server = Start(folder, SmallTables.Make(levels: 2, moves: 25)))
        {
            Assert.Equal([33, 25], Moves(server));
            Assert.True(Version(server, Table.Option) > 1);
            Assert.Equal(1, Version(server, Table.Dialog));
        }

        // The designer's level is exported and ships as it was saved; from then on it follows its source.
        using (var server = Start(folder, SmallTables.Make(moves: 33)))
        {
            server.Server.Open();
        }

        using var later = Start(folder, SmallTables.Make(moves: 12));
        Assert.Equal([12, 12], Moves(later));
    }

    [Fact]
    public void A_damaged_database_fails_requests_and_not_the_game()
    {
        using var folder = new ScratchFolder();
        folder.Write("server.db", new string('x', 5000));
        using var server = Start(folder, SmallTables.Make());

        Assert.Equal(HttpStatusCode.InternalServerError, server.Post(Endpoints.TableVersions, "").Status);
    }

    [Theory]
    [InlineData("GET", ServiceEndpoints.Ping)]
    [InlineData("GET", $"assets/bundles/{BundleVersion.IndexName}")]
    [InlineData("GET", $"assets/bundles/{HostedEpisode.Bundle}")]
    [InlineData("POST", ServiceEndpoints.Events)]
    public void What_touches_no_table_is_answered_even_when_the_database_cannot_be(string method, string path)
    {
        using var folder = new ScratchFolder();
        folder.Write("server.db", new string('x', 5000));
        using var host = new HostedEpisode();
        using var server = new LocalServer(host.Options with { DataDirectory = folder.Path });
        var body = """{"event_name":"progress","event_params":{"step":0}}"""u8.ToArray();

        Assert.Equal(HttpStatusCode.OK, server.Answer(new ServerRequest(method, path, _ => null, body)).Status);
        var resume = new ServerRequest("POST", Endpoints.Resume, _ => null, []);
        Assert.Equal(HttpStatusCode.InternalServerError, server.Answer(resume).Status);
    }

    private static TestServer Start(ScratchFolder folder, ShippedTables seed) =>
        new(new LocalServerOptions { DataDirectory = folder.Path, Seed = seed });

    private static void Save(TestServer server, string path, string form) =>
        Assert.Equal((HttpStatusCode.OK, """{"crypt_fail":0,"network_result":0,"order":0}"""), server.Post(path, form));

    private static string Everything(TestServer server) =>
        server.Post(Endpoints.TableVersions, "").Body + server.Post(Endpoints.Tables, "data=game,game_map").Body;

    private static IReadOnlyList<PacketGameMapData> Maps(TestServer server, int gid) =>
        PacketJson.Read<ResPacketLoadMapData>(server.Post(Endpoints.LoadMap, $"gid={gid}").Body)!.Map;

    private static IEnumerable<int> Moves(TestServer server) =>
        PacketJson.Read<ResPacketLoadGameData>(server.Post(Endpoints.LoadGame, "").Body)!.Game.Select(row => row.MoveCount);

    private static int Version(TestServer server, Table table) =>
        PacketJson.Read<ResPacketCheckTableVersion>(server.Post(Endpoints.TableVersions, "").Body)!
            .Data!.Find(table)!.TableVersion;
}
