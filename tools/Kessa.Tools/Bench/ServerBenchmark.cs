using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Net;
using Kessa.Engine.Storage;

namespace Kessa.Tools.Bench;

/// <summary>
/// The local server over real HTTP, under the two loads that once hurt it: many players downloading the largest bundle
/// slowly, and a flood of requests for the bundle index while a game pings to see whether it is online. Every request goes
/// to the loopback address, and each load ends by itself after a few seconds.
/// </summary>
internal static class ServerBenchmark
{
    private const int SlowReaders = 200;
    private const int ChunkBytes = 4096;
    private const int Flooders = 16;
    private const int MostFloodRequests = 500_000;
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan SlowReading = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan ReadPause = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Flooding = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan PingPause = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan MemoryPause = TimeSpan.FromMilliseconds(50);

    private static string IndexPath => $"assets/{EpisodeNames.BundleFolder}/{BundleVersion.IndexName}";

    public static IEnumerable<Figure> Measure()
    {
        var bundles = new DirectoryInfo(ContentFolder.Shipped.PathOf($"{EpisodeNames.HostedFolder}/{EpisodeNames.BundleFolder}"));
        var largest = bundles.GetFiles().MaxBy(file => file.Length)
            ?? throw new IOException($"There is no bundle in {bundles.FullName} to download.");
        using var server = ServeProcess.Start();
        using var client = new HttpClient { BaseAddress = server.Address };
        var bundlePath = $"assets/{EpisodeNames.BundleFolder}/{largest.Name}";

        // Every path is taken once first, so that what is measured is the load and not the first use of the code.
        foreach (var path in new[] { bundlePath, IndexPath, ServiceEndpoints.Ping })
        {
            client.GetByteArrayAsync(path).GetAwaiter().GetResult();
        }

        var growth = GrowthWhileReadSlowly(server, bundlePath).GetAwaiter().GetResult();
        var (pings, indexPerSecond) = PingDuringFlood(server).GetAwaiter().GetResult();
        return
        [
            new("slowDownloadMegabytes", growth / BytesPerMegabyte) { Case = $"{SlowReaders} of {largest.Name}", AtMost = Targets.SlowDownloadMegabytes },
            new("pingUnderLoadMilliseconds", pings.Max()) { Case = $"{Flooders} asking for the index", AtMost = Targets.PingUnderLoadMilliseconds },
            new("pingMedianMilliseconds", pings.Order().ElementAt(pings.Count / 2)) { Case = $"of {pings.Count}" },
            new("indexPerSecond", indexPerSecond) { Case = "while pinged" },
        ];
    }

    /// <summary>How much more memory the server holds at most while many readers each take a little of a bundle at a time.</summary>
    private static async Task<double> GrowthWhileReadSlowly(ServeProcess server, string path)
    {
        var before = server.ResidentBytes;
        var peak = before;
        using var stop = new CancellationTokenSource(SlowReading);
        var readers = Enumerable.Range(0, SlowReaders).Select(_ => ReadSlowly(server.Address, path, stop.Token)).ToList();
        while (!stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, server.ResidentBytes);
            await Task.Delay(MemoryPause);
        }

        // A reader that was not sent the bundle would make the figure look better than it is.
        return (await Task.WhenAll(readers)).All(answered => answered) ? peak - before : double.NaN;
    }

    /// <summary>Asks for a file and takes a chunk of it now and then, through a small window; true when it was sent.</summary>
    private static async Task<bool> ReadSlowly(Uri address, string path, CancellationToken stop)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = ChunkBytes,
        };
        await socket.ConnectAsync(IPAddress.Loopback, address.Port);
        var request = $"GET /{path} HTTP/1.1\r\nHost: {address.Authority}\r\nConnection: close\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        var chunk = new byte[ChunkBytes];
        var first = await socket.ReceiveAsync(chunk);
        var isSent = Encoding.ASCII.GetString(chunk, 0, first).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        while (isSent && !stop.IsCancellationRequested && await socket.ReceiveAsync(chunk) > 0)
        {
            await Task.Delay(ReadPause, CancellationToken.None);
        }

        return isSent;
    }

    /// <summary>
    /// How long each ping took while others asked for the bundle index as fast as they were answered, and how fast that was.
    /// The pings go out from a thread of their own, over a connection opened beforehand, so that they measure the server and
    /// not this process's own crowd of requests.
    /// </summary>
    private static async Task<(List<double> Milliseconds, double IndexPerSecond)> PingDuringFlood(ServeProcess server)
    {
        using var flooder = new HttpClient { BaseAddress = server.Address };
        using var pinger = new HttpClient { BaseAddress = server.Address };
        Ping(pinger);
        using var stop = new CancellationTokenSource(Flooding);
        var asked = 0;
        var watch = Stopwatch.StartNew();
        var flood = Enumerable.Range(0, Flooders).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested && Interlocked.Increment(ref asked) <= MostFloodRequests)
            {
                await flooder.GetByteArrayAsync(IndexPath, CancellationToken.None);
            }
        })).ToList();

        var pings = new List<double>();
        var pinging = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                pings.Add(Ping(pinger));
                Thread.Sleep(PingPause);
            }
        });
        pinging.Start();
        pinging.Join();
        await Task.WhenAll(flood);
        return (pings, Math.Min(asked, MostFloodRequests) / watch.Elapsed.TotalSeconds);
    }

    /// <summary>The milliseconds that a ping took; infinite when the answer was wrong.</summary>
    private static double Ping(HttpClient client)
    {
        var watch = Stopwatch.StartNew();
        using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, ServiceEndpoints.Ping));
        using var answer = new StreamReader(response.Content.ReadAsStream());
        return answer.ReadToEnd().Trim() == ServiceEndpoints.PingAnswer ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity;
    }
}
