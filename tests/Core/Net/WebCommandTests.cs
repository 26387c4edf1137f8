/*
 * Sends web commands from a game world and checks what reaches the server and what comes back to
 * the caller. The constructor joins a fresh world to an in-process test server for each test case.
 * A test then sends requests, lets `world.Run` pass frames so that replies are delivered, and
 * reads the outcome from the command or from the server's list of requests. Faults, lost network
 * and other settings are put in before the send they should affect. Where the exact bytes or
 * status matter, a small message handler under a new `NetworkManager` takes the server's place.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Core.Net;

public sealed class WebCommandTests : IDisposable
{
    /// <summary>
    /// The server knows the designer key from the start but the world does not, so saving is
    /// refused until a test puts the key into `GameConfigValue`.
    /// </summary>
    private readonly TestServer server = new(new() { Seed = SmallTables.Make(), DesignerKey = "sesame" });
    private readonly World world = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so request lists, command numbers and faults do
    /// not carry over from one case to the next.
    /// </summary>
    public WebCommandTests() => server.Serve(world);

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Requests_carry_the_common_fields_and_their_own()
    {
        // The level log calls below pass only a level and a move count. The episode comes from the
        // player's saved data, and this 3 turns up as both `episode` and `event_episode`.
        PlayerDataManager.Instance.Episodes.SaveCurrentEpisodeNo(3, allClearedEpisode: false);
        // No token source is set in this world, so `access_token` goes out as an empty field and
        // is not left out.
        var common = $"platform=android&device_id={PlayerDataManager.GetDeviceId()}&user_version=100000&access_token=&zip=0";

        NetRequestLevelClearRateLog.RequestLevelStart(7);
        NetRequestLevelClearRateLog.RequestLevelClear(7, 12);
        NetRequestResume.Request();
        NetRequestLoadGameTable.RequestCheckTableVersion();
        NetRequestLoadMapData.Request();
        NetRequestSaveMapData.RequestClearAllMap(new(2));

        // No frame has run yet, so each request must reach the server within its own call. Whole
        // form texts are compared, which also fixes the order: common fields first, then the
        // request's own.
        Assert.Equal(
            [
                $"game/game_start {common}&gid=7&episode=3&event_episode=3&used_move=0",
                $"game/game_end {common}&gid=7&episode=3&event_episode=3&used_move=12",
                $"game/resume {common}",
                $"spec/get_spec_data_version {common}&data=",
                $"load_map?is_mobile=m {common}&ab_test=a",
                $"save_map?is_mobile=m {common}&ab_test=a&del=1&gid=2&mid=999999",
            ],
            server.Requests.Select(request => $"{request.Path} {request.Form}"));
    }

    [Theory]
    [InlineData(ServerFault.None, true)]
    [InlineData(ServerFault.Down, false)]
    [InlineData(ServerFault.Error, false)]
    [InlineData(ServerFault.Truncating, false)]
    [InlineData(ServerFault.Rubbish, false)]
    public void A_request_completes_in_the_next_frame_with_null_after_any_failure(ServerFault fault, bool succeeds)
    {
        // The fault is set before the send, because the server meets the request during the call.
        server.Fault = fault;

        var command = NetRequestUserCSReward.Request();
        // Even with the server down a command is unfinished when `Request` returns, so a caller
        // has time to attach a callback before the outcome arrives.
        Assert.False(command.IsDone);
        world.Run();
        Assert.True(command.IsDone);
        // Running on past the timeout shows that a finished command stays as it was: the time
        // limit must not turn a reply that was read into a failure.
        world.Run(NetworkManager.DefaultTimeoutSeconds + 1);

        Assert.Equal((true, succeeds), (command.IsDone, command.Response is not null));
    }

    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10.1f, false)]
    public void A_reply_counts_for_ten_seconds_even_while_the_game_is_paused(float delay, bool succeeds)
    {
        (server.Fault, world.Time.Scale) = (ServerFault.Slow, 0);

        // The slow server holds its reply until `ReleaseReplies`, so the delay alone decides the
        // case. With the time scale at 0 scaled time stands still, and the limit can only be
        // reached on unscaled time.
        var command = NetRequestUserCSReward.Request();
        world.Run(delay);
        server.ReleaseReplies();
        // At 10.1 seconds the command has already failed, and the reply released here must not
        // bring it back. At 9.9 it is still in time.
        world.Run(1);

        Assert.Equal((true, succeeds), (command.IsDone, command.Response is not null));
        Assert.Equal(succeeds ? null : "The server did not answer in time.", command.Failure);
    }

    [Fact]
    public void An_offline_request_fails_unsent_and_abandons_no_other()
    {
        var early = NetRequestUserCSReward.Request();
        // The network goes away between the two sends. The early request has already left and
        // still gets its reply, while the late one is checked at its own send and never reaches
        // the server.
        world.Set<INetworkStatus>(new Offline());
        var late = NetRequestUserCSReward.Request();
        world.Run();

        Assert.Equal((true, true, false), (early.Response is not null, late.IsDone, late.Response is not null));
        Assert.Equal("The device is offline.", late.Failure);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_callback_runs_once_with_the_reply_also_when_handed_over_late_and_never_for_a_destroyed_owner()
    {
        var heard = new List<string>();
        var scene = world.Root.AddChild("Scene");
        var command = NetRequestUserCSReward.Request();
        command.Then(world.Root, reply => heard.Add($"early {reply is not null}"));
        command.Then(scene, _ => heard.Add("gone"));

        // The owner is destroyed after its callback was attached but before the reply is
        // delivered, so ownership has to be looked at on delivery and not only in `Then`.
        scene.Destroy();
        world.Run();
        // The command is finished by now, yet a callback attached here is still called with the
        // kept reply. The extra second of frames would show a callback that ran twice.
        command.Then(world.Root, reply => heard.Add($"late {reply is not null}"));
        world.Run(1);

        Assert.Equal(["early True", "late True"], heard);
    }

    [Theory]
    [InlineData("https://local.invalid/", null)]
    [InlineData("not an address", "There is no server at that address.")]
    [InlineData("file:///etc", "There is no server at that address.")]
    [InlineData("ftp://local.invalid/", "There is no server at that address.")]
    public void A_server_is_reached_over_http_or_https_and_any_other_address_fails_like_any_request(
        string address, string? failure)
    {
        world.Set(GameConfigValue.Instance with { GameServerUrl = address });

        var command = NetRequestUserCSReward.Request();
        // A bad address does not throw from `Request`. It comes out as a finished command with a
        // failure text, just as a refusal by the server does.
        world.Run();

        Assert.Equal((true, failure is null, failure), (command.IsDone, command.Response is not null, command.Failure));
    }

    [Fact]
    public void The_editor_saves_a_level_once_it_has_the_designer_key()
    {
        var rows = SmallTables.Level(3, moves: 17);
        // Sent without a key. The request is made up at the send, so setting the key on the next
        // step does not save this one from its 403, although no frame has run in between.
        var refused = NetRequestSaveGameData.Request(new(rows.Level, IsNewLevel: true));

        world.Set(GameConfigValue.Instance with { DesignerKey = "sesame" });
        NetRequestSaveGameData.Request(new(rows.Level, IsNewLevel: true));
        // The row goes out with `Append` in place of its own number. The loaded rows must equal
        // the originals, number included, so the server has to give it the number it had.
        NetRequestSaveMapData.Request(new(rows.Maps[0] with { Mid = ReqPacketSaveMapData.Append }));
        // Both loads are sent before any reply is delivered. They see the saved level only because
        // the server handles requests in the order of sending.
        var (level, maps) = (NetRequestLoadGameData.Request(3), NetRequestLoadMapData.Request(3));
        world.Run();

        Assert.StartsWith("HTTP 403: The X-Designer-Key header", refused.Failure);
        Assert.Equal([rows.Level], level.Response!.Game);
        Assert.Equal(rows.Maps, maps.Response!.Map);
    }

    [Fact]
    public void A_notice_reaches_its_own_device_until_it_is_acknowledged()
    {
        // Notices are numbered across all devices: the other device's takes 1, so this player's is
        // number 2, the number acknowledged below.
        server.Server.Notices.Add("another device", "Not yours", ServerItemIndex.Coin, 1);
        server.Server.Notices.Add(PlayerDataManager.GetDeviceId(), "Sorry!", ServerItemIndex.Heart, 5);

        var before = NetRequestUserCSReward.Request();
        // The acknowledgement sits between two otherwise equal requests in one frame. The first
        // reply must still hold the notice and the second must not.
        NetRequestUserCSReward.RequestRewarded(2);
        var after = NetRequestUserCSReward.Request();
        world.Run();

        Assert.Equal([new(2, "Sorry!", (int)ServerItemIndex.Heart, 5)], before.Response!.Data!.UserNotice);
        Assert.Empty(after.Response!.Data!.UserNotice);
    }

    [Fact]
    public void Commands_are_numbered_one_after_another_and_no_two_threads_get_the_same_key()
    {
        var (first, second) = (NetRequestUserCSReward.Request(), NetRequestUserCSReward.Request());
        // Numbering starts at 1 in a new world, and each send takes the next number. The threads
        // below therefore begin at 3.
        Assert.Equal((1, 2), (first.CommandKey, second.CommandKey));

        const int Threads = 8, KeysEach = 200_000;
        var network = NetworkManager.Instance;
        var keys = new int[Threads][];
        using var start = new Barrier(Threads);
        var workers = Enumerable.Range(0, Threads).Select(index => new Thread(() =>
        {
            // Each thread fills an array of its own, so `MakeKey` is the only thing they compete
            // for.
            var mine = keys[index] = new int[KeysEach];
            // The barrier lets the threads go together once all eight are ready; started one by
            // one, the first could be done before the last begins, and a clash would hardly show.
            start.SignalAndWait();
            for (var i = 0; i < KeysEach; i++)
            {
                mine[i] = network.MakeKey();
            }
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        // 8 × 200,000 keys must be exactly 3 to 1,600,002 once sorted. A key given twice would
        // appear as a repeat, a skipped one as a gap.
        Assert.Equal(Enumerable.Range(3, Threads * KeysEach), keys.SelectMany(each => each).Order());
        Assert.Equal(2 + (Threads * KeysEach), network.GenKey);
    }

    [Fact]
    public void The_client_is_connecting_from_the_first_send_until_a_request_is_dropped_offline()
    {
        var network = NetworkManager.Instance;
        Assert.False(network.IsConnecting);

        NetRequestUserCSReward.Request();
        Assert.True(network.IsConnecting);
        world.Run();
        NetRequestResume.Request();
        // The flag does not fall back when a reply has come: it stays up between requests, and of
        // the steps here only the offline send lowers it.
        Assert.True(network.IsConnecting);

        world.Set<INetworkStatus>(new Offline());
        NetRequestResume.Request();
        Assert.False(network.IsConnecting);
    }

    /// <summary>
    /// The reply can be read in the two cases where `zip` and the body agree. The other two are a
    /// gzip body nobody asked for and plain text where gzip was expected.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void A_reply_is_unzipped_exactly_when_the_request_asked_for_it_and_keeps_its_text(int zip, bool zipped, bool reads)
    {
        const string Json = """{"crypt_fail":0,"network_result":7,"order":3}""";
        // The handler sends its body whatever the form asks for, which is how the request and the
        // reply can be made to disagree.
        using var wire = new FixedReply(zipped ? Zip(Json) : Encoding.UTF8.GetBytes(Json));
        world.Set(new NetworkManager(wire));

        var command = WebCommand<ResPacketBase>.Send("game/test", new ReqPacketBase { Zip = zip });
        world.Run();

        Assert.Equal(zip == 1, command.IsRetCompressed);
        Assert.Contains($"zip={zip}", wire.Form, StringComparison.Ordinal);
        (int, int, string)? expected = reads ? (7, 3, Json) : null;
        // `OriginalJson` must equal the text that was sent, character for character, and not a
        // rewritten form of the object.
        Assert.Equal(expected, command.Response is { } read ? (read.NetworkResult, read.Order, read.OriginalJson) : null);

        // The body is kept as it came only when it comes compressed; the text is what was read, or would have been.
        var body = zipped ? Zip(Json) : Encoding.UTF8.GetBytes(Json);
        Assert.Equal(zip == 1 ? body : null, command.ResponseByteData);
        // Three outcomes: a readable reply gives the JSON; an unrequested gzip body is still
        // decoded as UTF-8 and kept, though it is no JSON; a plain body that fails to unzip leaves
        // no text.
        Assert.Equal(reads ? Json : zip == 0 ? Encoding.UTF8.GetString(body) : null, command.ResponseStringData);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("Option,LevelData", "Option,LevelData")]
    public void A_request_is_sent_as_the_fields_of_its_json_text_and_a_null_value_as_no_field(string? data, string? sent)
    {
        var command = WebCommand<ResPacketCheckTableVersion>.Send(Endpoints.TableVersions, new ReqPacketLoadGameTable(data!));
        world.Run();

        // The request's JSON always lists all six names, so a null `data` is visible here as a
        // JSON null even though the form drops it.
        var packed = PacketJson.JsonToDict(command.RequestString);
        Assert.Equal(
            ["platform", "device_id", "user_version", "access_token", "zip", "data"], packed.Keys);
        Assert.Equal(data, packed["data"].GetString());
        var form = Assert.Single(server.Requests).Form;
        Assert.Equal(sent, form["data"]);
        // Null and empty differ: null gives five form fields, while an empty string is sent as a
        // sixth field without a value.
        Assert.Equal(packed.Count - (data is null ? 1 : 0), form.Count);
    }

    [Theory]
    [InlineData(ServerFault.None, true, true)]
    [InlineData(ServerFault.Rubbish, true, false)]
    [InlineData(ServerFault.Error, false, false)]
    [InlineData(ServerFault.Down, false, false)]
    public void The_text_of_a_reply_that_came_is_kept_and_a_refusal_keeps_nothing(ServerFault fault, bool kept, bool reads)
    {
        server.Fault = fault;

        var command = NetRequestUserCSReward.Request();
        world.Run(NetworkManager.DefaultTimeoutSeconds + 1);

        // `Rubbish` tells the two apart: text did arrive and is kept for a look, but it cannot be
        // read, so there is no response object.
        Assert.Equal((kept, reads), (command.ResponseStringData is { Length: > 0 }, command.Response is not null));
        Assert.Equal(reads, command.Failure is null);
        // For the other faults the condition holds at once. The second argument is the message
        // xUnit shows if it fails.
        Assert.True(fault != ServerFault.Rubbish || command.Failure == "The server's reply cannot be read.", command.Failure);
        Assert.Equal(reads ? command.ResponseStringData : null, command.Response?.OriginalJson);
        Assert.Null(command.ResponseByteData);
    }

    [Fact]
    public void The_version_list_keeps_the_reply_text_it_was_read_from()
    {
        var command = NetRequestLoadGameTable.RequestCheckTableVersion();
        world.Run();

        var text = command.Response!.OriginalJson;
        Assert.Contains("\"data\"", text, StringComparison.Ordinal);
        // The objects are compared by their written form. That works because `originalJson` is
        // written empty, so the kept text does not enter into the comparison.
        Assert.Equal(PacketJson.Write(command.Response), PacketJson.Write(PacketJson.Read<ResPacketCheckTableVersion>(text)));
        Assert.Contains("\"originalJson\":\"\"", PacketJson.Write(command.Response), StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_level_says_whether_it_is_new_and_its_rows_carry_the_test_group()
    {
        world.Set(GameConfigValue.Instance with { DesignerKey = "sesame" });
        // The token source is set before the sends, since each form takes its token when it is
        // made.
        world.Set<IAccessTokenSource>(new Token("t-42"));
        var rows = SmallTables.Level(3, moves: 17);

        NetRequestSaveGameData.Request(new(rows.Level, IsNewLevel: true));
        NetRequestSaveGameData.Request(new(rows.Level, IsNewLevel: false));
        NetRequestSaveMapData.Request(new(rows.Maps[0]));
        world.Run();

        var forms = server.Requests.ConvertAll(request => request.Form);
        // A level row is sent as `IN` when new and `UP` when not. The map row has neither a type
        // nor a move count, hence its two nulls.
        Assert.Equal(
            [("IN", "a", "3", "17"), ("UP", "a", "3", "17"), (null, "a", "3", null)],
            forms.Select(form => (form["type"], form["ab_test"], form["gid"], form["move_count"])));
        Assert.All(forms, form => Assert.Equal("t-42", form["access_token"]));
    }

    /// <summary>
    /// The limit is 300 characters: 300 are shown, 301 leave the bare status. HTML is left out
    /// however short it is, and blanks around a plain text are trimmed.
    /// </summary>
    [Theory]
    [InlineData(403, "text/plain", " No key. ", 1, true)]
    [InlineData(503, "text/html", "<p>Busy</p>", 1, false)]
    [InlineData(503, "text/plain", "x", 300, true)]
    [InlineData(503, "text/plain", "x", 301, false)]
    public void A_refusal_is_explained_only_by_a_short_plain_text(
        int status, string mediaType, string body, int times, bool explained)
    {
        var text = string.Concat(Enumerable.Repeat(body, times));
        using var wire = new Refusing((HttpStatusCode)status, mediaType, text);
        world.Set(new NetworkManager(wire));

        var command = WebCommand<ResPacketBase>.Send("game/test", new ReqPacketBase());
        world.Run();

        Assert.Equal(explained ? $"HTTP {status}: {text.Trim()}" : $"HTTP {status}", command.Failure);
    }

    [Theory]
    [InlineData("http://h:1/base/", "/game/x", "http://h:1/base/game/x")]
    [InlineData("http://h:1/base", "game/x", "http://h:1/base/game/x")]
    [InlineData("http://h:1", "https://cdn.example/a.zip", "https://cdn.example/a.zip")]
    [InlineData("", "ping", "http://local.invalid/ping")]
    public void A_path_goes_under_the_server_and_a_full_address_stays_as_it_is(string serverUrl, string path, string address)
    {
        world.Set(GameConfigValue.Instance with { GameServerUrl = serverUrl });

        // Exactly one slash joins the two parts, whichever of them brings one. The server's own
        // path `/base` is kept with or without a closing slash. An empty server address gives a
        // local one, the only case here that counts as in-process.
        var made = NetworkManager.AddressOf(path)!;

        Assert.Equal((address, serverUrl == ""), (made.ToString(), NetworkManager.IsInProcess(made)));
    }

    [Fact]
    public void A_reply_without_its_list_reads_as_an_empty_one()
    {
        // A missing list must come out empty and not null, so that callers can loop over it
        // without a check. In the third reply `data` itself is there and only its list is missing.
        Assert.Empty(PacketJson.Read<ResPacketLoadGameData>("{}")!.Game);
        Assert.Empty(PacketJson.Read<ResPacketLoadMapData>("{}")!.Map);
        Assert.Empty(PacketJson.Read<ResPacketUserCSReward>("""{"data":{}}""")!.Data!.UserNotice);
    }

    private static byte[] Zip(string text)
    {
        using var zipped = new MemoryStream();
        // The inner block has to end before the bytes are taken, because gzip writes its last
        // block and checksum on closing. `ToArray` still works on the memory stream that is closed
        // along with it.
        using (var gzip = new GZipStream(zipped, CompressionMode.Compress))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return zipped.ToArray();
    }

    /// <summary>Answers every request with the same body, and keeps the form of the last.</summary>
    private sealed class FixedReply(byte[] body) : HttpMessageHandler
    {
        public string Form { get; private set; } = "";

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Needs a request with a body, as one without would fail here. Each call overwrites
            // the form of the one before.
            Form = await request.Content!.ReadAsStringAsync(cancel);
            return new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        }
    }

    /// <summary>Refuses every request with the same status and body.</summary>
    private sealed class Refusing(HttpStatusCode status, string mediaType, string body) : HttpMessageHandler
    {
        /// <summary>
        /// `StringContent` adds a charset to the media type, so the client sees `text/plain;
        /// charset=utf-8` and must compare the media type alone.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, mediaType) });
    }

    private sealed class Token(string token) : IAccessTokenSource
    {
        public string? AccessToken => token;
    }

    private sealed class Offline : INetworkStatus
    {
        /// <summary>
        /// Once set in a world, this makes the next send fail without reaching the server; requests
        /// already sent are untouched.
        /// </summary>
        public bool IsOffline => true;
    }
}
