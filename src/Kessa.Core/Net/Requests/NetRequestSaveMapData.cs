/*
 * Sends sub-map saves and deletions to one endpoint, so only the packet's fields tell them apart.
 */
using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Saves and deletes sub-map rows from the editor.</summary>
public static class NetRequestSaveMapData
{
    public static WebCommand<ResPacketBase> Request(ReqPacketSaveMapData request) =>
        WebCommand<ResPacketBase>.SendForMapTool(Endpoints.SaveMap, request);

    /// <summary>
    /// The packet's del of 1 and mid of 999999 set this apart from a save.
    /// </summary>
    public static WebCommand<ResPacketBase> RequestClearAllMap(ReqPacketClearAllMapData request) =>
        WebCommand<ResPacketBase>.SendForMapTool(Endpoints.SaveMap, request);
}
