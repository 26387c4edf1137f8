/*
 * Writes a level as the text that LevelSourceReader takes: its settings first, then each board
 * after a blank line. Settings yields null for a line that is not needed, and Write filters these
 * out before it ends each remaining line with '\n'. The boards' own lines come from
 * BoardSourceWriter.
 */
using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>Writes a level's source, leaving out the settings that are as in a fresh level.</summary>
internal static class LevelSourceWriter
{
    public static string Write(MapData level)
    {
        var boards = level.BoardData.SelectMany(board => BoardSourceWriter.Lines(board, level.BringsDown).Prepend(""));
        return string.Concat(Settings(level).OfType<string>().Concat(boards).Select(line => line + '\n'));
    }

    /// <summary>
    /// "mode" stands first because the reader checks later settings against it. The probabilities
    /// of "kinds" are compared with those of a new MapData, so only a changed list is written,
    /// whereas "mode", "moves" and "stars" appear each time.
    /// </summary>
    private static IEnumerable<string?> Settings(MapData level) =>
    [
        $"mode {level.Target}",
        $"moves {level.MoveCount}",
        $"stars {RowText.Join(' ', level.ScorePoint)}",
        .. level.CollectBlocks.Where(goal => goal.IsSet && goal.Count > 0)
            .Select(goal => $"goal {Vocabulary.Goals.WordOf(goal.BlockType)} {goal.Count}"),
        level.BringsDown ? $"keep {RowText.Write(level.KeepShowBringDownObjectCount)}" : null,
        level.DropBringDownProb.SequenceEqual(new MapData().DropBringDownProb)
            ? null
            : $"kinds {RowText.Join(' ', level.DropBringDownProb)}",
        level.Target == GoalTarget.RescueVS ? $"throws {RowText.Join(' ', level.BossThrowObsProbs)}" : null,
        level.Target == GoalTarget.Digging ? $"scroll {level.DiggingScrollDirection}" : null,
        level.ReducingMoveCount > 0 ? $"reducing {level.ReducingMoveCount}" : null,
        level is { BonusOpenConditionLevel: 0, BonusOpenConditionStarCount: 0 }
            ? null
            : $"unlock {RowText.Join(' ', level.BonusOpenConditionLevel, level.BonusOpenConditionStarCount)}",
    ];
}
