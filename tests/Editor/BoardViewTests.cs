using Kessa.Core.Level;
using Kessa.Editor.Areas;
using Kessa.Editor.Board;
using Kessa.Editor.Painting;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>What the board in the middle of the editor shows for each cell, read from its pictures.</summary>
public sealed class BoardViewTests : EditorOnScreen
{
    /// <summary>Presses are "palette key"; "locked" locks the falls painted after it, "mode M" sets the level's mode.</summary>
    [Theory]
    [InlineData("", "board/cells/arrow faint")]
    [InlineData("Block N3", "board/cells/arrow faint|board/pieces/plain-yellow")]
    [InlineData("Block E", "board/cells/arrow faint|editor/empty")]
    [InlineData("Block N3, Block Eraser", "board/cells/arrow faint")]
    [InlineData("Direction DR", "board/cells/arrow 90°")]
    [InlineData("Direction DU", "board/cells/arrow 180°")]
    [InlineData("locked, Direction DL", "board/cells/arrow 270° red")]
    [InlineData("locked, Direction DD", "board/cells/arrow red")]
    [InlineData(
        "Block N2H, Slot B2, Slot MK, Slot J, Obstacle O1",
        "board/layers/jelly|board/layers/milk|board/layers/rock-candy-2|board/cells/arrow faint|board/pieces/row-bomb-orange|board/obstacles/jail")]
    [InlineData("Block N2, Obstacle O4", "board/cells/arrow faint|board/obstacles/crow")]
    [InlineData("Direction TN3, Direction DR", "board/cells/tunnel-corner|board/cells/arrow 90°")]
    [InlineData("Direction RBN02, Direction KNOT.3", "board/cells/arrow faint|board/obstacles/ribbon-straight 90°|board/obstacles/knot-3")]
    [InlineData("Direction RBN04", "board/cells/arrow faint|board/obstacles/ribbon-corner 90°")]
    [InlineData("Direction RBN06", "board/cells/arrow faint|board/obstacles/ribbon-corner 270°")]
    [InlineData("Direction RBN08", "board/cells/arrow faint|board/obstacles/ribbon-end 90°")]
    [InlineData(
        "Direction YARN, Direction CBTN.2",
        "board/cells/arrow faint|board/obstacles/yarn W|board/obstacles/yarn E|board/obstacles/button-2")]
    [InlineData(
        "Direction GateEnter, Direction GateExit, Direction G, Direction Tutorial, Direction Safe, Obstacle WH, Obstacle WV",
        "board/cells/arrow faint|board/layers/gate N|board/obstacles/connector S|board/cells/generator N|ui/icons/hand SE|board/cells/safe SW|board/cells/wall N 90°|board/cells/wall E")]
    [InlineData("Direction GS", "board/cells/arrow faint|board/cells/generator-special N")]
    [InlineData("mode BringDown, Direction BDS", "board/cells/arrow faint|board/cells/bring-down-start NE")]
    [InlineData("mode BringDown, Direction BDE", "board/cells/arrow faint|board/cells/bring-down-end NE")]
    [InlineData("mode BringDown, Direction BDE, mode Score", "board/cells/arrow faint")]
    [InlineData("Obstacle O13.2", "board/cells/arrow faint|board/obstacles/number-block|board/pieces/number-orange")]
    public void Each_cell_shows_what_is_painted_on_it_from_the_bottom_up(string presses, string pictures)
    {
        Paint(presses, (4, 4));

        Assert.Equal(pictures.Split('|'), Pictures((4, 4)));
    }

    [Fact]
    public void The_board_writes_each_chocolates_turn_a_pastry_bags_counts_and_where_a_rail_leads_in_their_cells()
    {
        Paint("Obstacle O13.1", (0, 0));
        Paint("Obstacle O13.1", (1, 0));
        (Editor.Brush.BagTurnCount, Editor.Brush.BagNumCount) = (5, 2);
        Paint("Obstacle O6", (2, 0));
        Paint("Direction Rail", (3, 0));
        Paint("Direction Rail", (4, 0));
        Paint("Direction Rail", (6, 0));
        Paint("Direction G", (7, 0));

        var labels = OnScreen.Labels(Layer("Labels")).ToList();
        Assert.Equal(
            [("1", (0, 0)), ("2", (1, 0)), ("5 / 2", (2, 0)), ("(4,0)", (3, 0)), ("1", (7, 0))],
            labels.Select(label => (label.Text, BoardGeometry.CellAt(label.Node.Position))));

        // A generator's number stands in its cell's top-left corner, the cell a rail leads to at the cell's foot.
        var (rail, generator) = (Offset(labels[3], (3, 0)), Offset(labels[4], (7, 0)));
        Assert.Equal((true, true, true), (rail.Y < -Picture.CellSize / 4, generator.X < 0, generator.Y > 0));
        Assert.Equal(["board/cells/rail-straight", "board/cells/arrow faint"], Pictures((3, 0)));
        Assert.Equal(["board/cells/arrow faint", "board/cells/selection red"], Pictures((6, 0)));

        // A rail picture takes the place of the plain rail mark.
        Paint("Direction RI5", (3, 0));
        Assert.Equal(["board/cells/rail-right", "board/cells/arrow faint"], Pictures((3, 0)));
    }

    [Fact]
    public void A_place_that_is_no_cell_shows_only_an_outline_and_the_cells_are_chequered()
    {
        Paint("Block N3, Slot SLOT", (1, 0));

        Assert.DoesNotContain(DesignerHand.Shown(Hand.Find("Drawing")), node => node.Name == "0x1");
        Assert.Equal(
            ["board/cells/tile-0", "editor/frame", "board/cells/tile-0", "board/cells/tile-1"],
            Layer("Tiles").Children.Take(4).Select(node => node.Name));
        Assert.InRange(Layer("Tiles").Children[1].Size.X, Picture.CellSize / 2, Picture.CellSize - 1);
    }

    [Fact]
    public void Placed_areas_show_their_cells_and_way_and_while_an_area_is_in_hand_each_offer_is_a_dot()
    {
        Editor.Brush.Moving.Direction = MovingDirection.Up;
        Paint("Slot Moving", (0, 2));
        Editor.Brush.Rotating.Size = 3;
        Paint("Slot Rotation", (1, 7));
        Editor.Brush.Rotating.IsClockwise = false;
        Paint("Slot Rotation", (4, 4));
        Paint("Collect RB21", (6, 8));

        Assert.Equal(
            [
                "board/layers/gingerbread 6.5,8 1x2 90°",
                "editor/plate 0.5,1.5 2x2",
                "editor/frame 0.5,1.5 2x2",
                "Arrow 0.5,1.5 90° reaching 2",
                "editor/plate 1,7 3x3",
                "editor/frame 1,7 3x3",
                "editor/turn 1,7",
                "editor/plate 4,4 3x3",
                "editor/frame 4,4 3x3",
                "editor/turn 4,4 mirrored",
            ],
            Layer("Overlays").Children.Select(DescribeOverlay));

        // One that stands taller than it is wide stands upright.
        Paint("Collect RB12", (8, 1));
        Assert.Contains("board/layers/gingerbread 8,0.5 1x2", Layer("Overlays").Children.Select(DescribeOverlay));

        // A hidden layer of gingerbread shows again while a gingerbread is in Hand, and not for the palette alone.
        Hand.Click("Gingerbread");
        Assert.DoesNotContain(Layer("Overlays").Children, node => node.Name == "board/layers/gingerbread");
        Editor.SelectItem(MenuType.Collect, "");
        Hand.Settle();
        Assert.DoesNotContain(Layer("Overlays").Children, node => node.Name == "board/layers/gingerbread");
        Editor.SelectItem(MenuType.Collect, "RB12");
        Hand.Settle();
        Assert.Contains(Layer("Overlays").Children, node => node.Name == "board/layers/gingerbread");

        Hand.Click("Falls");
        Assert.Empty(Pictures((1, 7)));

        Editor.SelectItem(MenuType.Slot, ItemKeys.MovingArea);
        Hand.Settle();
        Assert.Equal(Offered(Editor.Brush.Moving), Dots(red: false, corners: false));
        Assert.Equal([(0, 2)], Dots(red: true, corners: false));

        Editor.Brush.Rotating.Size = 2;
        Editor.SelectItem(MenuType.Slot, ItemKeys.RotatingArea);
        Hand.Settle();
        Assert.Equal(Offered(Editor.Brush.Rotating), Dots(red: false, corners: true));
        Assert.Equal([(1, 7), (4, 4)], Dots(red: true, corners: false));

        List<BoardPosition> Offered(IAreaTool tool) =>
            [.. BoardPosition.All.Where(place => tool.Offers(Editor.Board, place))];

        List<BoardPosition> Dots(bool red, bool corners) =>
        [
            .. Layer("Overlays").Children.Where(node => node.Name == "ui/dot" && IsRed(node) == red)
                .Select(node => BoardGeometry.CellAt(node.Position + new Vector2(corners ? Picture.CellSize / 2 : 0))),
        ];
    }

    /// <summary>The pictures are not to scale, but of two figures the larger looks larger.</summary>
    [Fact]
    public void A_larger_gingerbread_has_a_larger_picture_in_its_palette()
    {
        Hand.Click("Rescue");

        var scales = new[] { "RB12", "RB24", "RB36", "RB48" }.Select(key => DesignerHand.Shown(Hand.Find($"Collect {key}").Parent!)
            .Single(node => node.Name == "board/layers/gingerbread").Scale.X).ToList();

        Assert.Equal(scales.Order(), scales);
        Assert.Equal(scales.Count, scales.Distinct().Count());

        // Each drawn within its tile.
        var tile = Hand.Find("Collect RB48").Parent!;
        var icon = DesignerHand.Shown(tile).Single(node => node.Name == "Icon");
        Assert.InRange(icon.Scale.X * Picture.CellSize, tile.Size.Y / 2, tile.Size.Y);
    }

    [Fact]
    public void Every_layer_is_shown_when_the_editor_opens_and_again_on_each_change_of_level()
    {
        string[] layers = ["Falls", "Moving areas", "Rotating areas", "Gingerbread"];
        Assert.All(layers, layer => Assert.True(IsTicked(layer), layer));

        Hand.Click(layers);
        Assert.All(layers, layer => Assert.False(IsTicked(layer), layer));
        Assert.Empty(Pictures((4, 4)));

        Hand.Click("Next level");
        Assert.All(layers, layer => Assert.True(IsTicked(layer), layer));
        Assert.Equal(["board/cells/arrow faint"], Pictures((4, 4)));

        bool IsTicked(string layer) => DesignerHand.Shown(Hand.Find(layer).Parent!)
            .Any(node => node.Name == "editor/tick" && node.Get<SpriteRenderer>() is { Enabled: true });
    }

    [Theory]
    [InlineData("Moving areas", ItemKeys.MovingArea, "Arrow", ItemKeys.RotatingArea, "editor/turn")]
    [InlineData("Rotating areas", ItemKeys.RotatingArea, "editor/turn", ItemKeys.MovingArea, "Arrow")]
    public void A_hidden_layer_of_areas_shows_again_only_while_an_area_of_its_kind_is_in_hand(
        string layer, string area, string mark, string otherArea, string otherMark)
    {
        Editor.Brush.Rotating.Size = 3;
        Paint("Slot Moving", (0, 2));
        Paint("Slot Rotation", (4, 4));

        Hand.Click(layer);
        Assert.Equal((false, true), (Shows(mark), Shows(otherMark)));

        Editor.SelectItem(MenuType.Slot, otherArea);
        Hand.Settle();
        Assert.Equal((false, true), (Shows(mark), Shows(otherMark)));

        Editor.SelectItem(MenuType.Slot, area);
        Hand.Settle();
        Assert.Equal((true, true), (Shows(mark), Shows(otherMark)));

        bool Shows(string name) => Layer("Overlays").Children.Any(node => node.Name == name);
    }

    [Fact]
    public void The_cursor_frames_the_cells_that_a_press_would_paint_and_hides_while_an_area_is_in_hand()
    {
        Editor.SelectItem(MenuType.Collect, "RB24");
        Hand.Send(InputEvent.Move(Hand.Find("Board").ToWorld(BoardGeometry.CentreOf((3, 5)))));

        var cursor = Hand.Find("Cursor");
        var frame = cursor.Children.Single(node => node.Name == "editor/frame");
        Assert.Equal(BoardGeometry.CentreOf((3, 5)), cursor.Position);
        Assert.Equal((new Vector2(2, 4), new Vector2(0.5f, -1.5f)), (frame.Size / Picture.CellSize, frame.Position / Picture.CellSize));

        Assert.Equal(["board/layers/gingerbread"], BrushIcon().Select(Describe));
        Editor.SelectItem(MenuType.Collect, "RB42");
        Hand.Settle();
        Assert.Equal(["board/layers/gingerbread 90°"], BrushIcon().Select(Describe));

        Editor.SelectItem(MenuType.Slot, ItemKeys.MovingArea);
        Hand.Settle();
        Assert.DoesNotContain(DesignerHand.Shown(Hand.Find("Board")), node => node.Name == "Cursor");

        IEnumerable<Node> BrushIcon() => Hand.Find("Cursor").Children.Single(node => node.Name == "Brush")
            .Children.Single(node => node.Name == "Icon").Children;
    }

    [Fact]
    public void A_click_paints_its_cell_once_however_long_it_is_held_and_a_drag_each_cell_it_crosses_once()
    {
        var said = new List<string>();
        Editor.MessageLogged += said.Add;
        Editor.SelectItem(MenuType.Direction, "KNOT.1");

        var middle = Hand.Find("Board").ToWorld(BoardGeometry.CentreOf((4, 4)));
        Hand.Send(InputEvent.Press(middle, PointerButton.Left));
        Game.Run(1);
        Hand.Send(InputEvent.Move(middle), InputEvent.Release(middle, PointerButton.Left));
        Hand.Stroke((0, 0), (8, 0));

        Assert.Equal(10, said.Count);
    }

    [Fact]
    public void A_press_on_a_placed_areas_marker_takes_it_away_whatever_the_settings_and_a_press_elsewhere_takes_the_nearest_offer()
    {
        Editor.SelectItem(MenuType.Slot, ItemKeys.RotatingArea);
        Hand.Settle();
        var nearCorner = BoardGeometry.PointOf((4, 4), isCorner: true) - new Vector2(10);

        Press(nearCorner);
        Assert.Equal([((4, 4), true)], Editor.Board.RotationSlots.Select(area => (area.Center, area.IsGrid)));

        Editor.Brush.Rotating.Size = 3;
        Press(nearCorner);
        Assert.Empty(Editor.Board.RotationSlots);

        void Press(Vector2 point)
        {
            var there = Hand.Find("Board").ToWorld(point);
            Hand.Send(InputEvent.Press(there, PointerButton.Left));
            Hand.Send(InputEvent.Release(there, PointerButton.Left));
        }
    }

    [Fact]
    public void The_rulers_number_the_columns_and_the_rows_from_0_to_8_beside_their_cells()
    {
        var board = Hand.Find("Board");

        Assert.Equal(Ruler(), Ruled("Column", node => BoardGeometry.CellAt(node.Position with { Y = 0 }).X));
        Assert.Equal(Ruler(), Ruled("Row", node => BoardGeometry.CellAt(node.Position with { X = 0 }).Y));

        static List<(string, int)> Ruler() => [.. Enumerable.Range(0, MapData.MaxWidth).Select(index => ($"{index}", index))];

        List<(string, int)> Ruled(string name, Func<Node, int> place) =>
            [.. board.Children.Where(node => node.Name == name).Select(node => (node.Get<Label>()!.Text, place(node)))];
    }

    private static Vector2 Offset(Label label, BoardPosition cell) => label.Node.Position - BoardGeometry.CentreOf(cell);

    private static bool IsRed(Node node) => node.Get<SpriteRenderer>()!.Tint is { R: > 0.9f, G: < 0.5f };

    /// <summary>An overlay's name, its middle in cells, its size in cells, its turn, and how far an arrow reaches.</summary>
    private static string DescribeOverlay(Node node)
    {
        var middle = (node.Position / Picture.CellSize) + new Vector2(MapData.MaxWidth / 2);
        var size = node.Size / Picture.CellSize;
        var parts = new List<string> { node.Name, $"{middle.X:0.#},{middle.Y:0.#}" };
        if (size != Vector2.Zero && node.Name != "ui/dot" && node.Name != "editor/turn")
        {
            parts.Add($"{size.X:0.#}x{size.Y:0.#}");
        }

        if (node.Rotation != 0)
        {
            parts.Add($"{node.Rotation:0.#}°");
        }

        if (node.Scale.X < 0)
        {
            parts.Add("mirrored");
        }

        // The shaft runs from the area's middle to where the middle goes.
        if (node.Name == "Arrow")
        {
            var shaft = node.Children[0];
            parts.Add($"reaching {(shaft.Position.X + (shaft.Size.X / 2)) / Picture.CellSize:0.#}");
        }

        return string.Join(' ', parts);
    }

    private Node Layer(string name) => Hand.Find("Drawing").Children.Single(node => node.Name == name);

    private void Paint(string presses, BoardPosition cell)
    {
        foreach (var press in presses.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            switch (press.Split(' '))
            {
                case ["locked"]:
                    Editor.Brush.LocksFall = true;
                    break;
                case ["mode", var mode]:
                    Editor.Level.Target = Enum.Parse<GoalTarget>(mode);
                    break;
                case [var menu, var key]:
                    Editor.SelectItem(Enum.Parse<MenuType>(menu), key);
                    Editor.Paint(cell);
                    break;
            }
        }

        Editor.SelectItem(default, "");
        Hand.Settle();
    }

    /// <summary>
    /// The pictures of a cell from the bottom up: the sprite, then where it sits when not in the middle (a compass
    /// point), its turn when turned, and its tint when not white.
    /// </summary>
    private List<string> Pictures(BoardPosition cell) =>
        [.. Hand.Find($"{cell.Y}x{cell.X}").Children.Where(node => node.IsLive).Select(Describe)];

    private static string Describe(Node node)
    {
        var sprite = node.Get<SpriteRenderer>()!;
        var (x, y) = (node.Position.X, node.Position.Y);
        var where = $"{(y > 1 ? "N" : y < -1 ? "S" : "")}{(x > 1 ? "E" : x < -1 ? "W" : "")}";
        var parts = new List<string> { node.Name };
        if (where.Length > 0)
        {
            parts.Add(where);
        }

        if (Math.Max(Math.Abs(x), Math.Abs(y)) > Picture.CellSize / 2)
        {
            parts.Add("outside its cell");
        }

        if (node.Rotation != 0)
        {
            parts.Add($"{node.Rotation}°");
        }

        if (sprite.Tint is { R: > 0.9f, G: < 0.5f })
        {
            parts.Add("red");
        }
        else if (sprite.Tint.A < 0.5f)
        {
            parts.Add("faint");
        }
        else if (sprite.Tint is not { R: 1, G: 1, B: 1 })
        {
            parts.Add(sprite.Tint.ToString());
        }

        return string.Join(' ', parts);
    }
}
