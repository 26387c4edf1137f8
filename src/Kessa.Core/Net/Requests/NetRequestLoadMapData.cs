using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Loads sub-map rows for the editor: one level's, or all.</summary>
public static class NetRequestLoadMapData
{
    public static WebCommand<ResPacketLoadMapData> Request(int? reloadGid = null) =>
        WebCommand<ResPacketLoadMapData>.SendForMapTool(Endpoints.LoadMap, new ReqPacketLoadGameData(reloadGid));
}
