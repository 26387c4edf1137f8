/*
 * Converts between a level's table row and a MapData. Read refuses a row with damaged fields,
 * checks and copies the plain numbers, then parses the two texts into the same object; Write
 * builds a new row from the level.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>Reads and writes a level row: everything of a level but its sub-maps.</summary>
public static class LevelRow
{
    public static MapData Read(PacketGameLevelData row)
    {
        DamagedField.Refuse(row.DamagedFields);
        var level = new MapData
        {
            Gid = row.Gid,
            Target = Enum.IsDefined((GoalTarget)row.GameMode)
                ? (GoalTarget)row.GameMode
                : throw new LevelFormatException($"game_mode: {row.GameMode} is no mode"),
            MoveCount = row.MoveCount >= 0 ? row.MoveCount : throw new LevelFormatException("move_count: it is negative"),
            OrgMoveCount = row.MoveCount,
            ReceivedServerMapCount = row.MapCount,
            BonusOpenConditionStarCount = row.ResStar,
            ScorePoint = { [0] = row.StarPoint1, [1] = row.StarPoint2, [2] = row.StarPoint3 },
        };
        LevelFormatException.At("collect_data", () => ReadGoals(level, row.CollectData));
        // Target has to be set by now, since it decides which parameters are taken.
        LevelFormatException.At("map_mode", () => ModeParameters.Read(level, row.MapMode));
        return level;
    }

    /// <summary>
    /// The map count comes from the level's sub-maps, not from the number received with a row.
    /// Goals with no code or a count of 0 are dropped, so later goals move up when the text is read
    /// again.
    /// </summary>
    public static PacketGameLevelData Write(MapData level) => new()
    {
        Gid = level.Gid,
        GameMode = (int)level.Target,
        MoveCount = level.MoveCount,
        MapCount = level.SubMapCount,
        ResLevel = level.BonusOpenConditionLevel,
        ResStar = level.BonusOpenConditionStarCount,
        StarPoint1 = level.ScorePoint[0],
        StarPoint2 = level.ScorePoint[1],
        StarPoint3 = level.ScorePoint[2],
        CollectData = string.Join(
            ',',
            level.CollectBlocks.Where(goal => goal.IsSet && goal.Count > 0).Select(goal => $"{goal.BlockType}:{goal.Count}")),
        MapMode = ModeParameters.Write(level),
    };

    private static void ReadGoals(MapData level, string text)
    {
        // The index counts skipped pieces too: ",N1:5" stores its goal in slot 1 and leaves slot 0
        // alone.
        foreach (var (index, piece) in text.Split(',').Index())
        {
            if (piece.Split(':') is not [var code, var count])
            {
                continue;
            }

            // Checked after the skip, so an empty piece beyond the last slot is ignored rather
            // than refused.
            if (index >= MapData.MaxCollect)
            {
                throw new LevelFormatException($"\"{piece}\" is goal {index + 1}, but at most {MapData.MaxCollect} fit");
            }

            level.CollectBlocks[index] = RowText.Number(count) is var amount and >= 0
                ? new MapDataCollectBlock(code, amount)
                : throw new LevelFormatException($"\"{piece}\" has a negative count");
        }
    }
}
