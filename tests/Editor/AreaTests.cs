using Kessa.Core.Level;
using Kessa.Editor.Areas;

namespace Kessa.Tests.Editor;

/// <summary>Where the area tools offer a new area for their settings, and what a press on a marker does.</summary>
public sealed class AreaTests
{
    /// <summary>On an empty board a moving area starts where it and the place it slides to lie on the board.</summary>
    [Theory]
    [InlineData(MovingDirection.Right, 2, 2, 1, "0..5 0..8")]
    [InlineData(MovingDirection.Right, 1, 3, 1, "0..5 0..8")]
    [InlineData(MovingDirection.Up, 3, 1, 1, "0..8 0..5")]
    [InlineData(MovingDirection.Left, 1, 1, 1, "1..8 0..8")]
    [InlineData(MovingDirection.Down, 4, 1, 3, "0..8 6..8")]
    public void A_moving_area_is_offered_where_its_cells_and_the_cells_they_slide_to_lie_on_the_board(
        MovingDirection direction, int distance, int width, int height, string offered)
    {
        var moving = new MovingAreas { Direction = direction, Distance = distance, Width = width, Height = height };

        Assert.Equal(Cells(offered), Offered(moving, new MapBoardData()));
    }

    [Fact]
    public void A_moving_area_starts_clear_of_the_others_and_a_press_on_one_s_start_takes_it_away()
    {
        var (board, moving) = (new MapBoardData(), new MovingAreas { Distance = 1, Height = 1 });
        moving.Toggle(board, (3, 5));
        Assert.Equal(new MapDataMovingSlot((3, 5), (4, 5), 2, 1), board.MovingSlots.Single());

        // The area covers 3..4 of row 5: another may touch it but not take any of its cells.
        Assert.Equal(Cells("0..6 0..8").Except(Cells("2..4 5..5")), Offered(moving, board));
        moving.Toggle(board, (4, 5));
        Assert.Single(board.MovingSlots);

        (moving.Direction, moving.Width, moving.Height) = (MovingDirection.Down, 1, 3);
        moving.Toggle(board, (5, 8));
        Assert.Equal(new MapDataMovingSlot((5, 8), (5, 7), 1, 3), board.MovingSlots[^1]);
        Assert.Equal([(new BoardPosition(3, 5), false), (new BoardPosition(5, 8), false)], moving.Placed(board));

        moving.Toggle(board, (3, 5));
        Assert.Equal([(5, 8)], board.MovingSlots.Select(area => area.Start));
        Assert.Contains(new BoardPosition(3, 5), Offered(moving, board));
    }

    /// <summary>An odd square is offered on cells, an even one on the corners between them.</summary>
    [Theory]
    [InlineData(3, false, "1..7 1..7")]
    [InlineData(5, false, "2..6 2..6")]
    [InlineData(2, true, "1..8 1..8")]
    [InlineData(4, true, "2..7 2..7")]
    public void A_rotating_area_is_offered_where_its_square_lies_on_the_board(int size, bool onCorners, string offered)
    {
        var rotating = new RotatingAreas { Size = size };

        Assert.Equal(onCorners, rotating.OffersCorners);
        Assert.Equal(Cells(offered), Offered(rotating, new MapBoardData()));
    }

    [Fact]
    public void Rotating_areas_may_touch_but_not_overlap_and_leave_moving_ones_their_places()
    {
        var (board, rotating) = (new MapBoardData(), new RotatingAreas { Size = 3, IsClockwise = false });
        rotating.Toggle(board, (4, 4));
        Assert.Equal(new MapDataRotationSlot((4, 4), 3, IsClockwise: false), board.RotationSlots.Single());
        Assert.Equal([(new BoardPosition(4, 4), false)], rotating.Placed(board));

        Assert.Equal(Cells("1..7 1..7").Except(Cells("2..6 2..6")), Offered(rotating, board));
        rotating.Size = 2;
        Assert.Equal(Cells("1..8 1..8").Except(Cells("3..6 3..6")), Offered(rotating, board));
        Assert.Equal(Cells("0..6 0..8"), Offered(new MovingAreas { Distance = 1, Height = 1 }, board));

        // Two squares of two side by side share an edge and no cell.
        rotating.Toggle(board, (2, 2));
        Assert.Equal((new BoardPosition(2, 2), true), rotating.Placed(board).Last());
        Assert.Equal((false, false, true), (rotating.Offers(board, (2, 3)), rotating.Offers(board, (1, 1)), rotating.Offers(board, (2, 4))));
        rotating.Toggle(board, (2, 3));
        rotating.Toggle(board, (2, 4));
        Assert.Equal([(4, 4), (2, 2), (2, 4)], board.RotationSlots.Select(area => area.Center));

        rotating.Toggle(board, (4, 4));
        Assert.Equal([(2, 2), (2, 4)], board.RotationSlots.Select(area => area.Center));
        Assert.True(rotating.Offers(board, (4, 4)));
    }

    private static List<BoardPosition> Offered(IAreaTool tool, MapBoardData board) =>
        [.. BoardPosition.All.Where(cell => tool.Offers(board, cell))];

    /// <summary>The cells of a rectangle written "x0..x1 y0..y1", in the board's order.</summary>
    private static List<BoardPosition> Cells(string rectangle)
    {
        var bounds = rectangle.Split(' ').Select(range => range.Split("..").Select(int.Parse).ToArray()).ToArray();
        return [.. BoardPosition.All.Where(cell =>
            cell.X >= bounds[0][0] && cell.X <= bounds[0][1] && cell.Y >= bounds[1][0] && cell.Y <= bounds[1][1])];
    }
}
