/*
 * Runs the table check against a loopback socket, so that cut, stalled and malformed replies pass
 * through a real HTTP client. A background task answers two connections in order, the version list
 * and then the download under test, while the test steps the world until the check is done. Once
 * `serving` completes, the second reply is out, and its result is the socket that is still to be
 * closed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Tables;

/// <summary>What only a real connection can do wrong. The version list arrives, and then the download breaks.</summary>
public sealed class TableCheckOverSocketsTests
{
    private const string Versions = """{"data":{"spec_data_version":[{"table_name":"option","table_version":2}]}}""";
    private const string Options = """{"data":{"option":[{"option_id":"MAX_LEVEL","option_value":"9"}]}}""";
    private const string Ok = "HTTP/1.1 200 OK\r\nConnection: close\r\n";

    /// <summary>
    /// Without a length, the end of the connection ends the body, so the first download is whole.
    /// Where 999 bytes are promised, fewer arrive, and the check ends by the hang-up or by the
    /// timeout. The 503 carries good rows, so its status has to rule them out.
    /// </summary>
    [Theory]
    [InlineData($"{Ok}\r\n{Options}", true, 9)]
    [InlineData($"{Ok}Content-Length: 999\r\n\r\n{Options}", true, 2)]
    [InlineData($"{Ok}Content-Length: 999\r\n\r\n{Options}", false, 2)]
    [InlineData($"HTTP/1.1 503 Busy\r\n\r\n{Options}", true, 2)]
    [InlineData("not HTTP at all\r\n\r\n", true, 2)]
    public async Task Only_a_whole_download_changes_the_tables(string download, bool hangsUp, int maxLevel)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var serving = Task.Run(async () =>
        {
            (await Answer(listener, $"{Ok}\r\n{Versions}", hangsUp: true)).Dispose();
            // Handed back open, because closing it here would turn the stalled download into a
            // hang-up before the timeout could pass.
            return await Answer(listener, download, hangsUp);
        });

        using (var world = new World())
        {
            world.Set(SmallTables.Make());
            world.Set(GameConfigValue.Instance with { GameServerUrl = $"http://{listener.LocalEndpoint}" });
            GameDataLoadManager.Instance.StartLoadData();

            // The world's clock stands still until the server has stalled, so a slow machine changes nothing.
            SpinWait.SpinUntil(() =>
            {
                world.Step(serving.IsCompleted && !hangsUp ? NetworkManager.DefaultTimeoutSeconds : 0);
                return GameDataLoadManager.Instance.IsDone;
            });

            Assert.Equal(maxLevel, ServerDataTable.Instance.MaxLevel);
            Assert.Equal(maxLevel == 9, world.Data.Exists("table/TableVersion.txt"));
        }

        (await serving).Dispose();
    }

    private static async Task<Socket> Answer(TcpListener listener, string reply, bool hangsUp)
    {
        var socket = await listener.AcceptSocketAsync();
        var (request, buffer) = ("", new byte[4096]);

        // Closing on unread bytes would reset the connection. "data" is the last field of both forms.
        while (!request.EndsWith("&data=") && !request.EndsWith("&data=option"))
        {
            request += Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
        }

        await socket.SendAsync(Encoding.ASCII.GetBytes(reply));
        if (hangsUp)
        {
            socket.Shutdown(SocketShutdown.Send);
        }

        return socket;
    }
}
