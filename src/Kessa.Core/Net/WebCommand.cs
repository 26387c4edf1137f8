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
        RequestString = request.Pack();
        message.Content = ReqPacketBase.FormOf(RequestString);
        network.IsConnecting = true;
        network.Send(message, Complete);
    }

    /// <summary>This command's number, one more than the command made before it.</summary>
    public int CommandKey { get; } = -1;

    /// <summary>The reply comes gzip-compressed: exactly when the request asked for it.</summary>
    public bool IsRetCompressed { get; }

    /// <summary>How long the reply is waited for, in seconds of the world's unscaled clock.</summary>
    public float TimeOut { get; } = NetworkManager.DefaultTimeoutSeconds;

    /// <summary>The request as JSON text, which its form fields are made from.</summary>
    public string RequestString { get; }

    /// <summary>The reply's body as it came, when it comes compressed; null otherwise, and until it has come.</summary>
    public byte[]? ResponseByteData { get; private set; }

    /// <summary>The reply's text, unpacked when it came compressed; null until a reply has come, and after a failure.</summary>
    public string? ResponseStringData { get; private set; }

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

    /// <summary>Keeps the reply's text and reads the response from it.</summary>
    public void SetResponseStringData(string? data)
    {
        ResponseStringData = data;
        UnPack(IsRetCompressed);
    }

    /// <summary>Keeps the reply's body and reads the response from it.</summary>
    public void SetResponseByteData(byte[]? bytes)
    {
        ResponseByteData = bytes;
        UnPack(IsRetCompressed);
    }

    private void Complete(HttpReply reply)
    {
        // A refusal or a failure brings no body, and nothing is kept of it.
        if (reply.Body is not null)
        {
            if (IsRetCompressed)
            {
                SetResponseByteData(reply.Body);
            }
            else
            {
                SetResponseStringData(reply.Text);
            }
        }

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

    private void UnPack(bool compressed)
    {
        if (compressed)
        {
            if (ResponseByteData is not { Length: > 0 } body)
            {
                return;
            }

            ResponseStringData = Unzip(body);
        }

        Response = ResponseStringData is { Length: > 0 } json ? PacketJson.Read<TResponse>(json) : null;
        Response?.OriginalJson = ResponseStringData!;
    }

    /// <summary>The text of a compressed body, or null when it is not one.</summary>
    private static string? Unzip(byte[] body)
    {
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
