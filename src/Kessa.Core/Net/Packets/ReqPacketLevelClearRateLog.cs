namespace Kessa.Core.Net.Packets;

/// <summary>Reports that a level was started or won.</summary>
public sealed record ReqPacketLevelClearRateLog(int Gid, int Episode, int UsedMove) : ReqPacketBase
{
    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("gid", Gid), ("episode", Episode), ("event_episode", Episode), ("used_move", UsedMove)];
}
