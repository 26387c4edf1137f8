using Kessa.Core.Level;
using Kessa.Core.Net.Requests;
using Kessa.Editor.Session;
using Kessa.Engine.Routines;

namespace Kessa.Editor.Saving;

/// <summary>Fetches every level from the server and opens one. A load that fails changes nothing.</summary>
public static class LevelLoader
{
    public const int FirstLevel = 1;

    public static IEnumerator<Wait> Load(MapToolManager editor, int gid)
    {
        using (editor.Prompts.Veil())
        {
            var levels = NetRequestLoadGameData.Request();
            yield return levels.Completion;
            if (levels.Response is null)
            {
                editor.Prompts.Inform("Error", $"Load game data error (Network)\n{levels.Failure}");
                yield break;
            }

            var maps = NetRequestLoadMapData.Request();
            yield return maps.Completion;
            if (maps.Response is null)
            {
                editor.Prompts.Inform("Error", $"Load map data error (Network)\n{maps.Failure}");
                yield break;
            }

            editor.Table.ReceiveServerGameData(levels.Response.Game);
            editor.Table.ReceiveServerMapData(maps.Response.Map);
        }

        // The lists now hold the levels that were sent, and none of them is open until one is chosen below.
        editor.Level.Gid = 0;

        if (MapData.GetEpisodeNoByLevel(gid) > editor.Table.MaxEpisode)
        {
            editor.Prompts.Inform("Error", "해당 에피소드가 없어 1 에피소드로 이동합니다.");
            gid = FirstLevel;
        }

        editor.ChangeLevel(gid);
    }
}
