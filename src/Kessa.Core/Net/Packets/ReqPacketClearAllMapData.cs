namespace Kessa.Core.Net.Packets;

/// <summary>Deletes every sub-map row of a level.</summary>
public sealed record ReqPacketClearAllMapData(int Gid) : ReqPacketBase
{
    public const int AllMaps = 999999;

    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("ab_test", AbTest), ("del", 1), ("gid", Gid), ("mid", AllMaps)];
}
