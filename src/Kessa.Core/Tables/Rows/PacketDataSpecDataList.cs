using Kessa.Core.Level;

namespace Kessa.Core.Tables.Rows;

/// <summary>The rows of the six tables. A table that is not part of the set is null.</summary>
public sealed record PacketDataSpecDataList
{
    public IReadOnlyList<PacketGameLevelData>? Game { get; init; }
    public IReadOnlyList<PacketGameMapData>? GameMap { get; init; }
    public IReadOnlyList<PacketDataOption>? Option { get; init; }
    public IReadOnlyList<PacketDataSpecEpisode>? Episode { get; init; }
    public IReadOnlyList<PacketDataSpecDialog>? Dialog { get; init; }
    public IReadOnlyList<PacketDataSpecPremiumProb>? PremiumProb { get; init; }
}
