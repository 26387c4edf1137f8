using System.IO.Compression;
using System.Text;
using Kessa.Core.Net.Packets;
using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Kessa.Core.Net;

/// <summary>
/// One exchange with the game server, already on its way. A routine waits for <see cref="Completion"/> and reads
/// <see cref="Response"/>; other callers hand a callback to <see cref="Then"/>.
/// </summary>
public sealed class WebCommand<TResponse>
    where TResponse : ResPacketBase
{
    private readonly string path;
    private Action? completed;

    private WebCommand(string path, HttpRequestMessage message, ReqPacketBase request, bool isRetCompressed)
    {
        this.path = path;
        IsRetCompressed = isRetCompressed;
        var network = NetworkManager.Instance;
        CommandKey = network.MakeKey();
        message.Content = request.ToForm();
        network.IsConnecting = true;
        network.Send(message, Complete);
    }

    /// <summary>This command's number, one more than the command made before it.</summary>
    public int CommandKey { get; } = -1;

    /// <summary>The reply comes gzip-compressed: exactly when the request asked for it.</summary>
    public bool IsRetCompressed { get; }

    /// <summary>How long the reply is waited for, in seconds of the world's unscaled clock.</summary>
    public float TimeOut { get; } = NetworkManager.DefaultTimeoutSeconds;

    public bool IsDone { get; private set; }

    /// <summary>The reply; null until it has come, and after any failure.</summary>
    public TResponse? Response { get; private set; }

    /// <summary>Why there is no reply, in words fit for a designer.</summary>
    public string? Failure { get; private set; }

    public Wait Completion => Wait.Until(() => IsDone);

    /// <summary>Calls back once with the reply or null, unless <paramref name="owner"/> has been destroyed by then.</summary>
    public void Then(Node owner, Action<TResponse?> callback)
    {
        if (IsDone)
        {
            CallBack();
        }
        else
        {
            completed += CallBack;
        }

        void CallBack()
        {
            if (!owner.IsDestroyed)
            {
                callback(Response);
            }
        }
    }

    /// <summary>Sends a request to a path under the game server's address.</summary>
    public static WebCommand<TResponse> Send(string path, ReqPacketBase request) =>
        new(path, Post(path), request, isRetCompressed: request.Zip == 1);

    internal static WebCommand<TResponse> SendForMapTool(string path, ReqPacketBase request)
    {
        var message = Post(path + Endpoints.EditorQuery);
        if (GameConfigValue.Instance.DesignerKey is { Length: > 0 } key)
        {
            message.Headers.TryAddWithoutValidation(Endpoints.DesignerKeyHeader, key);
        }

        return new(path, message, request, isRetCompressed: false);
    }

    private static HttpRequestMessage Post(string path) => new(HttpMethod.Post, NetworkManager.AddressOf(path));

    private void Complete(HttpReply reply)
    {
        var json = IsRetCompressed ? UnPack(reply.Body) : reply.Text;
        Response = json is { Length: > 0 } ? PacketJson.Read<TResponse>(json) : null;
        Response?.OriginalJson = json!;
        if (Response is null)
        {
            var failure = reply.Failure ?? "The server's reply cannot be read.";
            Failure = reply.Explanation is null ? failure : $"{failure}: {reply.Explanation}";

            // Never the form or the server's words: they can hold the access token.
            World.Current.Log.LogWarning("Request {Path} failed. {Failure}", path, failure);
        }

        IsDone = true;
        completed?.Invoke();
    }

    /// <summary>The text of a compressed reply, or null when there is none to read.</summary>
    private static string? UnPack(byte[]? body)
    {
        if (body is null)
        {
            return null;
        }

        try
        {
            using var unzipped = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
            using var reader = new StreamReader(unzipped, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
