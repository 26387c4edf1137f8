using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Web;
using Kessa.Core.Net;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Support;

/// <summary>The real local server, in-process, behind a wire that records every request and can be made to fail.</summary>
internal sealed class TestServer : FaultyWire
{
    public TestServer(LocalServerOptions? options = null)
    {
        Server = new LocalServer(options ?? new LocalServerOptions());
        InnerHandler = new InProcessHandler(Server);
    }

    public LocalServer Server { get; }

    /// <summary>What was sent, noted before any fault. Paths have no leading slash, and keep their query.</summary>
    public List<(string Path, NameValueCollection Form)> Requests { get; } = [];

    /// <summary>The headers of each request, its content's among them, as "name: value", by its path.</summary>
    public List<(string Path, string[] Headers)> Headers { get; } = [];

    /// <summary>How each request that got a reply was answered, by its path as in <see cref="Requests"/>.</summary>
    public List<(string Path, HttpStatusCode Status)> Answers { get; } = [];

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

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.PathAndQuery[1..];
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add((path, HttpUtility.ParseQueryString(form)));
        IEnumerable<KeyValuePair<string, IEnumerable<string>>> headers =
            request.Content is null ? request.Headers : request.Headers.Concat(request.Content.Headers);
        Headers.Add((path, [.. headers.Select(header => $"{header.Key}: {string.Join(", ", header.Value)}")]));
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        Answers.Add((path, response.StatusCode));
        return response;
    }

    protected override void Dispose(bool disposing)
    {
        Server.Dispose();
        base.Dispose(disposing);
    }
}
