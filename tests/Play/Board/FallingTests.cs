using Kessa.Core.Level;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class FallingTests
{
    [Theory]
    [InlineData("r\ng\n_\n_", "_\n_\nr\ng")]
    [InlineData("r+> g+> _+> _+>", "_ _ r g")]
    [InlineData("_+^\n_+^\nr+^", "r\n_\n_")]
    [InlineData("r 1\ng _", "_ X\ng r")]
    [InlineData("r+vL 1\ng _", "r X\ng _")]
    [InlineData("r b\ng _\ny _", "_ _\ng r\ny b")]
    [InlineData("r\n_+WH", "r\n_")]
    [InlineData("r+#\n_", "r+#\n_")]
    public void Pieces_fall_with_their_cells_and_slide_only_where_nothing_can_fall(string board, string settled)
    {
        using var level = TestLevel.From(board);

        Assert.Equal(settled, level.Picture());
    }

    [Fact]
    public void Pieces_in_a_loop_of_fall_directions_come_to_rest()
    {
        using var level = TestLevel.From("r+> g\nb+^ _+<");

        Assert.Equal(3, level.Game.Board.AllChips.Count(chip => chip is { IsInPlace: true, IsFalling: false }));
    }

    [Fact]
    public void A_generator_drops_its_list_in_order_and_then_the_level_s_colours()
    {
        using var level = TestLevel.From("_+G\n_\n_\n_\n_\n_\n_\n_", "drop 0,7 r gH * b @ y b; colours 0 0 0 0 0 9");

        Assert.Matches(@"^p\nb\ny\n\w\nb\n\*\ngH\nr$", level.Picture());
    }

    [Fact]
    public void A_weighted_generator_drops_only_what_has_weight()
    {
        using var level = TestLevel.From("_+GS\n_", "weights 0,1 yB=5");

        Assert.Equal("yB\nyB", level.Picture());
    }

    [Theory]
    [InlineData("@=5")]
    [InlineData("~=5")]
    public void A_weighted_draw_of_a_kind_that_does_not_fall_drops_a_piece_of_the_level_s_colours(string weight)
    {
        using var level = TestLevel.From("_+GS\n_", $"weights 0,1 {weight}; colours 0 0 0 0 0 9");

        Assert.Equal("p\np", level.Picture());
    }

    [Fact]
    public void A_teleport_sends_each_piece_on_to_its_exit()
    {
        var map = TestLevel.Parse("r - _\ng - _");
        map.CurrentMapBoardData.Teleport[0, 0] = (1 * 12) + 2 + 1;

        using var level = new TestLevel(map);

        Assert.Equal("_ - r\n_ - g", level.Picture());
    }

    [Theory]
    [InlineData("2", IBlockType.PlintzHp1)]
    [InlineData("1", null)]
    [InlineData("sr2", IBlockType.SpriteDrink1Hp1)]
    [InlineData("sb2", IBlockType.SpriteDrink5Hp2)]
    [InlineData("b+#", IBlockType.ChocolateJail)]
    public void A_match_strikes_an_obstacle_once_though_it_touches_it_on_two_sides(string mark, IBlockType? left)
    {
        using var level = TestLevel.From($"- r - -\n- r {mark} -\nr g r r");

        level.Swap((0, 0), (1, 0));

        Assert.Equal(left, level[2, 1].Block?.BlockType);
    }

    [Fact]
    public void A_jail_takes_the_blow_for_its_piece_which_then_falls()
    {
        using var level = TestLevel.From("r+# r+vL g r\n_ - - -", "goal jail 2");

        level.Swap((3, 1), (2, 1));

        Assert.Equal("_ _ _ g\nr - - -", level.Picture());
        Assert.Equal(1, level.Game.Goals.Remaining(CollectBlockType.ChocolateJail));
    }
}
