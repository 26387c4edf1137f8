using System.Text.Json.Serialization;
using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Net.Packets;

/// <summary>The server's version list. The version file holds the same record.</summary>
public sealed record ResPacketCheckTableVersion(PacketDataSpecDataVersion? Data) : ResPacketBase
{
    /// <summary>
    /// The reply's text under its own key in the version file's form, where it is always written empty: the record read
    /// from a reply keeps that text in <see cref="ResPacketBase.OriginalJson"/> alone.
    /// </summary>
    [JsonPropertyName("originalJson")]
    public string StoredOriginalJson => "";
}
