using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Web;
using Kessa.Core.Net;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;

namespace Kessa.Tests.Support;

/// <summary>The real local server, in-process, behind a wire that records every request and can be made to fail.</summary>
internal sealed class TestServer : DelegatingHandler
{
    private readonly List<TaskCompletionSource> held = [];

    public TestServer(LocalServerOptions? options = null)
    {
        Server = new LocalServer(options ?? new LocalServerOptions());
        InnerHandler = new InProcessHandler(Server);
    }

    public LocalServer Server { get; }

    /// <summary>What was sent, failed or not. Paths have no leading slash, and keep their query.</summary>
    public List<(string Path, NameValueCollection Form)> Requests { get; } = [];

    public ServerFault Fault { get; set; }

    /// <summary>Which requests the fault hits, by path. <see cref="Requests"/> already ends with the one in question.</summary>
    public Func<string, bool> FaultApplies { get; set; } = _ => true;

    public string Rubbish { get; set; } = "<html>Welcome to the hotel's network</html>";

    /// <summary>Makes this the server of a world, before that world sends anything.</summary>
    public World Serve(World world)
    {
        world.Set(new NetworkManager(this));
        return world;
    }

    /// <summary>Posts a form as any other client would, past the faults.</summary>
    public (HttpStatusCode Status, string Body) Post(string path, string form, params (string Name, string Value)[] headers)
    {
        (string Name, string Value)[] all = [.. headers, ("Content-Type", "application/x-www-form-urlencoded")];
        var reply = Server.Answer(new ServerRequest(
            "POST", path, name => all.FirstOrDefault(header => header.Name == name).Value, Encoding.UTF8.GetBytes(form)));
        return (reply.Status, Encoding.UTF8.GetString(reply.Body));
    }

    /// <summary>Lets the replies that <see cref="ServerFault.Slow"/> holds go. The world has them in its next frame.</summary>
    public void ReleaseReplies()
    {
        // Under the test runner's context the replies would carry on from another thread, at no certain frame.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        held.ForEach(reply => reply.SetResult());
        held.Clear();
        SynchronizationContext.SetSynchronizationContext(context);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.PathAndQuery[1..];
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add((path, HttpUtility.ParseQueryString(form)));
        var fault = FaultApplies(path) ? Fault : ServerFault.None;
        var response = fault switch
        {
            ServerFault.Down => throw new HttpRequestException("Connection refused"),
            ServerFault.Rubbish => new HttpResponseMessage { Content = new StringContent(Rubbish) },
            ServerFault.Error =>
                new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("{}") },
            _ => await base.SendAsync(request, cancellationToken),
        };
        if (fault == ServerFault.Truncating)
        {
            var body = await response.Content.ReadAsByteArrayAsync(cancellationToken);
            response.Content = new ByteArrayContent(body[..(body.Length / 2)]);
        }
        else if (fault == ServerFault.Slow)
        {
            held.Add(new TaskCompletionSource());
            await held[^1].Task.ConfigureAwait(false);
        }

        return response;
    }

    protected override void Dispose(bool disposing)
    {
        Server.Dispose();
        base.Dispose(disposing);
    }
}
