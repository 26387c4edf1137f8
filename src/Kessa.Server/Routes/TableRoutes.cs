/*
 * Serves table versions and table rows straight from TableStore, wrapped in the packets' JSON.
 */
using System.Text.Json.Nodes;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Tables;
using Kessa.Server.Http;
using Kessa.Server.Storage;

namespace Kessa.Server.Routes;

/// <summary>The two endpoints of the game's table check.</summary>
internal sealed class TableRoutes(TableStore tables) : IRouteGroup
{
    public IEnumerable<Route> Routes =>
    [
        Route.Post(Endpoints.TableVersions, _ => ServerReply.Packet(new ResPacketCheckTableVersion(tables.Versions()))),
        Route.Post(Endpoints.Tables, Download),
    ];

    private ServerReply Download(Form form)
    {
        var data = new JsonObject();
        // Empty entries and repeats are dropped, so "a,,b,a" reads a and b once each. One unknown
        // name refuses the whole request.
        foreach (var name in form.Text("data").Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct())
        {
            var table = Table.Named(name) ?? throw new RefusalException("The field data names a table that does not exist.");
            // The stored rows are already JSON, so joining them inside brackets makes the array;
            // no rows give an empty one.
            data[name] = JsonNode.Parse($"[{string.Join(',', tables.Rows(table))}]");
        }

        var reply = JsonNode.Parse(PacketJson.Write(new ResPacketBase()))!;
        reply["data"] = data;
        return ServerReply.Json(reply.ToJsonString());
    }
}
