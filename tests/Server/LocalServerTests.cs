/*
 * Checks the local game server from the outside: which requests it lets in, what it stores, and
 * what it answers. Requests go to it in process, either as forms through TestServer's Post or as a
 * ServerRequest where method, headers and body matter. Tables are seeded with a few small levels,
 * and the helpers at the end read them back through the same endpoints that a game uses. Tests
 * about restarts and damage give the server a scratch folder, whose database outlives each server
 * started on it.
 */
using System.Net;
using System.Text;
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
    /// <summary>
    /// A valid level with its sub-maps, from which the tests derive others by changing single
    /// fields.
    /// </summary>
    private static readonly LevelRows First = SmallTables.Level(1);

    /// <summary>
    /// A path, a form, the status, and a part of the reason. The rows built from a valid level
    /// spoil one field each, so the reason has to name that field. A gid may go from 1 to 999999,
    /// and 1000000 is just outside. The mid 999999 is refused here because the form lacks del=1,
    /// with which other tests delete.
    /// </summary>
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
        { $"{Endpoints.LevelStart}s", "gid=1", 404, "There is no such endpoint." },
        { Endpoints.LevelStart, "gid=1000000", 400, "The field gid must be a whole number from 1 to 999999." },
    };

    private const string Promotion = """
        {"show_on":1,"xpm_url":"","xpm_image_info":{"url":"xpm/images/","icon_name":"garden-icon.png","front_popup_name":"garden-poster.png"}}
        """;

    private const string FormHeader = "Content-Type: application/x-www-form-urlencoded";
    /// <summary>
    /// What an accepted request without data of its own answers.
    /// </summary>
    private const string Done = """{"crypt_fail":0,"network_result":0,"order":0}""";

    /// <summary>A method, a path, headers as "Name: value", a body, and the status and text of the reply.</summary>
    public static TheoryData<string, string, string[], string, int, string> Doors => new()
    {
        { "GET", Endpoints.Resume, [], "", 405, "This endpoint takes POST.\n" },
        { "POST", ServiceEndpoints.Ping, [], "", 405, "This endpoint takes GET.\n" },
        { "POST", Endpoints.Resume, ["Origin: https://example.com"], "", 403, "Requests from web pages are not accepted." },
        { "POST", Endpoints.LoadGame, [FormHeader], "gid=1", 403, "The X-Designer-Key header is missing or wrong.\n" },
        { "POST", Endpoints.LoadGame, [FormHeader, "X-Designer-Key: sesamE"], "gid=1", 403, "The X-Designer-Key header" },
        { "POST", Endpoints.LoadGame, [FormHeader, "X-Designer-Key: sesame"], "gid=1", 200, """{"game":[{"ab_test":"a",""" },
        { "POST", Endpoints.Resume, [], "", 200, Done },
        { "POST", Endpoints.Resume, ["Content-Type: text/json"], "{}", 415, "The body must be application/x-www-form-urlencoded." },
        { "POST", Endpoints.Resume, [FormHeader], $"a={new string('x', LocalServer.MaxBodyBytes - 2)}", 200, Done },
        { "POST", Endpoints.Resume, [FormHeader], $"a={new string('x', LocalServer.MaxBodyBytes - 1)}", 413, "The body is longer" },
        { "POST", Endpoints.LevelStart, [FormHeader], "gid=999999", 200, Done },
    };

    /// <summary>
    /// The body "a=" takes two bytes, so MaxBodyBytes - 2 further letters reach the limit exactly
    /// and pass, while one more gives 413. LoadGame needs the key, compared with regard to case,
    /// but Resume and LevelStart are answered without it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void A_request_is_let_in_only_by_its_method_with_a_form_of_the_size_allowed_and_to_the_editor_with_the_key(
        string method, string path, string[] headers, string body, int status, string reply)
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make(), DesignerKey = "sesame" });
        // Splits at a colon with a space, so the colon inside the Origin address does no harm. A
        // header that is not listed reads as null.
        var given = headers.Select(header => header.Split(": ")).ToDictionary(parts => parts[0], parts => parts[1]);

        var answer = server.Server.Answer(
            new ServerRequest(method, path, name => given.GetValueOrDefault(name), Encoding.UTF8.GetBytes(body)));

        // Only the start is compared, since the reply of LoadGame goes on with the rest of the
        // row.
        Assert.StartsWith(reply, Encoding.UTF8.GetString(answer.Body), StringComparison.Ordinal);
        Assert.Equal(status, (int)answer.Status);
    }

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_bad_request_is_refused_with_a_reason_and_changes_nothing(string path, string form, int status, string reason)
    {
        // No designer key is set, so requests to the editor's endpoints get as far as the checks
        // of their fields.
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        // Taken before and after, so a request that is refused but has already written something
        // fails the test.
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

        // Mid 0 appends and gets the next free number, here 2, and mid 1 replaces the seeded
        // sub-map. Saving the level as UP then leaves both in place.
        Save(server, Endpoints.SaveMap, LevelForms.Map(plain with { Mid = 0 }));
        Save(server, Endpoints.SaveMap, LevelForms.Map(other with { Mid = 1 }));
        Save(server, Endpoints.SaveGame, LevelForms.Level(First, "UP"));
        Assert.Equal([other, plain with { Mid = 2 }], Maps(server, 1));

        // IN on a level that exists drops its sub-maps, so the next one appended is numbered 1
        // again.
        Save(server, Endpoints.SaveGame, LevelForms.Level(First, "IN"));
        Save(server, Endpoints.SaveMap, LevelForms.Map(plain with { Mid = 0 }));
        Assert.Equal([plain], Maps(server, 1));

        // With del=1 this leaves level 1 without sub-maps, and level 2 keeps its own.
        Save(server, Endpoints.SaveMap, "gid=1&mid=999999&del=1");
        Assert.Empty(Maps(server, 1));
        Assert.Single(Maps(server, 2));
    }

    [Fact]
    public void A_level_takes_up_to_ninety_nine_sub_maps_and_refuses_the_hundredth()
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        var appended = LevelForms.Map(First.Maps[0] with { Mid = 0 });

        // The seeded sub-map has to go first, or it would count towards the 99 and the last append
        // of the loop would be refused.
        Save(server, Endpoints.SaveMap, "gid=1&mid=999999&del=1");
        Enumerable.Range(0, 99).ToList().ForEach(_ => Save(server, Endpoints.SaveMap, appended));
        var refused = server.Post(Endpoints.SaveMap, appended);

        // Appending hands out 1 to 99 in order, and the refused request adds nothing to them.
        Assert.Equal(Enumerable.Range(1, 99), Maps(server, 1).Select(map => map.Mid));
        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
        Assert.Contains("A level has at most 99 sub-maps.", refused.Body);
    }

    /// <summary>A method, a path, a JSON body, and the status and text of the reply.</summary>
    [Theory]
    [InlineData("GET", ServiceEndpoints.Country, "", 200, """{"status":"success","countryCode":"ZZ"}""")]
    [InlineData("POST", ServiceEndpoints.Promotion, "", 200, Promotion)]
    [InlineData("POST", ServiceEndpoints.ExceptionReports, """{"AppVersion":"1.2.3","ExceptionLog":"at Main"}""", 200, "{}")]
    [InlineData("POST", ServiceEndpoints.ExceptionReports, """{"AppVersion":"1.2.3"}""", 400,
        "The body must be a JSON object with AppVersion and ExceptionLog.\n")]
    [InlineData("POST", ServiceEndpoints.Events, """{"event_name":"a","event_params":{},"event_name":"b"}""", 400,
        "The body must be a JSON object with event_name and event_params.\n")]
    [InlineData("POST", ServiceEndpoints.Events, "event_name=a", 400,
        "The body must be a JSON object with event_name and event_params.\n")]
    [InlineData("GET", $"assets/bundles/{BundleVersion.IndexName}", "", 200, "[]")]
    public void The_hosts_beside_the_game_server_answer_what_the_game_reads(
        string method, string path, string body, int status, string reply)
    {
        // The hosted folder has no bundles in it, which is why the index is expected to be an
        // empty list.
        using var empty = new ScratchFolder();
        using var server = new LocalServer(new() { Seed = SmallTables.Make(), HostedFolder = empty.Path });

        var answer = server.Answer(new ServerRequest(method, path, _ => null, Encoding.UTF8.GetBytes(body)));

        // Compared whole, so even the order of the fields in the JSON counts.
        Assert.Equal((status, reply), ((int)answer.Status, Encoding.UTF8.GetString(answer.Body)));
    }

    [Fact]
    public void A_level_row_keeps_its_bonus_opening_and_the_fields_that_a_form_leaves_out_are_stored_empty()
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        // These four fields are the ones that the second form leaves out, so both outcomes can be
        // seen side by side.
        var bonus = First.Level with { ResLevel = 12, ResStar = 30, CollectData = "N3:12", MapMode = "BringDown:2" };

        Save(server, Endpoints.SaveGame, LevelForms.Level(new(bonus, []), "UP"));
        // Names only the type, the level, the mode, the counts and the star points. The missing
        // numbers are stored as 0 and the missing texts as empty, while move_count keeps its 25.
        Save(server, Endpoints.SaveGame, "type=UP&gid=2&game_mode=0&move_count=25&map_count=1"
            + "&star_point_1=1&star_point_2=2&star_point_3=3");
        // The board data is escaped so that its characters cannot be taken for the form's own
        // separators.
        Save(server, Endpoints.SaveMap, $"gid=2&mid=1&board_data={Uri.EscapeDataString(First.Maps[0].BoardData)}");

        var (saved, bare) = (StoredLevel(server, 1), StoredLevel(server, 2));
        Assert.Equal((12, 30, "N3:12", "BringDown:2"), (saved.ResLevel, saved.ResStar, saved.CollectData, saved.MapMode));
        Assert.Equal((0, 0, "", "", 25), (bare.ResLevel, bare.ResStar, bare.CollectData, bare.MapMode, bare.MoveCount));
        // The expected row sets three fields and leaves the others at their defaults, so a
        // leftover from the seeded sub-map would show.
        Assert.Equal(
            [new PacketGameMapData { Gid = 2, Mid = 1, BoardData = First.Maps[0].BoardData }], Maps(server, 2));
    }

    /// <summary>Each save is followed by the raised versions of the tables that a game must download again.</summary>
    [Theory]
    [InlineData("level", "game game_map")]
    [InlineData("sub-map", "game_map")]
    [InlineData("delete", "game_map")]
    public void A_save_raises_the_versions_of_the_tables_it_changes_and_no_others(string save, string raised)
    {
        using var server = new TestServer(new() { Seed = SmallTables.Make() });
        var before = Versions(server);

        // A level goes to SaveGame and the other two to SaveMap, where del=1 tells a deletion from
        // a save.
        Save(server, save == "level" ? Endpoints.SaveGame : Endpoints.SaveMap, save switch
        {
            "level" => LevelForms.Level(First, "UP"),
            "sub-map" => LevelForms.Map(First.Maps[0]),
            _ => "gid=1&mid=999999&del=1",
        });

        var after = Versions(server);
        // The names come in the order of Table.All, so the expected string has to list them in
        // that order too.
        var changed = Table.All.Where(table => after[table.Name] > before[table.Name]).Select(table => table.Name);
        Assert.Equal(raised, string.Join(' ', changed));
    }

    /// <summary>
    /// Four servers run one after another on the same folder, each with other shipped levels. A row
    /// that a designer saved is kept while the shipped one differs from it. Once the shipped row
    /// equals it, the level counts as shipped again and takes up later changes.
    /// </summary>
    [Fact]
    public void Newer_shipped_content_replaces_seeded_rows_but_not_a_designers()
    {
        using var folder = new ScratchFolder();
        // Each server is closed before the next one starts, so the next finds what was stored.
        using (var server = Start(folder, SmallTables.Make(levels: 3)))
        {
            Save(server, Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(1, moves: 33), "UP"));
        }

        using (var server = Start(folder, SmallTables.Make(levels: 2, moves: 25)))
        {
            // Level 1 keeps the designer's 33, level 2 takes the shipped 25, and level 3 is gone
            // because this content has only two.
            Assert.Equal([33, 25], Moves(server));
            Assert.True(Version(server, Table.Option) > 1);
            // Starting on newer content does not raise every version: a table that stays as it was
            // keeps 1, and a game need not download it again.
            Assert.Equal(1, Version(server, Table.Dialog));
        }

        // The designer's level is exported and ships as it was saved; from then on it follows its source.
        using (var server = Start(folder, SmallTables.Make(moves: 33)))
        {
            // No request is sent in this block, so the database is opened by hand to let the
            // server compare the shipped rows with the stored ones.
            server.Server.Open();
        }

        using var later = Start(folder, SmallTables.Make(moves: 12));
        // Level 1 would still have 33 moves if the server went on treating it as the designer's.
        Assert.Equal([12, 12], Moves(later));
    }

    [Fact]
    public void A_damaged_database_fails_requests_and_not_the_game()
    {
        using var folder = new ScratchFolder();
        // A run of letters is no database. The server still starts on it, and the failure appears
        // only as the answer to a request.
        folder.Write("server.db", new string('x', 5000));
        using var server = Start(folder, SmallTables.Make());

        Assert.Equal(
            (HttpStatusCode.InternalServerError, "The server failed. Its log says why.\n"),
            server.Post(Endpoints.TableVersions, ""));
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
        // One body serves all the rows; it is valid for the events endpoint, and the GET requests
        // are answered in spite of it.
        var body = """{"event_name":"progress","event_params":{"step":0}}"""u8.ToArray();

        Assert.Equal(HttpStatusCode.OK, server.Answer(new ServerRequest(method, path, _ => null, body)).Status);
        // Resume does need the database, so its failure proves that the same server really was
        // without one when it answered above.
        var resume = new ServerRequest("POST", Endpoints.Resume, _ => null, []);
        Assert.Equal(HttpStatusCode.InternalServerError, server.Answer(resume).Status);
    }

    private static TestServer Start(ScratchFolder folder, ShippedTables seed) =>
        new(new LocalServerOptions { DataDirectory = folder.Path, Seed = seed });

    /// <summary>
    /// Checks the reply as well, so a setup step that is refused fails the test there and not at a
    /// later assertion.
    /// </summary>
    private static void Save(TestServer server, string path, string form) =>
        Assert.Equal((HttpStatusCode.OK, """{"crypt_fail":0,"network_result":0,"order":0}"""), server.Post(path, form));

    /// <summary>
    /// Joins the table versions with the stored levels and sub-maps, so a changed row shows, and so
    /// does a version raised without one.
    /// </summary>
    private static string Everything(TestServer server) =>
        server.Post(Endpoints.TableVersions, "").Body + server.Post(Endpoints.Tables, "data=game,game_map").Body;

    private static IReadOnlyList<PacketGameMapData> Maps(TestServer server, int gid) =>
        PacketJson.Read<ResPacketLoadMapData>(server.Post(Endpoints.LoadMap, $"gid={gid}").Body)!.Map;

    /// <summary>
    /// An empty form asks for all levels, and the move counts come in the order of the reply.
    /// </summary>
    private static IEnumerable<int> Moves(TestServer server) =>
        PacketJson.Read<ResPacketLoadGameData>(server.Post(Endpoints.LoadGame, "").Body)!.Game.Select(row => row.MoveCount);

    /// <summary>
    /// Single fails the test when the level is missing or sent twice.
    /// </summary>
    private static PacketGameLevelData StoredLevel(TestServer server, int gid) =>
        PacketJson.Read<ResPacketLoadGameData>(server.Post(Endpoints.LoadGame, $"gid={gid}").Body)!.Game.Single();

    /// <summary>
    /// Read from the reply that a game uses to find out which tables to download, keyed by table
    /// name.
    /// </summary>
    private static Dictionary<string, int> Versions(TestServer server) =>
        PacketJson.Read<ResPacketCheckTableVersion>(server.Post(Endpoints.TableVersions, "").Body)!
            .Data!.SpecDataVersion.ToDictionary(version => version.TableName!, version => version.TableVersion);

    private static int Version(TestServer server, Table table) =>
        PacketJson.Read<ResPacketCheckTableVersion>(server.Post(Endpoints.TableVersions, "").Body)!
            .Data!.Find(table)!.TableVersion;
}
