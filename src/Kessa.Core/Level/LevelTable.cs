using System.Diagnostics.CodeAnalysis;
using Kessa.Core.Tables.Cache;
using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>
/// The rows of every level, and the level in play. Rows stay text until a level is built, so a damaged one costs
/// only that level.
/// </summary>
public sealed class LevelTable
{
    /// <summary>Levels from this number on are the designers' scratch levels and belong to no episode.</summary>
    public const int FirstScratchLevel = 10000;

    private readonly Dictionary<int, PacketGameLevelData> levels = [];
    private readonly Dictionary<int, SortedList<int, PacketGameMapData>> maps = [];

    // A sub-map row whose number cannot be read has no place among the others, but it must still refuse its level.
    private readonly Dictionary<int, PacketGameMapData> unnumbered = [];

    // Every sub-map row that came for a level, those that its level row leaves no place for too.
    private readonly Dictionary<int, int> received = [];

    /// <summary>The world's table, which starts with the cached or shipped levels.</summary>
    public static LevelTable Instance => World.Current.Find<LevelTable>() ?? World.Current.Set(FromStoredRows());

    /// <summary>The level in play or in the editor; a fresh one until somebody sets it.</summary>
    public MapData Main { get => field ??= new MapData(); set; }

    /// <summary>How many level rows the table holds.</summary>
    public int LevelCount => levels.Count;

    /// <summary>How many episodes the levels fill; the editor sets it to 0 until the server has sent them.</summary>
    public int MaxEpisode { get; set; } = 1;

    public IEnumerable<int> Gids => levels.Keys.Order();

    public static LevelTable Of(IEnumerable<PacketGameLevelData> levelRows, IEnumerable<PacketGameMapData> mapRows)
    {
        var table = new LevelTable();
        table.ReceiveServerGameData(levelRows);
        table.ReceiveServerMapData(mapRows);
        return table;
    }

    public bool Contains(int gid) => levels.ContainsKey(gid);

    /// <summary>
    /// How many sub-map rows the server sent for a level, also those that its level row leaves no place for, as when it
    /// has no count of sub-maps. Saving the level overwrites them all.
    /// </summary>
    public int ReceivedMapRowCount(int gid) => received.GetValueOrDefault(gid);

    public GoalTarget GetGoalTarget(int gid) =>
        levels.TryGetValue(gid, out var row) ? (GoalTarget)row.GameMode : GoalTarget.Score;

    public LevelRows? RowsOf(int gid)
    {
        if (!levels.TryGetValue(gid, out var row))
        {
            return null;
        }

        List<PacketGameMapData> found = [.. maps.GetValueOrDefault(gid)?.Values ?? []];
        if (unnumbered.TryGetValue(gid, out var lost))
        {
            found.Add(lost);
        }

        return new LevelRows(row, found);
    }

    /// <exception cref="LevelFormatException">The level is missing or damaged.</exception>
    public MapData Build(int gid) =>
        RowsOf(gid)?.Read() ?? throw new LevelFormatException($"Level {gid}: game: there is no level row");

    public bool TryBuild(int gid, [NotNullWhen(true)] out MapData? level, [NotNullWhen(false)] out string? reason)
    {
        try
        {
            (level, reason) = (Build(gid), null);
            return true;
        }
        catch (LevelFormatException refusal)
        {
            (level, reason) = (null, refusal.Message);
            return false;
        }
    }

    /// <summary>Replaces all level rows. The first row of a level wins.</summary>
    public void ReceiveServerGameData(IEnumerable<PacketGameLevelData> rows)
    {
        levels.Clear();
        foreach (var row in rows)
        {
            levels.TryAdd(row.Gid, row);
        }

        MaxEpisode = MapData.GetEpisodeNoByLevel(levels.Keys.Where(gid => gid < FirstScratchLevel).Append(1).Max());
    }

    /// <summary>
    /// Replaces all sub-map rows. The level rows say which sub-maps exist, so a table that has none takes the stored
    /// ones first.
    /// </summary>
    public void ReceiveServerMapData(IEnumerable<PacketGameMapData> rows)
    {
        if (levels.Count == 0)
        {
            ReceiveServerGameData(LocalDataManager.Instance.RowsAtStart.Game ?? []);
        }

        maps.Clear();
        unnumbered.Clear();
        received.Clear();
        foreach (var row in rows)
        {
            Place(row.Gid, row);
        }
    }

    /// <summary>Replaces or adds a level's row: the first of <paramref name="rows"/>.</summary>
    public void UpdateServerGameData(int gid, IEnumerable<PacketGameLevelData> rows)
    {
        if (rows.FirstOrDefault() is { } row)
        {
            levels[gid] = row;
        }
    }

    /// <summary>Replaces the sub-map rows of one level.</summary>
    public void UpdateServerMapData(int gid, IEnumerable<PacketGameMapData> rows)
    {
        maps.Remove(gid);
        unnumbered.Remove(gid);
        received.Remove(gid);
        foreach (var row in rows)
        {
            Place(gid, row);
        }
    }

    /// <summary>
    /// The content of one level under the number of another, knowing which of its sub-maps the server already holds.
    /// The table does not change until the copy is saved.
    /// </summary>
    public MapData CopyAndPasteGameData(int toGid, int fromGid)
    {
        var level = Build(fromGid);
        level.Gid = toGid;
        level.IsNewLevel = !Contains(toGid);
        level.ReceivedServerMapCount = levels.GetValueOrDefault(toGid)?.MapCount ?? 0;
        foreach (var board in level.BoardData.Skip(level.ReceivedServerMapCount))
        {
            board.IsNewMap = true;
        }

        return level;
    }

    private static LevelTable FromStoredRows()
    {
        var stored = LocalDataManager.Instance.RowsAtStart;
        return Of(stored.Game ?? [], stored.GameMap ?? []);
    }

    private void Place(int gid, PacketGameMapData row)
    {
        if (!levels.TryGetValue(gid, out var level))
        {
            return;
        }

        received[gid] = received.GetValueOrDefault(gid) + 1;

        if (!row.IsNumbered)
        {
            unnumbered.TryAdd(gid, row);
        }
        else if (row.Mid >= 1 && row.Mid <= level.MapCount)
        {
            maps.TryAdd(gid, []);
            maps[gid][row.Mid] = row;
        }
    }
}
