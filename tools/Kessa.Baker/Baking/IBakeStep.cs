namespace Kessa.Baker.Baking;

/// <summary>One kind of content: finds its sources and says how each is baked.</summary>
public interface IBakeStep
{
    /// <summary>
    /// The files and folders, from the repository's root, whose code shapes this step's output. A slow step names them so that
    /// other code can change without baking it again. With none named, any rebuild of the baker, engine or core does.
    /// </summary>
    IReadOnlyList<string> Code => [];

    /// <summary>Lists the work without doing it. Jobs run side by side, and only those whose inputs changed.</summary>
    IEnumerable<BakeJob> Plan(SourceTree sources);
}
