/*
 * Runs the local server behind a real HTTP host on the loopback address and sends it levels as the
 * editor would. The host is created in the constructor, started by InitializeAsync before a test
 * runs and stopped in DisposeAsync. The tests follow a saved level into a game world, try requests
 * that must be refused and send bodies with and without a stated length. Two more tests run the
 * serve command itself with bad arguments and use only its exit code and error text.
 */
using System.CommandLine;
using System.Net;
using System.Text;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Serving;
using Microsoft.AspNetCore.Builder;

namespace Kessa.Tests.Tools.Serving;

public sealed class ServeTests : IAsyncLifetime
{
    private readonly LocalServer server = new(new() { Seed = SmallTables.Make() });
    private readonly WebApplication host;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only after the start and is
    /// read from host.Urls.
    /// </summary>
    public ServeTests() => host = HttpHost.Create(server, new IPEndPoint(IPAddress.Loopback, 0));

    public Task InitializeAsync() => host.StartAsync();

    public async Task DisposeAsync()
    {
        // The host stops taking requests before the server that answers them is disposed.
        await host.DisposeAsync();
        server.Dispose();
    }

    [Fact]
    public async Task A_level_saved_over_http_reaches_the_game_at_its_next_check_and_stays_when_the_server_goes()
    {
        Assert.Equal(HttpStatusCode.OK, await Post(LevelForms.Level(SmallTables.Level(2, moves: 33), "UP")));
        using var world = new World();
        // The world begins with the same tables as the server's seed, so 33 moves can reach it
        // only through the saved level.
        world.Set(SmallTables.Make());
        world.Set(GameConfigValue.Instance with { GameServerUrl = host.Urls.First() });

        Check(world);
        Assert.Equal(33, LevelTable.Instance.Build(2).MoveCount);

        // With the host gone the second check gets no answer, and the level loaded before must
        // stay as it is.
        await host.StopAsync();
        Check(world);
        Assert.Equal(33, LevelTable.Instance.Build(2).MoveCount);
    }

    [Fact]
    public async Task Web_pages_and_oversized_bodies_are_refused()
    {
        var form = LevelForms.Level(SmallTables.Level(2, moves: 33), "UP");

        // A browser adds an Origin header to a request that a page sends to another site; the same
        // form without one is accepted in the test above.
        Assert.Equal(HttpStatusCode.Forbidden, await Post(form, origin: "https://example.org"));
        // The padding alone fills the limit, so the form in front of it pushes the body over.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Post($"{form}&pad={new string('x', LocalServer.MaxBodyBytes)}"));
        // A refusal must also leave nothing behind, whatever the status code says.
        Assert.Empty(server.Levels.Saved());
    }

    [Fact]
    public async Task A_bundle_goes_out_whole_and_a_form_of_unknown_length_is_read_to_its_end_or_refused_past_the_limit()
    {
        var bundle = Directory.GetFiles(ContentFolder.Shipped.PathOf("hosted/bundles")).First();
        using var client = new HttpClient { BaseAddress = new Uri($"{host.Urls.First()}/") };

        var sent = await client.GetByteArrayAsync($"assets/bundles/{Path.GetFileName(bundle)}");
        Assert.Equal(File.ReadAllBytes(bundle), sent);

        // This form fits the limit, so an unknown length alone is no reason to refuse it.
        Assert.Equal(HttpStatusCode.OK, await PostUnsized(client, LevelForms.Level(SmallTables.Level(2, moves: 33), "UP")));
        Assert.Equal(33, server.Levels.Saved().Single().Level.MoveCount);
        // No length announces the excess here, so the server can notice it only while it reads.
        Assert.Equal(
            HttpStatusCode.RequestEntityTooLarge,
            await PostUnsized(client, $"gid=1&pad={new string('x', LocalServer.MaxBodyBytes)}"));
    }

    /// <summary>
    /// The placeholder {0} takes the path of the settings file in the data folder. The second text
    /// has none and passes through string.Format unchanged. A host name is turned down even when it
    /// means this machine.
    /// </summary>
    [Theory]
    [InlineData("0.0.0.0", "Listening on 0.0.0.0 needs a DesignerKey in {0}.")]
    [InlineData("localhost", "--address takes an IP address, such as 127.0.0.1 or ::1, not 'localhost'. (see --help)")]
    public void An_address_that_is_none_or_beyond_loopback_without_a_designer_key_is_refused_in_one_line(
        string address, string refusal)
    {
        using var folder = new ScratchFolder();
        var error = new StringWriter();

        var code = ServeCommand.Create().Parse(["--address", address, "--port", "0", "--data-dir", folder.Path])
            .Invoke(new InvocationConfiguration { Error = error });

        // Comparing code and text as one pair shows both when the test fails, and the whole
        // trimmed output must match, so no further line can slip in.
        Assert.Equal((1, string.Format(refusal, folder.PathOf(SettingsFile.Name))), (code, error.ToString().Trim()));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_turned_away_in_one_line()
    {
        using var folder = new ScratchFolder();
        // The file's own path is given as the data folder below.
        folder.Write("server.db", "");
        var error = new StringWriter();

        var code = ServeCommand.Create().Parse(["--port", "0", "--data-dir", folder.PathOf("server.db")])
            .Invoke(new InvocationConfiguration { Error = error });

        var refusal = $"The data folder {folder.PathOf("server.db")} cannot be used: it is a file, not a folder.";
        Assert.Equal((1, refusal), (code, error.ToString().Trim()));
    }

    // The world's clock stands still, so however slow the machine is, only the socket can end the check.
    private static void Check(World world)
    {
        // The load manager is reached through a static Instance and not through the world, so the
        // world is made current first.
        world.MakeCurrent();
        GameDataLoadManager.Instance.StartLoadData();
        SpinWait.SpinUntil(() =>
        {
            // The load moves on only when the world is stepped, so the wait does the stepping
            // itself.
            world.Step(0);
            return GameDataLoadManager.Instance.IsDone;
        });
    }

    /// <summary>Sends the form in chunks, with no length said beforehand.</summary>
    private static async Task<HttpStatusCode> PostUnsized(HttpClient client, string form)
    {
        using var body = new StreamContent(new UnsizedStream(Encoding.UTF8.GetBytes(form)));
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return (await client.PostAsync($"{Endpoints.SaveGame}{Endpoints.EditorQuery}", body)).StatusCode;
    }

    /// <summary>
    /// Sends the form with its length known. The address is read at each call, so the host must
    /// already be running.
    /// </summary>
    private async Task<HttpStatusCode> Post(string form, string? origin = null)
    {
        using var client = new HttpClient();
        if (origin is not null)
        {
            client.DefaultRequestHeaders.Add("Origin", origin);
        }

        using var body = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        return (await client.PostAsync($"{host.Urls.First()}/{Endpoints.SaveGame}{Endpoints.EditorQuery}", body)).StatusCode;
    }

    /// <summary>
    /// StreamContent asks CanSeek before it states a length. With false it sends no Content-Length,
    /// and HttpClient falls back to chunks, although the bytes are all in memory.
    /// </summary>
    private sealed class UnsizedStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
