/*
 * Checks the drawn text form of a level, which LevelSource.Read turns into rows and
 * LevelSource.Write draws from rows again. Tests with a fixed text share the constant Source and
 * swap one piece of it, so their expected line numbers and coordinates depend on its exact layout.
 * The others build a short text or a MapData of their own, or use random levels. Text that cannot
 * be read must end in a LevelFormatException that says where.
 */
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

        // Each cell joins what the drawing keeps apart: "r+#" gives N1 and O1, the right-hand side
        // adds J, and "generators top" adds G. The G falls on y 7 because the row above is all
        // void.
        Assert.Contains(",0,N1:G:O1:J,O2.2:G,O13.0:1:G,O6:O6.3.2:G,0,", rows.Maps[0].BoardData);
        Assert.Equal((3, "J:9", "17=0:N4H:0:0:0:0:0,"), (rows.Maps[0].Gid, rows.Level.CollectData, rows.Maps[0].Drop));
        // Compares the whole text, so column widths and the order of lines must come back too.
        Assert.Equal(Source, LevelSource.Write(rows));
    }

    /// <summary>
    /// The text does not carry the level's number, so Gid is handed to Read separately; without it
    /// the rows could not match.
    /// </summary>
    [Fact]
    public void Rows_survive_the_trip_through_source() => Levels.Any.Sample(level =>
    {
        // Sets the field to 0 or 1 from the sample itself: 12 moves give 0 and 13 give 1. It has
        // to happen before the rows are taken, as they are the expected value.
        level.BonusOpenConditionLevel = level.MoveCount % 2;
        var rows = LevelRows.From(level);
        Levels.AssertSame(rows, LevelSource.Read(level.Gid, LevelSource.Write(rows)));
    });

    /// <summary>
    /// The seed alone decides the damage, so a failing seed can be replayed. Any exception other
    /// than LevelFormatException fails the test.
    /// </summary>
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
    [InlineData("drop 1,7 . gH", "drop 1,7 . C", "line 18:")]
    [InlineData("drop 1,7 . gH . . . . .", "drop 1,7 . gH . . . . . .", "line 18:")]
    [InlineData("drop 1,7 . gH . . . . .", "weights 1,7 r=5", "line 18:")]
    [InlineData("drop 1,7", "drop 17", "line 18:")]
    [InlineData("colours", "colour", "line 16:")]
    [InlineData("mode Jelly", "mode Jam", "line 1:")]
    [InlineData("mode Jelly", "mode Jelly\nkeep 4", "line 2:")]
    [InlineData("moves 12", "moves twelve", "line 2:")]
    [InlineData("moves 12", "moves -1", "Level 1: move_count:")]
    [InlineData("stars 10 20 30", "stars 10 20", "line 3:")]
    [InlineData("goal jelly 9", "goal jelly 9 9", "line 4:")]
    [InlineData("goal jelly 9", "goal jelly 0", "line 4:")]
    [InlineData("goal jelly 9", "goal jelly 9\ngoal red 1\ngoal red 2\ngoal red 3\ngoal red 4", "line 8:")]
    public void A_slip_of_the_pen_is_refused_with_its_place(string right, string wrong, string reason)
    {
        var message = Assert.Throws<LevelFormatException>(() => LevelSource.Read(1, Source.Replace(right, wrong))).Message;

        Assert.StartsWith(reason, message);
        Assert.DoesNotMatch(@":\s*$", message);
    }

    /// <summary>
    /// Four lines stop before the board begins, and ten stop after four of its rows; both must give
    /// the same reason.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void A_text_that_ends_before_its_board_does_is_refused(int lines)
    {
        var text = string.Join('\n', Source.Split('\n').Take(lines));

        Assert.StartsWith(
            "the text ends before a board has its 9 rows",
            Assert.Throws<LevelFormatException>(() => LevelSource.Read(1, text)).Message);
    }

    /// <summary>
    /// Marks and cells pair up by position, nine to a case because they fill one board row.
    /// </summary>
    [Theory]
    [InlineData("- . _ r oH yV gB ?V ?B", "0 R E N1 N2H N3V N4B N0V N0B")]
    [InlineData("* @ ~ ! % 3 fp C F", "N0W N0L N0R N0D N0O O2.3 O3.6 O4 O5")]
    [InlineData("A M S K P sb2 n? no:2 d1", "O6 O7 O9 O10 O12 O11.5.H2 O13.0:0 O13.2:2 O8.H1")]
    [InlineData("c2 x1 y2 z3 t1 u2 w3 r+# b+J", "O8.H2.C1 O8.H1.B1 O8.H2.B2 O8.H3.B3 O8.G1.T1 O8.S2.T1 O8.B3.T1 N1:O1 N5:J")]
    [InlineData("r+> r+< r+^ r+>L r+<L r+^L r+vL r+WH r+WV", "N1:DR N1:DL N1:DU N1:DRL N1:DLL N1:DUL N1:DDL N1:WH N1:WV")]
    public void Each_mark_of_a_drawn_board_stands_for_its_cell(string marks, string cells)
    {
        // The marks form the top row, and eight void rows complete the board. No bar is drawn, so
        // the layers right of it may be left out.
        var text = $"mode Score\nmoves 1\nstars 1 2 3\n\nboard\n  {marks}\n"
            + string.Concat(Enumerable.Repeat("  - - - - - - - - -\n", 8));

        // Stored cells run from y 0 upwards, so the top row drawn first is found in the last nine.
        Assert.Equal(cells.Split(' '), LevelSource.Read(1, text).Maps[0].BoardData.Split(',')[^9..]);
    }

    /// <summary>
    /// Four goals fill the four slots. A goal without a name of its own can be given by its code,
    /// as "O11.3" and "N2" show.
    /// </summary>
    [Theory]
    [InlineData("red orange yellow green", "N1 N2 N3 N4")]
    [InlineData("blue purple area-bomb row-bomb", "N5 N6 N0B N0H")]
    [InlineData("column-bomb candy rainbow chameleon", "N0V N0L N0W N0R")]
    [InlineData("bring-down cracker pocket gingerbread", "N0D N0O N0P RB")]
    [InlineData("rock-candy jelly jail wafer", "B1 J O1 O2.1")]
    [InlineData("crow friend pastry-bag magical-crow", "O4 O5 O6 O7")]
    [InlineData("drink number dig-candy treasure-1", "O11 O13.0 O8 O8.1")]
    [InlineData("treasure-2 treasure-3 O11.3 N2", "O8.2 O8.3 O11.3 N2")]
    public void Each_goal_name_stands_for_its_goal(string names, string codes)
    {
        // Counts run 1, 2, 3, 4, so a goal that lands in the wrong place shows up in the
        // comparison.
        var goals = string.Concat(names.Split(' ').Select((name, index) => $"goal {name} {index + 1}\n"));

        var rows = LevelSource.Read(1, Source.Replace("goal jelly 9\n", goals));

        Assert.Equal(string.Join(',', codes.Split(' ').Select((code, index) => $"{code}:{index + 1}")), rows.Level.CollectData);
    }

    [Fact]
    public void A_board_is_drawn_with_what_lies_under_a_piece_apart_from_how_pieces_flow()
    {
        var level = new MapData();
        var board = level.CurrentMapBoardData;
        (board.JellyTile[0, 8], board.MilkTile[1, 8], board.RockCandyTile[3, 8], board.WallsH[6, 8]) = (true, true, 2, true);
        board.SetRescueBear(4, 8, 2, 1);
        board.SetGeneratorSpecialDropBlock((1, 8), "N1", 5);
        board.SetGeneratorSpecialDropBlock((1, 8), "N0W", 2);
        // A special generator with an empty list: it must still be drawn as GS, yet get no weights
        // line.
        board.AddGeneratorSpecialDropList((2, 8));

        var lines = LevelSource.Write(LevelRows.From(level)).Split('\n');

        // Takes the line after "board", which is y 8 where everything was placed, cuts it at the
        // bars and squeezes the padding to single spaces, so column widths do not matter here.
        var layers = lines[Array.IndexOf(lines, "board") + 1].Split('|')
            .Select(layer => string.Join(' ', layer.Split(' ', StringSplitOptions.RemoveEmptyEntries))).ToList();
        // The first part holds the pieces and is skipped. Jelly, milk, rock candy and the rescue
        // picture share the second, while generators and walls go to the third.
        Assert.Equal(["J MK . B2 RB21 . . . .", ". GS GS . . . WH . ."], layers[1..]);
        Assert.Equal(["weights 1,8 r=5 *=2"], lines.Where(line => line.StartsWith("weights", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_export_leaves_out_a_goal_of_nothing()
    {
        var rows = LevelSource.Read(3, Source);

        // The zero count is put in the rows by hand, ahead of a real goal, to show that Write
        // skips it and goes on.
        var text = LevelSource.Write(rows with { Level = rows.Level with { CollectData = "J:0,N1:4" } });

        Assert.Equal(["goal red 4"], text.Split('\n').Where(line => line.StartsWith("goal", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Numbers are padded to three digits and longer ones are not cut, so 7 gives "007" and 10001
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData(7, "007.level")]
    [InlineData(135, "135.level")]
    [InlineData(10001, "10001.level")]
    public void A_level_file_is_named_after_its_number(int gid, string name) => Assert.Equal(name, LevelSource.FileName(gid));
}
