namespace Kessa.Core.Net.Packets;

/// <summary>What every reply carries, and all that a save or a log is answered with.</summary>
public record ResPacketBase
{
    public int CryptFail { get; init; }
    public int NetworkResult { get; init; }
    public int Order { get; init; }
}
