namespace Kessa.Engine.Drawing;

/// <summary>
/// A picture of one channel, made by the game rather than loaded: white, as opaque as each byte says. Its rows run from
/// the top, like a screen's. Rows that were filled alike share their pixels, so that a screen-sized picture of a few
/// rectangles costs a few rows.
/// </summary>
public sealed class AlphaTexture : Texture
{
    private readonly byte[][] rows;

    public AlphaTexture(int width, int height)
        : base(width, height) => rows = [.. Enumerable.Repeat(new byte[width], height)];

    public byte this[int column, int row] => rows[row][column];

    public ReadOnlySpan<byte> Row(int row) => rows[row];

    public void Fill(byte value)
    {
        var row = new byte[Width];
        row.AsSpan().Fill(value);
        Array.Fill(rows, row);
    }

    /// <summary>Sets a run of columns in each of a range of rows.</summary>
    public void Fill(int fromRow, int rowCount, int fromColumn, int columnCount, byte value)
    {
        var filled = new Dictionary<byte[], byte[]>(ReferenceEqualityComparer.Instance);
        for (var row = fromRow; row < fromRow + rowCount; row++)
        {
            if (!filled.TryGetValue(rows[row], out var copy))
            {
                copy = [.. rows[row]];
                copy.AsSpan(fromColumn, columnCount).Fill(value);
                filled[rows[row]] = copy;
            }

            rows[row] = copy;
        }
    }
}
