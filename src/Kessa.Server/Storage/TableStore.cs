using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;

namespace Kessa.Server.Storage;

/// <summary>The rows of the six tables, each kept as its JSON, and the tables' versions.</summary>
internal sealed class TableStore(Database database, TimeProvider clock)
{
    private static readonly DateTimeOffset VersionEpoch = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public PacketDataSpecDataVersion Versions() => new(database.Query(
        "SELECT rowid, name, version FROM versions ORDER BY rowid",
        row => new PacketDataTableVersion(row.GetInt32(0), row.GetString(1), row.GetInt32(2))));

    /// <summary>A table's rows in order: all, or those of one level.</summary>
    public List<string> Rows(Table table, int? gid = null) => database.Query(
        "SELECT json FROM rows WHERE name = $1 AND ($2 IS NULL OR gid = $2) ORDER BY gid, position",
        row => row.GetString(0), table.Name, gid);

    /// <param name="table">The table to write to.</param>
    /// <param name="gid">The row's level; 0 in the tables that have none.</param>
    /// <param name="position">A sub-map's number; 0 for a level row; otherwise the row's place in its table.</param>
    /// <param name="json">The row.</param>
    public void Put(Table table, int gid, int position, string json) =>
        database.Execute("INSERT OR REPLACE INTO rows VALUES ($1, $2, $3, $4)", table.Name, gid, position, json);

    public void Delete(Table table, int gid) =>
        database.Execute("DELETE FROM rows WHERE name = $1 AND gid = $2", table.Name, gid);

    // Following the clock, a version also passes any that a game has cached from another server, or from a deleted database.
    public void RaiseVersion(Table table) => database.Execute(
        "UPDATE versions SET version = max(version + 1, $2) WHERE name = $1",
        table.Name, (int)(clock.GetUtcNow() - VersionEpoch).TotalSeconds);
}
