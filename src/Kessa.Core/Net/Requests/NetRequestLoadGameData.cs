using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Loads level rows for the editor: one level's, or all.</summary>
public static class NetRequestLoadGameData
{
    public static WebCommand<ResPacketLoadGameData> Request(int? reloadGid = null) =>
        WebCommand<ResPacketLoadGameData>.SendForMapTool(Endpoints.LoadGame, new ReqPacketLoadGameData(reloadGid));
}
