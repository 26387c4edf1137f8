/*
 * Sends the notice request, whose command the caller gets back, and the acknowledgement, whose
 * command is dropped.
 */
using Kessa.Core.Net.Packets;

namespace Kessa.Core.Net.Requests;

/// <summary>Fetches customer support's notices, and acknowledges them.</summary>
public static class NetRequestUserCSReward
{
    /// <summary>
    /// The base packet adds no fields, so device_id and the other common ones are all it sends.
    /// </summary>
    public static WebCommand<ResPacketUserCSReward> Request() =>
        WebCommand<ResPacketUserCSReward>.Send(Endpoints.Notices, new ReqPacketBase());

    public static void RequestRewarded(int nid) =>
        WebCommand<ResPacketBase>.Send(Endpoints.ReadNotice, new ReqPackageUserCSRewarded(nid));
}
