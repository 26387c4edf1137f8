using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Tables;

namespace Kessa.Server.Storage;

/// <summary>The levels. One that a designer has touched is theirs, whole: newer shipped content leaves it alone.</summary>
public sealed class LevelStore
{
    private readonly Database database;
    private readonly TableStore tables;

    internal LevelStore(Database database, TableStore tables) => (this.database, this.tables) = (database, tables);

    /// <summary>The levels that designers have saved, in order.</summary>
    public IReadOnlyList<LevelRows> Saved() => database.InTransaction(() => database
        .Query("SELECT gid FROM saved_levels ORDER BY gid", row => row.GetInt32(0))
        .ConvertAll(gid => new LevelRows(Levels(gid)[0], Maps(gid))));

    internal List<PacketGameLevelData> Levels(int? gid) => Read<PacketGameLevelData>(Table.Game, gid);

    internal List<PacketGameMapData> Maps(int? gid) => Read<PacketGameMapData>(Table.GameMap, gid);

    internal void Save(PacketGameLevelData row)
    {
        tables.Put(Table.Game, row.Gid, 0, PacketJson.Write(row));
        NoteChange(Table.Game, row.Gid);

        // The game places sub-maps by their level's count, so it must read them again too.
        tables.RaiseVersion(Table.GameMap);
    }

    internal void Save(PacketGameMapData row)
    {
        tables.Put(Table.GameMap, row.Gid, row.Mid, PacketJson.Write(row));
        NoteChange(Table.GameMap, row.Gid);
    }

    internal void DeleteMaps(int gid)
    {
        tables.Delete(Table.GameMap, gid);
        NoteChange(Table.GameMap, gid);
    }

    /// <summary>Lets shipped content replace a level again.</summary>
    internal void Release(int gid) => database.Execute("DELETE FROM saved_levels WHERE gid = $1", gid);

    private List<T> Read<T>(Table table, int? gid)
        where T : class => [.. tables.Rows(table, gid).Select(PacketJson.Read<T>).OfType<T>()];

    private void NoteChange(Table table, int gid)
    {
        database.Execute("INSERT OR IGNORE INTO saved_levels VALUES ($1)", gid);
        tables.RaiseVersion(table);
    }
}
