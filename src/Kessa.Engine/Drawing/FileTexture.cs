namespace Kessa.Engine.Drawing;

/// <summary>A picture file, which a renderer loads when it first has to draw it.</summary>
public sealed class FileTexture(string path, int width, int height) : Texture(width, height)
{
    public string Path { get; } = path;

    /// <summary>The file's bytes, when it came out of an archive or a download. The path then only names it.</summary>
    public byte[]? Contents { get; init; }
}
