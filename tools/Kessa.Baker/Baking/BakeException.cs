namespace Kessa.Baker.Baking;

/// <summary>A source that is missing or broken. Lines count from 1; 0 stands for the whole file.</summary>
public sealed class BakeException(string file, string message, int line = 0) : Exception(message)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>One line in the form that MSBuild and editors recognise as an error.</summary>
    public string ToBuildMessage() =>
        $"{File}{(Line > 0 ? $"({Line})" : "")}: error BAKE001: {Message.ReplaceLineEndings(" ")}";
}
