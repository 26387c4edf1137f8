namespace Kessa.Baker.Baking;

/// <summary>Where sources are found. Every path it returns is a full one.</summary>
public sealed class SourceTree(string repositoryRoot)
{
    public string InRepository(string path) => Path.GetFullPath(Path.Combine(repositoryRoot, path));

    public string Content(string path) => InRepository(Path.Combine("content", path));

    public string Package(string path) => InRepository(Path.Combine("node_modules", path));

    /// <summary>The files at any depth under a folder of content/, in a fixed order; none if there is no such folder.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*") => FilesUnder(Content(folder), pattern);

    /// <summary>A source's path from content/, with forward slashes.</summary>
    public string NameOf(string file) => Relative(Content(""), file);

    internal static IReadOnlyList<string> FilesUnder(string folder, string pattern = "*") => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    internal static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');
}
