/*
 * Brings the output folder up to date with its sources. Bake takes a lock, loads the ledger of the
 * last run, plans every step, and then runs in parallel the jobs that the ledger can't keep.
 * Attempt turns failures into report entries, so one broken source doesn't stop the rest. Closing
 * the ledger comes last, since it deletes whatever no job kept or recorded.
 */
using System.Collections.Concurrent;

namespace Kessa.Baker.Baking;

/// <summary>Runs the jobs whose inputs changed, on all cores, and removes the outputs that no job claims any more.</summary>
public sealed class Bakery(SourceTree sources, string folder)
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Made absolute because the ledger resolves output names against it with Path.GetFullPath,
    /// which rejects a relative base.
    /// </summary>
    public string OutputFolder { get; } = Path.GetFullPath(Path.Combine(folder, "content"));

    public BakeReport Bake(IEnumerable<IBakeStep> steps)
    {
        Directory.CreateDirectory(OutputFolder);
        // Held until Bake returns. The ledger is loaded only after this, so that it includes what
        // a baker we waited for has just stored.
        using var turn = WaitForOtherBakers();
        var ledger = new Ledger(Path.Combine(folder, "ledger.json"), OutputFolder);
        var errors = new ConcurrentBag<BakeException>();
        var baked = new ConcurrentBag<string>();
        var work = new List<Work>();
        foreach (var step in steps)
        {
            Attempt(sources.Content(""), errors, () => work.AddRange(Plan(step)));
        }

        // Handed out one by one, because a job takes anything from a millisecond to seconds.
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), item =>
            Attempt(item.Inputs[0], errors, () =>
            {
                if (!ledger.TryKeep(item.Key, item.Inputs))
                {
                    var context = new BakeContext(OutputFolder);
                    item.Job.Run(context);
                    // Reached only if the job didn't throw. A failed job therefore has no entry:
                    // Close removes its earlier outputs, and the next run tries it again.
                    ledger.Record(item.Key, item.Inputs, context);
                    baked.Add(item.Job.Name);
                }
            }));

        ledger.Close();
        var distinctErrors = errors.DistinctBy(error => error.ToBuildMessage()).OrderBy(error => error.File);
        return new BakeReport(work.Count, [.. baked.Order()], [.. distinctErrors]);
    }

    private static void Attempt(string blamedFile, ConcurrentBag<BakeException> errors, Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            IEnumerable<Exception> causes = failure is AggregateException many ? many.Flatten().InnerExceptions : [failure];
            foreach (var cause in causes)
            {
                errors.Add(cause as BakeException ?? new BakeException(blamedFile, $"{cause.GetType().Name}: {cause.Message}"));
            }
        }
    }

    private IEnumerable<Work> Plan(IBakeStep step)
    {
        var code = CodeOf(step);
        // Job names are unique only within a step, so the step's type name completes the key. The
        // job's own inputs come first because Bake blames Inputs[0] for a failure that names no
        // file.
        return step.Plan(sources).Select(job => new Work($"{step.GetType().Name} {job.Name}", job, [.. job.Inputs, .. code]));
    }

    /// <summary>
    /// These files count as inputs of every job in the step, so a change to one bakes them all
    /// again. A path with no files under it stands for itself.
    /// </summary>
    private string[] CodeOf(IBakeStep step) => step.Code.Count == 0
        ? Directory.GetFiles(AppContext.BaseDirectory, "Kessa.*.dll")
        : [.. step.Code.Select(sources.InRepository).SelectMany(path => SourceTree.FilesUnder(path).DefaultIfEmpty(path))];

    // Two builds can run at once (an editor's and a terminal's), and they share the output folder.
    private FileStream WaitForOtherBakers()
    {
        // Tries up to 3000 times more, 100 ms apart. After that the filter no longer matches, and
        // the IOException leaves Bake instead of joining the report.
        for (var waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }

    private sealed record Work(string Key, BakeJob Job, string[] Inputs);
}
