/*
 * Turns a reply's level list into one without nulls.
 */
using Kessa.Core.Level;

namespace Kessa.Core.Net.Packets;

/// <summary>Level rows for the editor.</summary>
public sealed record ResPacketLoadGameData(IReadOnlyList<PacketGameLevelData> Game) : ResPacketBase
{
    /// <summary>
    /// A missing list becomes empty, and null rows are dropped.
    /// </summary>
    public IReadOnlyList<PacketGameLevelData> Game { get; } = [.. Game?.Where(row => row is not null) ?? []];
}
