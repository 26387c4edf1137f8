using System.Collections.Concurrent;
using Kessa.Core.Level;
using Kessa.Server;
using Kessa.Server.Http;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Plays levels many times over, on all cores. Each play's chance depends only on the seed, the level and its number.
/// </summary>
public sealed class Playtester(int plays, int seed, bool usesBoosters, TextWriter progress) : IDisposable
{
    private readonly ThreadLocal<LocalServer> servers =
        new(() => new LocalServer(new LocalServerOptions()), trackAllValues: true);

    /// <summary>With fewer plays than cores, several levels are played at a time.</summary>
    public List<LevelReport> Run(LevelTable table, IEnumerable<int> gids) =>
    [
        .. Partitioner.Create(gids, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / plays))
            .Select(gid => Run(table, gid)),
    ];

    public void Dispose()
    {
        foreach (var server in servers.Values)
        {
            server.Dispose();
        }

        servers.Dispose();
    }

    private LevelReport Run(LevelTable table, int gid)
    {
        if (!table.TryBuild(gid, out var level, out var reason))
        {
            progress.WriteLine($"level {gid,3}: rejected: {reason}");
            return LevelReport.Of(gid, [], reason);
        }

        var rows = table.RowsOf(gid)!;
        var records = new PlayRecord[plays];
        Parallel.For(0, plays, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, play =>
            records[play] = PlayRecord.Of(rows, SeedOf(gid, play), new InProcessHandler(servers.Value!), usesBoosters));

        var report = LevelReport.Of(gid, records);
        Describe(report, records, level.MoveCount);
        return report;
    }

    private static string Quartiles(IEnumerable<int> values) =>
        values.Order().ToList() is [_, ..] sorted
            ? string.Join('/', Enumerable.Range(1, 3).Select(q => sorted[sorted.Count * q / 4]))
            : "-";

    private ulong SeedOf(int gid, int play) => ((ulong)(uint)seed << 40) ^ ((ulong)(uint)gid << 20) ^ (uint)play;

    private void Describe(LevelReport report, PlayRecord[] records, int moves)
    {
        var wins = records.Where(record => record.Outcome == Outcome.Win).ToList();
        progress.WriteLine(
            $"level {report.Gid,3}: {100 * report.Wins / plays,3}% won, {report.Stalls} stalls, {report.Errors} errors; "
            + $"quartiles of the wins: {Quartiles(wins.Select(win => win.MovesUsed))} of {moves} moves, "
            + $"{Quartiles(wins.Select(win => win.Score))} points");
        if (Array.FindIndex(records, record => record.Outcome is Outcome.Stall or Outcome.Error) is >= 0 and var first)
        {
            progress.WriteLine(
                $"  play {first}, world seed {SeedOf(report.Gid, first)}: {records[first].Outcome}: {records[first].State}");
        }
    }
}
