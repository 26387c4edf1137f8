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

    private WebCommand(string path, HttpRequestMessage message, ReqPacketBase request)
    {
        this.path = path;
        message.Content = request.ToForm();
        NetworkManager.Instance.Send(message, Complete);
    }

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

    internal static WebCommand<TResponse> Send(string path, ReqPacketBase request) => new(path, Post(path), request);

    internal static WebCommand<TResponse> SendForMapTool(string path, ReqPacketBase request)
    {
        var message = Post(path + Endpoints.EditorQuery);
        if (GameConfigValue.Instance.DesignerKey is { Length: > 0 } key)
        {
            message.Headers.TryAddWithoutValidation(Endpoints.DesignerKeyHeader, key);
        }

        return new(path, message, request);
    }

    private static HttpRequestMessage Post(string path) => new(HttpMethod.Post, NetworkManager.AddressOf(path));

    private void Complete(HttpReply reply)
    {
        Response = reply.Text is { } json ? PacketJson.Read<TResponse>(json) : null;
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
}
