using System.Diagnostics;
using Kessa.Core.Level;
using Kessa.Engine.Storage;
using Kessa.Sdl.Windowing;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>
/// Whether levels leave anything behind: the live heap, and the memory that the whole process holds, after a hundred
/// different ones over that after ten. The process counts what the heap cannot see, such as textures and decoded pictures.
/// </summary>
internal static class MemoryBenchmark
{
    private const int Few = 10;
    private const int Many = 100;
    private const double BytesPerMegabyte = 1 << 20;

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
        using var world = BenchGame.NewWorld(data, isAudible: true);
        window.Attach(world);
        var gids = LevelTable.Instance.Gids.ToList();
        var early = MemoryAfter(gids[..Few]);
        var late = MemoryAfter(gids[Few..Many]);
        return
        [
            new("heapGrowth", late.Heap / early.Heap) { AtMost = Targets.HeapGrowth },
            new("heapMegabytes", late.Heap / BytesPerMegabyte),
            new("processGrowth", late.Resident / early.Resident) { AtMost = Targets.ProcessGrowth },
            new("residentMegabytes", late.Resident / BytesPerMegabyte),
        ];

        // Both counts are taken on the same level, so that the size of the board on show is no part of the difference.
        (double Heap, double Resident) MemoryAfter(List<int> levels)
        {
            foreach (var gid in levels.Append(gids[0]))
            {
                for (var play = new BotPlay(world, gid, seed: 1); play.Outcome is null;)
                {
                    play.Step();
                    if (world.Time.Frame % FramesPerPicture == 0)
                    {
                        window.Invalidate();
                        window.Draw(world);
                    }
                }
            }

            var heap = GC.GetTotalMemory(forceFullCollection: true);

            // The collector keeps room to allocate in, as much as it sees fit, and that is not what the levels left behind.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

            // Textures that were let go of are freed once the driver has finished the frames that drew with them.
            window.Device.Reclaim();
            using var self = Process.GetCurrentProcess();
            return (heap, self.WorkingSet64);
        }
    }
}
