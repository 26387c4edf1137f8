using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tools.Logging;

namespace Kessa.Tools.Playtest;

/// <summary>
/// A local server for plays one after another, which keeps the errors that it logs for the play that caused them.
/// </summary>
public sealed class PlayServer : IDisposable
{
    private readonly LocalServer server;

    public PlayServer() => server = new LocalServer(new LocalServerOptions { Log = Log });

    /// <summary>For a test that makes the server fail.</summary>
    public PlayServer(LocalServerOptions options) => server = new LocalServer(options with { Log = Log });

    public ErrorLog Log { get; } = new("server");

    /// <summary>
    /// Answers on the caller's thread, so that what a play asked for is answered, and logged, within it. A refusal is logged
    /// as an error too.
    /// </summary>
    public HttpMessageHandler Handler() => new RefusalLog(Log, new InProcessHandler(server));

    public void Dispose() => server.Dispose();
}
