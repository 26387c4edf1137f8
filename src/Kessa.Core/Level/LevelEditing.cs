namespace Kessa.Core.Level;

/// <summary>The editor's operations on a whole level.</summary>
public static class LevelEditing
{
    /// <summary>Far more than any board holds, so that the editor's goal check flags it until it is set.</summary>
    private static readonly MapDataCollectBlock TemplateGoal = new("O2.1", 555);

    /// <summary>Adds what every new level starts with: one goal, and generators along the top row.</summary>
    public static void MapToolReset(this MapData level)
    {
        level.CollectBlocks[0] = TemplateGoal;
        for (var x = 0; x < MapData.MaxWidth; x++)
        {
            level.CurrentMapBoardData.AddGeneratorDropList((x, MapData.MaxHeight - 1));
        }
    }

    public static void AddNewSubMap(this MapData level) => level.BoardData.Add(new MapBoardData { IsNewMap = true });

    /// <summary>Removes a sub-map, unless it is the only one.</summary>
    public static void RemoveSubMap(this MapData level, int index)
    {
        if (level.SubMapCount > 1 && index >= 0 && index < level.SubMapCount)
        {
            level.BoardData.RemoveAt(index);
            level.CurrentBoardDataIndex = 0;
        }
    }

    /// <summary>Drops every sub-map but the current one.</summary>
    public static void SetCurrentOneMap(this MapData level) => level.KeepOnly(level.CurrentMapBoardData);

    private static void KeepOnly(this MapData level, MapBoardData board)
    {
        level.BoardData.Clear();
        level.BoardData.Add(board);
        level.CurrentBoardDataIndex = 0;
    }
}
