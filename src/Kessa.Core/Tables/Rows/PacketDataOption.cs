namespace Kessa.Core.Tables.Rows;

/// <summary>One row of the "option" table.</summary>
public sealed record PacketDataOption(string OptionId, string? OptionValue);
