/*
 * Builds a MapData from the text of a level's source, line by line. ReadLine sends each line by
 * the state reached: to the level's settings before the first board, to the current
 * BoardSourceReader while that awaits rows, and to the board's settings afterwards. The word
 * "board" closes one board and opens the next. An instance gathers its result in its fields, so it
 * serves for one call of Read.
 */
namespace Kessa.Core.Level.Source;

/// <summary>Reads a level's source: the level's own lines, then each board's grid and the lines that follow it.</summary>
internal sealed class LevelSourceReader(int gid)
{
    private readonly MapData level = new() { Gid = gid };
    /// <summary>
    /// Null until the first "board" line. From then on the level's own settings can no longer be
    /// reached.
    /// </summary>
    private BoardSourceReader? board;

    public MapData Read(string text)
    {
        // Drops the boards a new MapData may bring along, so that the level has just those the
        // text announces.
        level.BoardData.Clear();
        var lines = text.Split('\n').Select(line => new SourceLine(line));
        // Lines are numbered before the blank ones and pure comments are skipped, so the reported
        // number matches the text.
        foreach (var (index, line) in lines.Index().Where(line => line.Item.HasMore))
        {
            LevelFormatException.At($"line {index + 1}", () => ReadLine(line));
        }

        // The pattern also fails when there is no board, so a text of settings alone throws too.
        return board is { AwaitsRow: false }
            ? level
            : throw new LevelFormatException($"the text ends before a board has its {MapData.MaxHeight} rows");
    }

    private void ReadLine(SourceLine line)
    {
        // Comes before the keyword is read because the words of a grid row are marks. Rest takes
        // the whole line, so this path needs no End.
        if (board is { AwaitsRow: true })
        {
            board.ReadRow(line.Rest());
            return;
        }

        var keyword = line.Word();
        if (keyword == "board")
        {
            // The new board is added at the end of the list. BringsDown is read once, here, and
            // holds for the whole board.
            level.AddNewSubMap();
            board = new BoardSourceReader(level.BoardData[^1], level.BringsDown);
        }
        else if (board is null)
        {
            ReadSetting(keyword, line);
        }
        else
        {
            board.ReadSetting(keyword, line);
        }

        // A word left over after a setting is an error: "moves 20 5" throws because of the 5.
        line.End();
    }

    private void ReadSetting(string keyword, SourceLine line)
    {
        switch (keyword)
        {
            case "mode":
                level.Target = line.Choice<GoalTarget>();
                break;
            case "moves":
                level.MoveCount = line.Number();
                break;
            case "stars":
                line.Fill(level.ScorePoint);
                break;
            case "goal":
                ReadGoal(line.Word(), line.Number());
                break;
            // The guards look at what has been read so far, so "mode" has to come before the
            // settings that depend on it. A setting that does not suit the mode falls through to
            // the default and throws.
            case "keep" when level.BringsDown:
                level.KeepShowBringDownObjectCount = line.Number();
                break;
            case "kinds" when level.BringsDown:
                line.Fill(level.DropBringDownProb);
                break;
            case "throws" when level.Target == GoalTarget.RescueVS:
                line.Fill(level.BossThrowObsProbs);
                break;
            case "scroll" when level.Target == GoalTarget.Digging:
                level.DiggingScrollDirection = line.Choice<DigDirection>();
                break;
            case "reducing":
                level.ReducingMoveCount = line.Number();
                break;
            case "unlock":
                (level.BonusOpenConditionLevel, level.BonusOpenConditionStarCount) = (line.Number(), line.Number());
                break;
            default:
                throw new LevelFormatException($"\"{keyword}\" is no setting of a {level.Target} level");
        }
    }

    private void ReadGoal(string word, int count)
    {
        // CodeOf returns an unknown word unchanged, so a misspelt goal is only noticed by the type
        // that its code yields.
        var goal = new MapDataCollectBlock(Vocabulary.Goals.CodeOf(word), count);
        if (goal.GetCollectBlockType() == CollectBlockType.Null || count <= 0)
        {
            throw new LevelFormatException($"\"{word} {count}\" is no goal");
        }

        // Goals take the first free slot, in the order of their lines. FindIndex gives -1 when the
        // slots are used up, and that throws.
        var free = Array.FindIndex(level.CollectBlocks, other => !other.IsSet);
        level.CollectBlocks[free >= 0 ? free : throw new LevelFormatException($"at most {MapData.MaxCollect} goals fit")] = goal;
    }
}
