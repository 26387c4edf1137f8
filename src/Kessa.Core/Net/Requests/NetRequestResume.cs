using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Tells the server that the game is back from the background.</summary>
public static class NetRequestResume
{
    public static void Request() => WebCommand<ResPacketBase>.Send(Endpoints.Resume, new ReqPacketBase());
}
