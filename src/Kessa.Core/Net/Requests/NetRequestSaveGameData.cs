using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Saves a level row from the editor.</summary>
public static class NetRequestSaveGameData
{
    public static WebCommand<ResPacketBase> Request(ReqPacketSaveGameData request) =>
        WebCommand<ResPacketBase>.SendForMapTool(Endpoints.SaveGame, request);
}
