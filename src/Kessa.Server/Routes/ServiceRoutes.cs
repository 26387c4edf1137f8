/*
 * Answers the small side requests around the game with data from LocalServerOptions, the shipped
 * config and a hosted folder. Routes pairs each method and path with a handler, and the handlers
 * return JSON, a picture or an HTML page. Both record routes go through Note, which either logs
 * and answers with an empty object or throws a RefusalException. Nothing is stored between
 * requests.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Engine.Storage;
using Kessa.Server.Http;
using Microsoft.Extensions.Logging;

namespace Kessa.Server.Routes;

/// <summary>
/// The hosts beside the game server: events, country, promotion, the store page and exception reports.
/// </summary>
internal sealed class ServiceRoutes(LocalServerOptions options) : IRouteGroup
{
    private const string PromotionFolder = "promotion";

    /// <summary>
    /// Each read builds a new array, and Select wraps each entry as it is enumerated, so a route
    /// added to the array gets WithoutDatabase as well.
    /// </summary>
    public IEnumerable<Route> Routes => new Route[]
    {
        new("GET", ServiceEndpoints.Ping, _ => ServerReply.Text(HttpStatusCode.OK, ServiceEndpoints.PingAnswer)),
        new("POST", ServiceEndpoints.Events, request => Note(request, "event_name", "event_params")),
        new("POST", ServiceEndpoints.ExceptionReports, request => Note(request, "AppVersion", "ExceptionLog")),
        new(
            "GET", ServiceEndpoints.Country,
            _ => Json(new() { ["status"] = "success", ["countryCode"] = options.CountryCode })),
        Route.Post(ServiceEndpoints.Promotion, _ => Promotion()),
        new(
            "GET", ServiceEndpoints.PromotionImages,
            request => Picture(request.Path[ServiceEndpoints.PromotionImages.Length..])),
        new("GET", ServiceEndpoints.StorePage, _ => StorePage()),
    }.Select(Route.WithoutDatabase);

    private static ServerReply Json(JsonObject reply) => ServerReply.Json(reply.ToJsonString());

    /// <summary>Logs two fields of a record. The others may hold a token.</summary>
    private ServerReply Note(ServerRequest request, string subject, string details)
    {
        try
        {
            // A repeated property name makes the parse throw, so it is refused rather than settled
            // by picking one of the values.
            var body = JsonNode.Parse(request.Body, documentOptions: new() { AllowDuplicateProperties = false });
            // A missing field and a JSON null both read as null here and are refused, while an
            // empty string, 0 or false passes.
            if (body is JsonObject record && (record[subject], record[details]) is ({ } what, { } more))
            {
                // Written as JSON, a line break inside a value stays an escape, so one record
                // can't spread over several log lines.
                options.Log.LogInformation(
                    "Received at {Path}: {Subject} {Details}", request.Path, what.ToJsonString(), more.ToJsonString());
                return Json([]);
            }
        }
        catch (JsonException)
        {
            // Refused below, like any other body that is not a record.
        }

        throw new RefusalException($"The body must be a JSON object with {subject} and {details}.");
    }

    /// <summary>
    /// The file names are relative to url, the same prefix that the picture route cuts from the
    /// path before it calls Picture.
    /// </summary>
    private ServerReply Promotion() => Json(new()
    {
        ["show_on"] = 1,
        ["xpm_url"] = options.PromotionLink,
        ["xpm_image_info"] = new JsonObject
        {
            ["url"] = ServiceEndpoints.PromotionImages,
            ["icon_name"] = "garden-icon.png",
            ["front_popup_name"] = "garden-poster.png",
        },
    });

    private ServerReply Picture(string name) =>
        ServerReply.HostedFile(Path.Combine(options.HostedFolder, PromotionFolder), name, "image/png");

    private ServerReply StorePage()
    {
        // A configured version wins; without one, the shipped config is read and parsed again for
        // each request.
        var version = options.StoreVersion
            ?? ConfigJson.Parse(ContentFolder.Shipped.ReadText(ConfigJson.Resource)).AppVersion;
        var page = $"""
            <!doctype html><title>{GlobalSetting.ProductName}</title><h1>{GlobalSetting.ProductName}</h1>
            <div>Current Version</div><span><div><span>{WebUtility.HtmlEncode(version)}</span></div></span>
            """;
        return new ServerReply(HttpStatusCode.OK, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }
}
