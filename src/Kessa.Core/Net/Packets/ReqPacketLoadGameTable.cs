namespace Kessa.Core.Net.Packets;

/// <summary>Asks for the tables of a comma-separated list of names. The version request names none.</summary>
public sealed record ReqPacketLoadGameTable(string Data) : ReqPacketBase
{
    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("data", Data)];
}
