using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kessa.Core.Net;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Storage;
using Kessa.Server.Http;
using Kessa.Server.Routes;
using Kessa.Server.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Server;

/// <summary>
/// The stand-in for everything that the game reaches over HTTP. Making one costs nothing: the database is opened by the
/// first request. Requests come from any thread. Those that use the database are answered one at a time, each in a
/// transaction of its own; the others, such as a ping or a download, at once and side by side.
/// </summary>
public sealed class LocalServer : IDisposable
{
    public const int MaxBodyBytes = 256 * 1024;

    /// <summary>
    /// The most moves that play can add to a level's own: the balance of difficulty, the bonuses at the start, +5 pieces,
    /// what digging frees, and continues. Only continues have no bound but their price; this allows forty of them beside the
    /// rest. A win that used more is refused.
    /// </summary>
    public const int MostAddedMoves = 200;

    private readonly LocalServerOptions options;
    private readonly Database database;
    private readonly Seeder seeder;
    private readonly Route[] routes;

    public LocalServer(LocalServerOptions options)
    {
        this.options = options;
        database = new Database(options.DataDirectory);
        var tables = new TableStore(database, options.Clock);
        Levels = new LevelStore(database, tables);
        Notices = new NoticeStore(database);
        seeder = new Seeder(database, tables, Levels, () => options.Seed ?? ShippedTables.Of(ContentFolder.Shipped));
        IRouteGroup[] groups =
        [
            new TableRoutes(tables),
            new PlayerRoutes(database, Levels, Notices),
            new EditorRoutes(Levels),
            new ServiceRoutes(options),
            new AssetRoutes(options.HostedFolder),
        ];
        routes = [.. groups.SelectMany(group => group.Routes)];
    }

    public LevelStore Levels { get; }

    public NoticeStore Notices { get; }

    /// <summary>Opens and seeds the database now, so that a fault in it shows before the first request.</summary>
    public void Open() => seeder.SeedOnce();

    public ServerReply Answer(ServerRequest request)
    {
        try
        {
            var route = Admit(request);
            if (!route.UsesDatabase)
            {
                return route.Answer(request);
            }

            Open();
            return database.InTransaction(() => route.Answer(request));
        }
        catch (RefusalException refusal)
        {
            return ServerReply.Text(refusal.Status, refusal.Message);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the game that shares this process must see no more than a failed request.
            options.Log.LogError(failure, "The local server could not answer {Path}", request.Path);
            return ServerReply.Text(HttpStatusCode.InternalServerError, "The server failed. Its log says why.");
        }
    }

    public void Dispose() => database.Dispose();

    private Route Admit(ServerRequest request)
    {
        // Any web page can make its visitor's browser post a form to a loopback address.
        if (request.Header("Origin") is not null)
        {
            throw new RefusalException("Requests from web pages are not accepted.", HttpStatusCode.Forbidden);
        }

        var route = Array.Find(routes, route => route.Takes(request.Path))
            ?? throw new RefusalException("There is no such endpoint.", HttpStatusCode.NotFound);
        if (route.Method != request.Method)
        {
            throw new RefusalException($"This endpoint takes {route.Method}.", HttpStatusCode.MethodNotAllowed);
        }

        if (route.NeedsDesignerKey && !IsDesignerKey(request.Header(Endpoints.DesignerKeyHeader) ?? ""))
        {
            throw new RefusalException(
                $"The {Endpoints.DesignerKeyHeader} header is missing or wrong.", HttpStatusCode.Forbidden);
        }

        return request.Body.Length <= MaxBodyBytes
            ? route
            : throw new RefusalException($"The body is longer than {MaxBodyBytes} bytes.", HttpStatusCode.RequestEntityTooLarge);
    }

    private bool IsDesignerKey(string offered) => options.DesignerKey.Length == 0
        || CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(offered), Encoding.UTF8.GetBytes(options.DesignerKey));
}
