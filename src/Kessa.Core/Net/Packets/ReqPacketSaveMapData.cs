using Kessa.Core.Level;

namespace Kessa.Core.Net.Packets;

/// <summary>Stores a sub-map row under its number, or after the last one when that is <see cref="Append"/>.</summary>
public sealed record ReqPacketSaveMapData(PacketGameMapData Row) : ReqPacketBase
{
    public const int Append = 0;

    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("ab_test", AbTest), .. ColumnsOf(Row)];
}
