using System.Net;
using System.Net.Sockets;
using System.Text;
using Kessa.Core.Net.Requests;
using Kessa.Core.Settings;
using Kessa.Engine;

namespace Kessa.Tests.Core.Net;

/// <summary>What only a real connection shows: a server that sends the editor on to another host.</summary>
public sealed class RedirectTests
{
    [Fact]
    public async Task A_redirect_is_not_followed_so_the_designer_key_goes_to_no_other_host()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        elsewhere.Start();
        var serving = Task.Run(async () =>
        {
            using var socket = await server.AcceptSocketAsync();
            var (request, buffer) = ("", new byte[4096]);

            // Closing on unread bytes would reset the connection; the form ends with the test group.
            while (!request.EndsWith("ab_test=a", StringComparison.Ordinal))
            {
                request += Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
            }

            await socket.SendAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 302 Found\r\nLocation: http://{elsewhere.LocalEndpoint}/load_map\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            socket.Shutdown(SocketShutdown.Send);
            return request;
        });

        using var world = new World();
        world.Set(GameConfigValue.Instance with { GameServerUrl = $"http://{server.LocalEndpoint}", DesignerKey = "sesame" });
        var command = NetRequestLoadMapData.Request();

        // The world's clock stands still, so only the reply or a visit elsewhere ends the wait.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                world.Step(0);
                return command.IsDone || elsewhere.Pending();
            },
            TimeSpan.FromSeconds(30)));

        Assert.Contains("X-Designer-Key: sesame", await serving, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(("HTTP 302", false), (command.Failure, elsewhere.Pending()));
    }
}
