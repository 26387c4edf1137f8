using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Net.Packets;

/// <summary>The tables that were asked for.</summary>
public sealed record ResPacketLoadGameTable(PacketDataSpecDataList? Data) : ResPacketBase;
