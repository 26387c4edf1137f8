namespace Kessa.Engine.Drawing;

/// <summary>
/// A picture of one channel, made by the game rather than loaded: white, as opaque as each byte says. Its rows run from
/// the top, like a screen's.
/// </summary>
public sealed class AlphaTexture(int width, int height) : Texture(width, height)
{
    private readonly byte[] alpha = new byte[width * height];

    public byte this[int column, int row] => alpha[(row * Width) + column];

    public ReadOnlySpan<byte> Row(int row) => alpha.AsSpan(row * Width, Width);

    public void Fill(byte value) => alpha.AsSpan().Fill(value);

    /// <summary>Sets a run of a row.</summary>
    public void Fill(int row, int fromColumn, int count, byte value) => alpha.AsSpan((row * Width) + fromColumn, count).Fill(value);
}
