/*
 * Checks that overlapping fills change just their own rows and columns, and that the later fill
 * wins.
 */
using Kessa.Engine.Drawing;

namespace Kessa.Tests.Engine.Drawing;

public class AlphaTextureTests
{
    [Fact]
    public void Rows_filled_in_overlapping_ranges_each_get_the_runs_of_their_own_ranges_only()
    {
        var picture = new AlphaTexture(6, 8);
        picture.Fill(9);
        // The arguments are first row, row count, first column, column count and value: here rows
        // 1 to 4, columns 0 and 1.
        picture.Fill(1, 4, 0, 2, 200);
        picture.Fill(3, 4, 3, 3, 0);

        string[] expected = ["999999", "AA9999", "AA9999", "AA9000", "AA9000", "999000", "999000", "999999"];
        Assert.Equal(expected, Enumerable.Range(0, 8).Select(row => string.Concat(picture.Row(row).ToArray().Select(Mark))));

        static char Mark(byte value) => value switch { 200 => 'A', 9 => '9', 0 => '0', _ => '?' };
    }
}
