/*
 * Turns a reply's sub-map list into one without nulls.
 */
using Kessa.Core.Level;

namespace Kessa.Core.Net.Packets;

/// <summary>Sub-map rows for the editor.</summary>
public sealed record ResPacketLoadMapData(IReadOnlyList<PacketGameMapData> Map) : ResPacketBase
{
    /// <summary>
    /// From [null, row] only row is kept; null gives an empty list.
    /// </summary>
    public IReadOnlyList<PacketGameMapData> Map { get; } = [.. Map?.Where(row => row is not null) ?? []];
}
