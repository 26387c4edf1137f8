using CsCheck;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;

namespace Kessa.Tests.Core.Level;

public class LevelSourceTests
{
    private const string Source = """
        mode Jelly
        moves 12
        stars 10 20 30
        goal jelly 9

        board
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     r+#   2     n?:1  A:3.2 -     -     -     -     | - J . . . - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
          -     -     -     -     -     -     -     -     -     | - - - - - - - - -
        colours 1 1 1 0 0 0
        generators top
        drop 1,7 . gH . . . . .

        """;

    [Fact]
    public void A_drawn_board_becomes_rows_and_is_drawn_again_alike()
    {
        var rows = LevelSource.Read(3, Source);

        Assert.Contains(",0,N1:G:O1:J,O2.2:G,O13.0:1:G,O6:O6.3.2:G,0,", rows.Maps[0].BoardData);
        Assert.Equal((3, "J:9", "17=0:N4H:0:0:0:0:0,"), (rows.Maps[0].Gid, rows.Level.CollectData, rows.Maps[0].Drop));
        Assert.Equal(Source, LevelSource.Write(rows));
    }

    [Fact]
    public void Rows_survive_the_trip_through_source() => Levels.Any.Sample(level =>
    {
        level.BonusOpenConditionLevel = level.MoveCount % 2;
        var rows = LevelRows.From(level);
        Levels.AssertSame(rows, LevelSource.Read(level.Gid, LevelSource.Write(rows)));
    });

    [Fact]
    public void Damaged_source_is_read_or_refused() => Gen.Int.Sample(
        seed =>
        {
            var refusal = Record.Exception(() => LevelSource.Read(1, Levels.Mutate(Source, new Random(seed))));
            Assert.True(refusal is null or LevelFormatException, refusal?.ToString());
        },
        iter: 1000);

    [Theory]
    [InlineData("r+#", "q", "line 8: cell (1, 7): \"q\"")]
    [InlineData("r+#", "r+2", "line 8: cell (1, 7): \"r\"")]
    [InlineData("- J", "J J", "line 8: cell (0, 7): \"J\"")]
    [InlineData("- J", "- BDE", "line 8: cell (1, 7): \"BDE\"")]
    [InlineData("- J", "-", "line 8: a row")]
    [InlineData("goal jelly", "goal jam", "line 4:")]
    [InlineData("drop 1,7", "drop 1,6", "line 18:")]
    public void A_slip_of_the_pen_is_refused_with_its_place(string right, string wrong, string reason) =>
        Assert.StartsWith(
            reason, Assert.Throws<LevelFormatException>(() => LevelSource.Read(1, Source.Replace(right, wrong))).Message);
}
