/*
 * Answers GETs for a JSON index of the bundles and for single files from two hosted folders, none
 * of which wait for the database.
 */
using System.Text.Json;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Format;
using Kessa.Server.Http;

namespace Kessa.Server.Routes;

/// <summary>The asset host: the bundles and title images of the episodes that do not ship with the game.</summary>
internal sealed class AssetRoutes(string hostedFolder) : IRouteGroup
{
    /// <summary>
    /// Kept for the life of the routes, so that hashes carry over between requests.
    /// </summary>
    private readonly BundleIndex index = new(Path.Combine(hostedFolder, EpisodeNames.BundleFolder));

    /// <summary>
    /// The index comes first because the server takes the first route that matches, and the bundle
    /// prefix matches its path too.
    /// </summary>
    public IEnumerable<Route> Routes => new Route[]
    {
        new("GET", $"assets/{EpisodeNames.BundleFolder}/{BundleVersion.IndexName}", _ => Index()),
        Files(EpisodeNames.BundleFolder, "application/zip"),
        Files(EpisodeNames.ImageFolder, "image/png"),
    }.Select(Route.WithoutDatabase);

    private ServerReply Index() =>
        ServerReply.Json(JsonSerializer.Serialize(index.Versions(), BundleJson.Default.BundleVersionArray));

    private Route Files(string folder, string contentType)
    {
        var prefix = $"assets/{folder}/";
        return new Route("GET", prefix, request =>
            ServerReply.HostedFile(Path.Combine(hostedFolder, folder), request.Path[prefix.Length..], contentType));
    }
}
