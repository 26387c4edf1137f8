using Kessa.Core.Level;
using Kessa.Core.Net.Packets;
using Kessa.Core.Net.Requests;
using Kessa.Editor.Session;
using Kessa.Engine.Routines;

namespace Kessa.Editor.Saving;

/// <summary>
/// Writes the edited level to the server and reads it back. Until all of that has worked, the level stays as edited.
/// </summary>
public sealed class LevelSaver(MapToolManager editor)
{
    /// <summary>Levels whose last save broke off. Nobody knows which of their sub-maps the server holds.</summary>
    private readonly HashSet<int> inDoubt = [];

    /// <summary>
    /// The question to ask first, with a warning about whatever the save will leave out or overwrite, and about goals that
    /// leave the level one that cannot be won. It may be saved all the same.
    /// </summary>
    public string Question => string.Join('\n', new[]
    {
        "[Mobile] Save ?",
        RowsAtRisk(editor.Level) is > 0 and var rows
            ? $"Level {editor.Level.Gid} could not be read, and the server still holds {rows} "
                + (rows == 1 ? "sub-map" : "sub-maps") + " of it, which this save overwrites."
            : null,
        DropsSubMaps(editor.Level)
            ? $"Only the sub-map shown is kept; {editor.Level.SubMapCount - 1} will be dropped."
            : null,
        editor.Level.BoardData.Exists(HasLoneTutorialPoint) ? "A single tutorial point will be dropped." : null,
    }.OfType<string>().Concat(GoalCheck.Unwinnable(editor.Level)));

    /// <summary>
    /// Asks the <see cref="Question"/>, and has <paramref name="run"/> save on yes. Sub-maps on the server that could not
    /// be read, and so stand behind no board in the editor, are overwritten only after a question that Enter cannot answer.
    /// </summary>
    public void Ask(Action<IEnumerator<Wait>> run)
    {
        if (RowsAtRisk(editor.Level) > 0)
        {
            editor.Prompts.ConfirmLoss("Save", Question, () => run(Save()));
        }
        else
        {
            editor.Prompts.Confirm("Save", Question, () => run(Save()));
        }
    }

    private IEnumerator<Wait> Save()
    {
        var level = editor.Level.Copy();
        DropWhatIsNotStored(level);
        if (RowsOf(level) is not { } rows)
        {
            yield break;
        }

        using var veil = editor.Prompts.Veil();
        var chain = Plan(level, rows);
        inDoubt.Add(level.Gid);
        yield return Wait.For(chain.Send());
        editor.Level.IsNewLevel &= chain.Succeeded == 0;
        if (chain.Failure is { } failure)
        {
            editor.Prompts.Inform("Error", failure);
            yield break;
        }

        yield return Wait.For(Reload(level));
    }

    /// <summary>The sub-map rows that the server holds for a level that opened as the template in their place.</summary>
    private int RowsAtRisk(MapData level) =>
        editor.Table.TryBuild(level.Gid, out _, out _) ? 0 : editor.Table.ReceivedMapRowCount(level.Gid);

    private static bool DropsSubMaps(MapData level) =>
        level is { SubMapCount: > 1, Target: not (GoalTarget.Mirelane or GoalTarget.Digging) };

    private static bool HasLoneTutorialPoint(MapBoardData board) =>
        board.Tutorial1.HasValue != board.Tutorial2.HasValue;

    private static void DropWhatIsNotStored(MapData level)
    {
        if (DropsSubMaps(level))
        {
            level.SetCurrentOneMap();
        }

        foreach (var board in level.BoardData.Where(HasLoneTutorialPoint))
        {
            board.Tutorial1 = board.Tutorial2 = null;
        }
    }

    private LevelRows? RowsOf(MapData level)
    {
        try
        {
            var rows = LevelRows.From(level);
            rows.Read();
            return rows;
        }
        catch (LevelFormatException refusal)
        {
            editor.Prompts.Inform("Error", refusal.Message);
            return null;
        }
    }

    private RequestChain Plan(MapData level, LevelRows rows)
    {
        // Sub-maps are stored by position, so once a stored one is gone they must all be written afresh. So must those
        // of a level that could not be read: its count of them may be what was wrong.
        var clearsAll = inDoubt.Contains(level.Gid)
            || level.BoardData.Count(board => !board.IsNewMap) < level.ReceivedServerMapCount
            || RowsAtRisk(level) > 0;
        var chain = new RequestChain();
        chain.Add(() => NetRequestSaveGameData.Request(new(rows.Level, level.IsNewLevel)));
        if (clearsAll)
        {
            chain.Add(() => NetRequestSaveMapData.RequestClearAllMap(new(level.Gid)));
        }

        foreach (var (board, row) in level.BoardData.Zip(rows.Maps))
        {
            var mid = clearsAll || board.IsNewMap ? ReqPacketSaveMapData.Append : row.Mid;
            chain.Add(() => NetRequestSaveMapData.Request(new(row with { Mid = mid })));
        }

        return chain;
    }

    private IEnumerator<Wait> Reload(MapData sent)
    {
        var gid = sent.Gid;
        var level = NetRequestLoadGameData.Request(gid);
        yield return level.Completion;
        if (level.Response?.Game is not [var row, ..])
        {
            editor.Prompts.Inform("Error", "Reload game data error (Network)");
            yield break;
        }

        var maps = NetRequestLoadMapData.Request(gid);
        yield return maps.Completion;
        if (maps.Response?.Map is not [_, ..] mapRows)
        {
            editor.Prompts.Inform("Error", "Reload map data error (Network)");
            yield break;
        }

        inDoubt.Remove(gid);
        editor.Edit(() =>
        {
            editor.Table.UpdateServerGameData(gid, [row]);
            editor.Table.UpdateServerMapData(gid, mapRows);
            DropWhatIsNotStored(editor.Level);
            editor.Level.ReceivedServerMapCount = row.MapCount;
            editor.Level.BoardData.ForEach(board => board.IsNewMap = false);
            editor.MarkSaved(sent);
        });
        editor.SetMessageLog("MapData Saved");
    }
}
