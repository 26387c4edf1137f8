using Kessa.Core.Level;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;

namespace Kessa.Tools.Bench;

/// <summary>The game as the benchmarks play it.</summary>
internal static class BenchGame
{
    private const int SampleSize = 10;

    /// <summary>A whole game with a server of its own, and no scene yet.</summary>
    public static World NewWorld()
    {
        var world = new World();
        KessaApp.Compose(world, new InProcessHandler(world.Set(new LocalServer(new LocalServerOptions()))));
        return world;
    }

    /// <summary>Ten levels, evenly spread over all that are shipped.</summary>
    public static int[] SampleLevels()
    {
        var all = LevelTable.Instance.Gids.ToList();
        return [.. Enumerable.Range(0, SampleSize).Select(i => all[i * all.Count / SampleSize])];
    }
}
