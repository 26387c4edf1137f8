using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Net;

/// <summary>
/// The game's one way out over HTTP. Every request completes exactly once, at the start of a later frame. Nothing is queued
/// and nothing is retried.
/// </summary>
/// <param name="localServer">Answers in-process while the settings name no server.</param>
public sealed class NetworkManager(HttpMessageHandler? localServer) : IDisposable
{
    public const float DefaultTimeoutSeconds = 10;

    private const string LocalAddress = $"http://{HttpTransport.LocalHost}/";

    private readonly World world = World.Current;
    private readonly Node timers = World.Current.Root.AddChild(nameof(NetworkManager));
    private readonly HttpTransport transport = new(localServer);
    private readonly Lock genKeyLock = new();
    private int genKey;

    /// <summary>In a world that was given no local server, requests to it fail.</summary>
    public static NetworkManager Instance => World.Current.Find<NetworkManager>() ?? World.Current.Set(new NetworkManager(null));

    /// <summary>The last command key given out; 0 before the first.</summary>
    public int GenKey
    {
        get
        {
            lock (genKeyLock)
            {
                return genKey;
            }
        }
    }

    /// <summary>Raised before every exchange with the game server, and lowered when a request is dropped offline.</summary>
    public bool IsConnecting { get; internal set; }

    /// <summary>Raised once the player's state asks to be kept on the server. Nothing is sent for it.</summary>
    public bool SyncToServer { get; private set; }

    public void SyncUserDataToServer() => SyncToServer = true;

    /// <summary>The next command key, one more than the last, for the whole life of the game: the first is 1.</summary>
    /// <remarks>The one thing here that any thread may call.</remarks>
    public int MakeKey()
    {
        lock (genKeyLock)
        {
            return ++genKey;
        }
    }

    /// <summary>A full address as it stands, or a path under the game server's address.</summary>
    /// <returns>Null when that makes no address; a request for null fails like any other.</returns>
    public static Uri? AddressOf(string pathOrAddress)
    {
        var server = GameConfigValue.Instance.GameServerUrl is { Length: > 0 } url ? url : LocalAddress;
        var address = pathOrAddress.Contains(Uri.SchemeDelimiter, StringComparison.Ordinal)
            ? pathOrAddress
            : $"{server.TrimEnd('/')}/{pathOrAddress.TrimStart('/')}";
        return Uri.TryCreate(address, UriKind.Absolute, out var parsed) ? parsed : null;
    }

    /// <summary>Whether an address is on the server inside the game, which no other program can reach.</summary>
    public static bool IsInProcess(Uri address) => address.Host == HttpTransport.LocalHost;

    /// <summary>
    /// Sends a request, and disposes of it afterwards. With a progress to watch, only a stall counts against the time.
    /// </summary>
    public void Send(HttpRequestMessage request, Action<HttpReply> onComplete, DownloadProgress? progress = null)
    {
        if (world.Find<INetworkStatus>() is { IsOffline: true })
        {
            request.Dispose();
            IsConnecting = false;
            world.Post(() => onComplete(HttpReply.Failed("The device is offline.")));
        }
        else
        {
            new HttpExchange(world, onComplete, progress).Start(transport, request, timers);
        }
    }

    /// <summary>Sends a request even while the game counts as offline, to find out whether it still is.</summary>
    public void Probe(HttpRequestMessage request, Action<HttpReply> onComplete) =>
        new HttpExchange(world, onComplete).Start(transport, request, timers);

    public void Dispose() => transport.Dispose();
}
