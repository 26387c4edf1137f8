using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>The game as the benchmarks play it.</summary>
internal static class BenchGame
{
    private const int SampleSize = 10;

    /// <summary>A whole game with a server of its own, and no scene yet.</summary>
    /// <param name="data">Where it keeps its files; in memory when null.</param>
    /// <param name="isAudible">Whether it plays its sounds, as a player's game does, or runs silent.</param>
    public static World NewWorld(DataFolder? data = null, bool isAudible = false)
    {
        var world = new World(new WorldOptions { Data = data });
        if (isAudible)
        {
            BenchSound.TurnOn(world);
        }

        StandaloneGame.Compose(world);
        return world;
    }

    /// <summary>Ten levels, evenly spread over all that are shipped.</summary>
    public static LevelSample Spread()
    {
        using var world = new World();
        var all = LevelTable.Instance.Gids.ToList();
        return new("ten levels", [.. Enumerable.Range(0, SampleSize).Select(i => all[i * all.Count / SampleSize])]);
    }

    /// <summary>The shipped level that opens with the most obstacles, of the most kinds.</summary>
    public static LevelSample MostObstacles()
    {
        using var world = NewWorld();
        var gid = LevelTable.Instance.Gids.ToList().MaxBy(gid =>
        {
            var play = new BotPlay(world, gid, seed: 1);
            while (play.Game is null || SceneControlManager.Instance.IsLoadingScene)
            {
                play.Step();
            }

            var obstacles = play.Game!.Board.Slots
                .SelectMany(slot => new object?[] { slot.Block, slot.RockCandy, slot.Jelly, slot.Teleport })
                .OfType<object>().ToList();
            return obstacles.Count * obstacles.DistinctBy(obstacle => obstacle.GetType()).Count();
        });
        return new($"level {gid} (obstacles)", [gid]);
    }
}
