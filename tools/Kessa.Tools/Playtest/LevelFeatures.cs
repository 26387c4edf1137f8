using System.Text.RegularExpressions;
using Kessa.Core.Level;

namespace Kessa.Tools.Playtest;

/// <summary>
/// What a level asks a player to know: its mode, its obstacles, its layers, its falls, its rails and its generators. The first level
/// with a feature is the one that teaches it.
/// </summary>
public static partial class LevelFeatures
{
    private const int TutorialLevels = 10;

    public static SortedSet<string> Of(MapData level)
    {
        var features = new SortedSet<string> { $"mode {level.Target}" };
        if (level.Target == GoalTarget.Digging)
        {
            features.Add($"digging {level.DiggingScrollDirection}");
        }

        foreach (var board in level.BoardData)
        {
            AddCells(board, features);
            if (board.GeneratorDropBlocks.Values.Any(list => list.DropBlocks.Any(drop => drop != MapDataDropBlock.Random)))
            {
                features.Add("ordered drop list");
            }

            if (board.RailNextPositions.Any(rail => !IsBeside(rail.Key, rail.Value)))
            {
                features.Add("rail portal");
            }

            if (board.GeneratorSpecialDropBlocks.Count > 0)
            {
                features.Add("weighted generator");
            }
        }

        return features;
    }

    /// <summary>The first levels, which teach matching and each special, and the first level of each feature.</summary>
    public static HashSet<int> Teachers(IEnumerable<(int Gid, MapData Level)> levels)
    {
        var seen = new HashSet<string>();
        return [.. levels.Where(level => Of(level.Level).Count(seen.Add) > 0 || level.Gid <= TutorialLevels)
            .Select(level => level.Gid)];
    }

    private static void AddCells(MapBoardData board, SortedSet<string> features)
    {
        for (var x = 0; x < MapData.MaxWidth; x++)
        {
            for (var y = 0; y < MapData.MaxHeight; y++)
            {
                if (!board.Slots[x, y])
                {
                    continue;
                }

                AddIf(board.Blocks[x, y] != IBlockType.None, $"obstacle {FamilyOf(board.Blocks[x, y])}");
                AddIf(board.PowerUps[x, y] != Powerup.None, $"piece {board.PowerUps[x, y]}");
                AddIf(board.DropDirection[x, y] != DropDirection.Down, $"fall {board.DropDirection[x, y]}");
                AddIf(board.WallsH[x, y] || board.WallsV[x, y], "wall");
                AddIf(board.Tunnel[x, y] > 0, "tunnel");
                AddIf(board.Rail[x, y], "rail");
                AddIf(board.JellyTile[x, y], "jelly");
                AddIf(board.MilkTile[x, y], "milk");
                AddIf(board.RockCandyTile[x, y] > 0, "rock candy");
                AddIf(board.Yarn[x, y], "yarn");
                AddIf(board.Ribbon[x, y] > 0, "ribbon");
            }
        }

        void AddIf(bool holds, string feature)
        {
            if (holds)
            {
                features.Add(feature);
            }
        }
    }

    private static bool IsBeside(BoardPosition from, BoardPosition to) =>
        Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y) == 1;

    /// <summary>Strengths and colours of one obstacle are one feature: <c>SpriteDrink3Hp2</c> is a drink.</summary>
    private static string FamilyOf(IBlockType type) => Strength().Replace(type.ToString(), "");

    [GeneratedRegex(@"Hp\d|\d+(?=Hp\d|$)")]
    private static partial Regex Strength();
}
