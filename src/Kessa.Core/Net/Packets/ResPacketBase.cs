using System.Text.Json.Serialization;

namespace Kessa.Core.Net.Packets;

/// <summary>What every reply carries, and all that a save or a log is answered with.</summary>
public record ResPacketBase
{
    public int CryptFail { get; init; }
    public int NetworkResult { get; init; }
    public int Order { get; init; }

    /// <summary>The reply's text as it came, once the client has read it; empty in a record made any other way.</summary>
    [JsonIgnore]
    public string OriginalJson { get; internal set; } = "";
}
