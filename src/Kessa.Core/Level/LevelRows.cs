using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level;

/// <summary>One level as the server stores it: its level row, and its sub-map rows in order.</summary>
public sealed record LevelRows(PacketGameLevelData Level, IReadOnlyList<PacketGameMapData> Maps)
{
    /// <exception cref="LevelFormatException">The level holds something that rows cannot.</exception>
    public static LevelRows From(MapData level) => new(
        LevelRow.Write(level),
        [.. level.BoardData.Select((board, index) => LevelFormatException.At(
            $"Level {level.Gid}, sub-map {index + 1}",
            () => SubMapRow.Write(board, level.BringsDown) with { Gid = level.Gid, Mid = index + 1 }))]);

    /// <exception cref="LevelFormatException">A field is malformed or out of range, or there is no sub-map.</exception>
    public MapData Read()
    {
        var level = LevelFormatException.At($"Level {Level.Gid}", () => LevelRow.Read(Level));
        if (Maps.Count == 0)
        {
            throw new LevelFormatException($"Level {Level.Gid}: game_map: there is no sub-map row");
        }

        level.BoardData.Clear();
        level.BoardData.AddRange(Maps.Select(row => LevelFormatException.At(PlaceOf(row), () => SubMapRow.Read(row))));
        return level;
    }

    private string PlaceOf(PacketGameMapData row) =>
        row.IsNumbered ? $"Level {Level.Gid}, sub-map {row.Mid}" : $"Level {Level.Gid}: game_map";
}
