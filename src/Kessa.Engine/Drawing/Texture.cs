namespace Kessa.Engine.Drawing;

/// <summary>A picture that quads are cut from. The pixels themselves are the renderer's business.</summary>
public class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
