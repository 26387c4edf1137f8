/*
 * Compares each shipped table with the fingerprint stored at its last seeding and rewrites those
 * that differ. SeedOnce runs Seed in one transaction, so a failure leaves neither half-filled
 * tables nor new fingerprints. Levels in saved_levels keep their rows, unless the shipped rows now
 * equal them and they are released first.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;

namespace Kessa.Server.Storage;

/// <summary>Fills the database from the shipped tables, and again each table whose shipped rows have changed since.</summary>
internal sealed class Seeder(Database database, TableStore tables, LevelStore levels, Func<ShippedTables> source)
{
    private bool isSeeded;

    /// <summary>
    /// The flag is set only after the commit, so a failed seeding is tried again at the next call.
    /// </summary>
    public void SeedOnce() => isSeeded = isSeeded || database.InTransaction(Seed);

    private static int ColumnOr(JsonElement row, string name, int absent) =>
        row.TryGetProperty(name, out var column) ? column.GetInt32() : absent;

    private bool Seed()
    {
        var shipped = source();
        // Must come before the loop, because ReplaceSeededRows skips the levels that are still
        // saved.
        ReleaseLevelsThatShipAsSaved(shipped);
        foreach (var table in Table.All)
        {
            var json = table.ToJson(shipped.Rows);
            var version = shipped.Versions.Find(table)?.TableVersion ?? 1;
            // Holds both version and content, so a change to either one seeds the table again.
            var fingerprint = $"{version} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)))}";
            var previous = database.Query("SELECT seed FROM versions WHERE name = $1", row => row.GetString(0), table.Name);
            if (previous.Contains(fingerprint))
            {
                continue;
            }

            ReplaceSeededRows(table, json);
            // The stored version never goes down: with 900 stored and 5 shipped, it stays 900.
            database.Execute(
                "INSERT INTO versions VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET version = max(version, $2), seed = $3",
                table.Name, version, fingerprint);
            // A first seeding keeps the shipped version. A later one must raise it, since rows can
            // change under the same shipped number.
            if (previous.Count > 0)
            {
                tables.RaiseVersion(table);
            }
        }

        return true;
    }

    // Once a saved level has been exported and built, later edits of its source must get through again.
    private void ReleaseLevelsThatShipAsSaved(ShippedTables shipped)
    {
        foreach (var (level, maps) in levels.Saved())
        {
            // Both the level and its maps must match, the maps in the same order; one difference
            // keeps the level saved.
            if (shipped.Rows.Game?.Contains(level) is true
                && maps.SequenceEqual(shipped.Rows.GameMap?.Where(map => map.Gid == level.Gid) ?? []))
            {
                levels.Release(level.Gid);
            }
        }
    }

    private void ReplaceSeededRows(Table table, string json)
    {
        var saved = levels.Saved().Select(rows => rows.Level.Gid).ToHashSet();
        database.Execute("DELETE FROM rows WHERE name = $1 AND gid NOT IN saved_levels", table.Name);
        foreach (var (index, row) in JsonElement.Parse(json).EnumerateArray().Index())
        {
            var gid = ColumnOr(row, "gid", 0);
            // A shipped map that the designer's level lacks is skipped too, so deleted maps do not
            // come back.
            if (!saved.Contains(gid))
            {
                // Rows without a level are numbered by their place to keep their order: the third
                // is stored at gid 0, position 2. A row with gid 7 and mid 2 is stored at 7, 2.
                tables.Put(table, gid, gid == 0 ? index : ColumnOr(row, "mid", 0), row.GetRawText());
            }
        }
    }
}
