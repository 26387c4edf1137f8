using Kessa.Core.Level;

namespace Kessa.Core.Net.Packets;

/// <summary>Stores a level row. A new level starts without sub-maps; an updated one keeps its own.</summary>
public sealed record ReqPacketSaveGameData(PacketGameLevelData Row, bool IsNewLevel) : ReqPacketBase
{
    public const string Insert = "IN";
    public const string Update = "UP";

    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [.. ColumnsOf(Row with { AbTest = AbTest }), ("type", IsNewLevel ? Insert : Update)];
}
