using Kessa.App.Popups;
using Kessa.Core.Level;
using Kessa.Sdl.Rendering;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>
/// Plays every shipped level once, and finds the frame of play that takes the most draw calls. Every frame is counted: a
/// flash that lasts a few frames is as much a frame as any other.
/// </summary>
internal static class DrawCallBenchmark
{
    public static IEnumerable<Figure> Measure()
    {
        using var world = BenchGame.NewWorld();
        var renderer = world.UseRenderer();
        var (calls, gid) = LevelTable.Instance.Gids.ToList().Max(gid => (MostIn(gid), gid));
        return [new("drawCalls", calls) { Case = $"level {gid} (most of all)", AtMost = Targets.DrawCalls }];

        int MostIn(int level)
        {
            var most = 0;
            for (var play = new BotPlay(world, level, seed: 1); play.Outcome is null; play.Step())
            {
                if (play.Game is { IsPlaying: true } && PopupManager.Instance.CurrentPopup is null)
                {
                    renderer.Prepare(world.Root, world.Screen.ToPixels);
                    most = Math.Max(most, renderer.DrawCalls);
                }
            }

            return most;
        }
    }
}
