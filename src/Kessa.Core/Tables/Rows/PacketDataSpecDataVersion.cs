/*
 * Looks up table versions by name in a list cleaned on construction.
 */
namespace Kessa.Core.Tables.Rows;

/// <summary>The version of each table.</summary>
public sealed record PacketDataSpecDataVersion(IReadOnlyList<PacketDataTableVersion> SpecDataVersion)
{
    /// <summary>
    /// Turns a null list into an empty one and drops nameless rows, so Find needs no null checks.
    /// </summary>
    public IReadOnlyList<PacketDataTableVersion> SpecDataVersion { get; } =
        [.. SpecDataVersion?.Where(row => row?.TableName is not null) ?? []];

    public PacketDataTableVersion? Find(Table table) => SpecDataVersion.FirstOrDefault(row => row.TableName == table.Name);
}
