namespace Kessa.Core.Tables.Rows;

/// <summary>One row of the version list.</summary>
public sealed record PacketDataTableVersion(int Seq, string? TableName, int TableVersion);
