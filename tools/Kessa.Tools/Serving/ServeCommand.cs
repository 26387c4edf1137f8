/*
 * Builds the serve verb and runs the local server in the foreground until shutdown. Create wires
 * the options to Run, which refuses bad input before it opens anything, then opens the server,
 * puts an HTTP host in front of it and blocks. Refusals and known failures become one line on the
 * error writer and exit code 1; an ordinary shutdown gives 0.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using Kessa.Core.Settings;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Server;
using Microsoft.Extensions.Hosting;

namespace Kessa.Tools.Serving;

/// <summary>The <c>serve</c> verb: the local server over HTTP.</summary>
public static class ServeCommand
{
    private const int DefaultPort = 8642;

    public static Command Create()
    {
        // As a ushort, the port is held to 0 to 65535 by the parser, so the end point built in Run
        // takes it as it is.
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 picks a free one.",
            DefaultValueFactory = _ => DefaultPort,
        };
        var address = new Option<string>("--address")
        {
            Description = $"The IP address. Any but loopback needs a DesignerKey in the data folder's {SettingsFile.Name}.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var dataDirectory = DataDirectoryOption.Create();
        var command = new Command("serve", "Run the local server over HTTP until interrupted.") { port, address, dataDirectory };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(address), parsed.GetValue(port), parsed.GetRequiredValue(dataDirectory),
            parsed.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(string address, int port, string dataDirectory, TextWriter error)
    {
        if (!IPAddress.TryParse(address, out var ip))
        {
            error.WriteLine($"--address takes an IP address, such as 127.0.0.1 or ::1, not '{address}'. (see --help)");
            return 1;
        }

        if (DataFolderCheck.Refusal(dataDirectory) is { } refusal)
        {
            error.WriteLine(refusal);
            return 1;
        }

        var options = ReadOptions(dataDirectory, error);
        if (!IPAddress.IsLoopback(ip) && options.DesignerKey.Length == 0)
        {
            error.WriteLine($"Listening on {ip} needs a DesignerKey in {Path.Combine(dataDirectory, SettingsFile.Name)}.");
            return 1;
        }

        try
        {
            // Disposal runs in reverse, so the host stops answering before the server behind it is
            // closed.
            using var server = new LocalServer(options);
            server.Open();
            using var host = HttpHost.Create(server, new IPEndPoint(ip, port));
            host.Start();
            // Asked only after Start, since with port 0 the real port is known once the socket is
            // bound.
            error.WriteLine($"Serving {dataDirectory} at {host.Urls.First()}/");
            host.WaitForShutdown();
            return 0;
        }
        catch (Exception failure) when (failure is DbException or SocketException || DataFolder.IsDiskFailure(failure))
        {
            error.WriteLine($"Cannot serve: {failure.Message}");
            return 1;
        }
    }

    private static LocalServerOptions ReadOptions(string dataDirectory, TextWriter error)
    {
        // A short-lived world is composed only to read the key. It is disposed on return, before
        // Run opens the server on the same folder.
        var log = new ConsoleLog(error);
        using var world = new World(new WorldOptions { Data = DataFolder.OnDisk(dataDirectory), Log = log });
        var key = GameConfigValue.Instance.DesignerKey;
        return new LocalServerOptions { DataDirectory = dataDirectory, DesignerKey = key, Log = log };
    }
}
