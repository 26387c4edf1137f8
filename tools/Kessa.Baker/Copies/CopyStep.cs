using Kessa.Baker.Baking;

namespace Kessa.Baker.Copies;

/// <summary>Ships a file of content/, or a whole folder of it, as it is and under the same path.</summary>
public sealed class CopyStep(string path) : IBakeStep
{
    public IReadOnlyList<string> Code => ["tools/Kessa.Baker/Copies"];

    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
        sources.Files(path).DefaultIfEmpty(sources.Content(path)).Select(file => Job(file, sources.NameOf(file)));

    internal static BakeJob Job(string file, string name) =>
        new(name, [file], context => context.Write(name, context.ReadBytes(file)));
}
