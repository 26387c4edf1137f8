namespace Kessa.Core.Net.Packets;

/// <summary>Asks for the level rows or the sub-map rows of one level or, without a number, of all.</summary>
public sealed record ReqPacketLoadGameData(int? Gid) : ReqPacketBase
{
    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("ab_test", AbTest), ("gid", Gid)];
}
