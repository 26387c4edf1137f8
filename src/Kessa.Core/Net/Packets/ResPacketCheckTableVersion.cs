using System.Text.Json.Serialization;
using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Net.Packets;

/// <summary>The server's version list. The version file holds the same record.</summary>
public sealed record ResPacketCheckTableVersion(PacketDataSpecDataVersion? Data) : ResPacketBase
{
    /// <summary>Part of the version file's form, where it is always empty.</summary>
    [JsonPropertyName("originalJson")]
    public string OriginalJson => "";
}
