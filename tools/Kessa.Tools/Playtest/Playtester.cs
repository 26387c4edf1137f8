/*
 * Builds the levels in parallel, then runs the plays of the accepted ones as a single ordered
 * parallel query. Run walks the level list and the query's results side by side, so both must keep
 * the same level order. Each worker thread plays on its own PlayServer, which lives until Dispose.
 */
using System.Collections.Concurrent;
using Kessa.Core.Level;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Plays levels many times over, on all cores. Each play's chance depends only on the seed, the level and its number.
/// </summary>
public sealed class Playtester(int plays, int seed, bool usesBoosters, TextWriter progress) : IDisposable
{
    /// <summary>
    /// Tracking the values lets Dispose reach the servers that other threads created.
    /// </summary>
    private readonly ThreadLocal<PlayServer> servers = new(() => new PlayServer(), trackAllValues: true);

    /// <summary>
    /// All the plays of all the levels share the cores, so that no core waits for the longest play of a level. The levels
    /// are reported in their order, each as soon as its plays are done.
    /// </summary>
    public List<LevelReport> Run(LevelTable table, IEnumerable<int> gids)
    {
        // The list is walked twice, by the query below and by the reporting loop, so it is built
        // once and kept in the caller's order.
        var levels = gids.AsParallel().AsOrdered().Select(gid => Build(table, gid)).ToList();
        // Without buffering, a worker takes one play at a time, so no play sits queued behind a
        // slow one in another worker's chunk.
        using var records = Partitioner.Create(
                levels.Where(level => level.Rows is not null)
                    .SelectMany(level => Enumerable.Range(0, plays).Select(play => (Rows: level.Rows!, level.Gid, Play: play))),
                EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Environment.ProcessorCount)
            .Select(play => PlayRecord.Of(play.Rows, SeedOf(play.Gid, play.Play), servers.Value!, usesBoosters))
            .GetEnumerator();
        var reports = new List<LevelReport>();
        foreach (var (gid, rows, moves, reason) in levels)
        {
            // A rejected level put no plays into the query, so it must take no records from it.
            if (rows is null)
            {
                progress.WriteLine($"level {gid,3}: rejected: {reason}");
                reports.Add(LevelReport.Of(gid, [], reason));
                continue;
            }

            var played = new PlayRecord[plays];
            // The count is tested before MoveNext; the other way round, each level would swallow
            // the first record of the next. With 100 plays, the second accepted level gets records
            // 100 to 199.
            for (var play = 0; play < plays && records.MoveNext(); play++)
            {
                played[play] = records.Current;
            }

            reports.Add(LevelReport.Of(gid, played));
            Describe(reports[^1], played, moves);
        }

        return reports;
    }

    public void Dispose()
    {
        // The values must be read before the ThreadLocal itself is disposed, as it throws
        // afterwards.
        foreach (var server in servers.Values)
        {
            server.Dispose();
        }

        servers.Dispose();
    }

    private static (int Gid, LevelRows? Rows, int Moves, string? Reason) Build(LevelTable table, int gid) =>
        table.TryBuild(gid, out var level, out var reason)
            ? (gid, table.RowsOf(gid)!, level.MoveCount, null)
            : (gid, null, 0, reason);

    /// <summary>
    /// Picks sorted entries by whole-number division: ten values give indexes 2, 5 and 7, and a
    /// single value is shown three times.
    /// </summary>
    private static string Quartiles(IEnumerable<int> values) =>
        values.Order().ToList() is [_, ..] sorted
            ? string.Join('/', Enumerable.Range(1, 3).Select(q => sorted[sorted.Count * q / 4]))
            : "-";

    /// <summary>
    /// The play fills the low 20 bits and the level the next 20, so under one seed no two plays
    /// share a world while both numbers stay below 1,048,576. Seed 1, level 2, play 3 gives
    /// 1099513724931.
    /// </summary>
    private ulong SeedOf(int gid, int play) => ((ulong)(uint)seed << 40) ^ ((ulong)(uint)gid << 20) ^ (uint)play;

    private void Describe(LevelReport report, PlayRecord[] records, int moves)
    {
        var wins = records.Where(record => record.Outcome == Outcome.Win).ToList();
        progress.WriteLine(
            $"level {report.Gid,3}: {100 * report.Wins / plays,3}% won, {report.Stalls} stalls, {report.Errors} errors; "
            + $"quartiles of the wins: {Quartiles(wins.Select(win => win.MovesUsed))} of {moves} moves, "
            + $"{Quartiles(wins.Select(win => win.Score))} points");
        // Records lie in play order, so the index found is the play's number and yields the seed
        // that repeats it.
        if (Array.FindIndex(records, record => record.Outcome is Outcome.Stall or Outcome.Error) is >= 0 and var first)
        {
            progress.WriteLine(
                $"  play {first}, world seed {SeedOf(report.Gid, first)}: {records[first].Outcome}: {records[first].State}");
        }
    }
}
