using Kessa.Core.Level;
using Kessa.Core.Net.Packets;
using Kessa.Core.Net.Requests;
using Kessa.Editor.Session;
using Kessa.Engine.Routines;

namespace Kessa.Editor.Saving;

/// <summary>
/// Adds an episode of levels that have no mode yet. The table learns of it only when all of it is stored, so trying
/// again after a failure makes the same episode, not the next.
/// </summary>
public static class EpisodeMaker
{
    public static IEnumerator<Wait> Make(MapToolManager editor)
    {
        const int Count = MapData.LevelNormalCountPerEpisode;
        var gids = Enumerable.Range((editor.Table.MaxEpisode * Count) + 1, Count).ToList();
        var chain = new RequestChain();
        foreach (var gid in gids)
        {
            var row = LevelRows.From(new MapData { Gid = gid, Target = GoalTarget.NotAssign }).Level;
            chain.Add(() => NetRequestSaveGameData.Request(new(row, IsNewLevel: true)));
        }

        foreach (var row in gids.Select(gid => LevelRows.From(MapToolManager.Template(gid)).Maps[0]))
        {
            chain.Add(() => NetRequestSaveMapData.Request(new(row with { Mid = ReqPacketSaveMapData.Append })));
        }

        using var veil = editor.Prompts.Veil();
        yield return Wait.For(chain.Send());
        if (chain.Failure is { } failure)
        {
            editor.Prompts.Inform("Error", failure);
            yield break;
        }

        yield return Wait.For(LevelLoader.Load(editor, LevelLoader.FirstLevel));
    }
}
