/*
 * Sends the version check and the table download, which share one packet type and differ in
 * endpoint and reply.
 */
using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>The two requests of the table check.</summary>
public static class NetRequestLoadGameTable
{
    public static WebCommand<ResPacketCheckTableVersion> RequestCheckTableVersion() =>
        WebCommand<ResPacketCheckTableVersion>.Send(Endpoints.TableVersions, new ReqPacketLoadGameTable(""));

    /// <summary>
    /// Names are joined as given: "a", null and "b" are sent as "a,,b".
    /// </summary>
    public static WebCommand<ResPacketLoadGameTable> Request(IEnumerable<string?> tableNames) =>
        WebCommand<ResPacketLoadGameTable>.Send(Endpoints.Tables, new ReqPacketLoadGameTable(string.Join(',', tableNames)));
}
