using Kessa.Core.Net.Packets;
using Kessa.Core.Player;

namespace Kessa.Core.Net.Requests;

/// <summary>Tells the server of level starts and wins, from which it knows how hard each level is.</summary>
public static class NetRequestLevelClearRateLog
{
    public static void RequestLevelStart(int gid) => Send(Endpoints.LevelStart, gid, usedMove: 0);

    public static void RequestLevelClear(int gid, int usedMove) => Send(Endpoints.LevelClear, gid, usedMove);

    private static void Send(string path, int gid, int usedMove) => WebCommand<ResPacketBase>.Send(
        path, new ReqPacketLevelClearRateLog(gid, PlayerDataManager.Instance.Episodes.CurrentEpisodeNo, usedMove));
}
