using Kessa.Core.Level;
using Kessa.Engine.Storage;
using Kessa.Sdl.Windowing;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>Whether levels leave anything behind: the live heap after a hundred different ones, over that after ten.</summary>
internal static class HeapBenchmark
{
    private const int Few = 10;
    private const int Many = 100;

    /// <summary>Often enough for the renderer's caches to see every screen.</summary>
    private const int FramesPerPicture = 30;

    public static IEnumerable<Figure> Measure()
    {
        // In a data folder in memory, the logs that a player has on disk would count as heap.
        var folder = Directory.CreateTempSubdirectory("kessa-bench-");
        try
        {
            return Measure(DataFolder.OnDisk(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Figure[] Measure(DataFolder data)
    {
        using var window = new GameWindow("Kessa bench", isOffScreen: true);
        using var world = BenchGame.NewWorld(data);
        window.Attach(world);
        var gids = LevelTable.Instance.Gids.ToList();
        var early = HeapAfter(gids[..Few]);
        var late = HeapAfter(gids[Few..Many]);
        return [new("heapGrowth", late / early) { AtMost = 1.05 }, new("heapMegabytes", late / (1 << 20))];

        // Both counts are taken on the same level, so that the size of the board on show is no part of the difference.
        double HeapAfter(List<int> levels)
        {
            foreach (var gid in levels.Append(gids[0]))
            {
                for (var play = new BotPlay(world, gid, seed: 1); play.Outcome is null;)
                {
                    play.Step();
                    if (world.Time.Frame % FramesPerPicture == 0)
                    {
                        window.Renderer.Prepare(world.Root, world.Screen.ToPixels);
                    }
                }
            }

            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
