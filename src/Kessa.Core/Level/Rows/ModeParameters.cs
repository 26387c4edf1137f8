/*
 * Carries the extra numbers of a game mode between MapData and text. Read offers each piece to a
 * chain of tests by name and mode, and a piece that none accepts is ignored; Write picks the one
 * form that fits the level. ReducingMoveCount is tied to no mode and is handled in all of them.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>The "map_mode" text: named values, of which each mode reads and writes only its own.</summary>
internal static class ModeParameters
{
    public static void Read(MapData level, string text)
    {
        foreach (var piece in text.Split(','))
        {
            if (ValueOf(piece, "ReducingMoveCount") is { } reducing)
            {
                level.ReducingMoveCount = RowText.Number(reducing);
            }
            else if (level.BringsDown && ValueOf(piece, "KeepShow") is { } keep)
            {
                level.KeepShowBringDownObjectCount = RowText.Number(keep);
            }
            else if (level.BringsDown && ValueOf(piece, "Prob") is { } kinds)
            {
                ReadWeights(level.DropBringDownProb, kinds);
            }
            else if (level.Target == GoalTarget.RescueVS && ValueOf(piece, "ThrowProb") is { } throws)
            {
                ReadWeights(level.BossThrowObsProbs, throws);
            }
            else if (level.Target == GoalTarget.Digging && ValueOf(piece, "Direction") is { } direction)
            {
                // The "is var way" part matches any number and just names it; Enum.IsDefined does
                // the test.
                level.DiggingScrollDirection = (DigDirection)RowText.Number(direction) is var way && Enum.IsDefined(way)
                    ? way
                    : throw new LevelFormatException($"\"{piece}\" is no direction from 1 to 4");
            }
        }
    }

    public static string Write(MapData level)
    {
        var reducing = level.ReducingMoveCount > 0 ? $"ReducingMoveCount:{level.ReducingMoveCount}," : "";
        // The switch binds tighter than the plus, so the prefix stands before any mode's text. In
        // a mode with no values it leaves a final comma, whose empty piece Read ignores.
        return reducing + level.Target switch
        {
            _ when level.BringsDown =>
                $"KeepShow:{RowText.Write(level.KeepShowBringDownObjectCount)},Prob:{RowText.Join('/', level.DropBringDownProb)}",
            GoalTarget.RescueVS => $"ThrowProb:{RowText.Join('/', level.BossThrowObsProbs)}",
            GoalTarget.Digging => $"Direction:{(int)level.DiggingScrollDirection}",
            _ => "",
        };
    }

    /// <summary>What follows the name and one separator of any kind; null when the piece has another name.</summary>
    private static string? ValueOf(string piece, string name)
    {
        if (!piece.StartsWith(name, StringComparison.Ordinal))
        {
            return null;
        }

        // "Prob:1/2" and "Prob=1/2" both give "1/2", while a bare "Prob" is refused and "Prob:"
        // gives an empty text.
        return piece.Length > name.Length
            ? piece[(name.Length + 1)..]
            : throw new LevelFormatException($"\"{name}\" has no value");
    }

    private static void ReadWeights(int[] weights, string text)
    {
        // Surplus parts are ignored, and weights without a part keep their values: "5/6" for three
        // weights changes the first two.
        foreach (var (index, part) in text.Split('/').Take(weights.Length).Index())
        {
            weights[index] = RowText.Number(part);
        }
    }
}
