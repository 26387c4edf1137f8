/*
 * Checks the widgets through simulated input: toggles, text fields, scrolling lists, snapping
 * pages and grids. Each test builds a widget at the root of a world and sends it clicks, drags or
 * keys at points measured from the middle of the window, with Y pointing up. Click, Drag and Press
 * also run the world, so the widget has reacted before the next assertion. Layouts need a frame as
 * well, which is why several tests run the world before touching anything.
 */
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Ui;

public sealed class WidgetTests : IDisposable
{
    private static readonly Vector2 Wide = new(300, 50);

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_a_disabled_one_is_deaf()
    {
        var (row, group) = (world.Root.AddRow(default, spacing: 10), new ToggleGroup());
        var toggles = Enumerable.Range(0, 3).Select(_ => group.Add(row.AddCheckbox(GameSkin.Widgets, default, 50))).ToList();
        toggles[2].Interactable = false;
        world.Run();

        // Three boxes of 50 with gaps of 10 have their middles at -60, 0 and 60. The second click
        // on 0 must not switch the toggle off, and the click on 60 meets the disabled one.
        Array.ForEach([-60, 0, 0, 60], x => Click(new Vector2(x, 0)));

        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
    }

    /// <summary>
    /// A letter is what a reader sees as one: the e with its accent and the emoji count as one
    /// each. In the first row the line break is dropped and five letters fit, up to x; two
    /// deletions then take x and the whole emoji. In the number rows, characters that do not belong
    /// are skipped without using up room.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, "Zoe\u0301🏠\nxyz", "Zoe\u0301🏠x", "Zoe\u0301")]
    [InlineData(TextContent.Integer, "-1a2.3-456", "-1234", "-12")]
    [InlineData(TextContent.Decimal, "1.2.345", "1.234", "1.2")]
    public void A_field_takes_and_deletes_whole_letters_that_fit(TextContent content, string typed, string taken, string left)
    {
        var field = world.Root.AddTextField(GameSkin.Widgets, default, Wide, content);
        (field.Text, field.MaxLength) = ("7", 5);

        Click(Vector2.Zero);
        world.Input.Clipboard.Text = typed;
        // The 7 already in the field is replaced by the paste, as none of the expected texts
        // contains it.
        Press(Key.V, KeyModifiers.Control);
        Assert.Equal(taken, field.Text);

        Press(Key.Backspace);
        Press(Key.Backspace);
        Assert.Equal(left, field.Text);

        // Escape gives up the edit: the text from before the click returns and the focus is lost.
        Press(Key.Escape);
        Assert.Equal(("7", false), (field.Text, field.IsFocused));
    }

    /// <summary>
    /// Five letters just fill the field and tell nothing. In the second row the letter, point and
    /// late minus are refused for their kind, not for want of room, so they do not count either.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, "Zoe\u0301🏠x", 0)]
    [InlineData(TextContent.Integer, "12a.-", 0)]
    [InlineData(TextContent.Any, "Zoe\u0301🏠xy", 1)]
    public void A_field_tells_when_a_letter_is_left_out_for_want_of_room(TextContent content, string typed, int overflows)
    {
        var field = world.Root.AddTextField(GameSkin.Widgets, default, Wide, content);
        field.MaxLength = 5;
        var told = 0;
        field.Overflowed += () => told++;

        Click(Vector2.Zero);
        world.Input.Send(InputEvent.Typed(typed));
        world.Run();

        Assert.Equal(overflows, told);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_a_click_and_it_springs_back_to_its_end()
    {
        var list = world.Root.AddScrollView(GameSkin.Widgets, Axis.Vertical, default, new Vector2(300, 100));
        list.Content.Add(new StackLayout(Axis.Vertical, 0) { FitsChildren = true });
        var clicked = new List<int>();
        foreach (var index in Enumerable.Range(0, 5))
        {
            list.Content.AddChild("Row", default, Wide).Add(new Button()).Clicked += () => clicked.Add(index);
        }

        world.Run();
        // Five rows of 50 in a window of 100 can scroll by 150. The pull of 325 goes well past
        // that, so the list must spring back. It begins on row 1, which would appear in the clicks
        // if the drag counted as one.
        Drag(new Vector2(0, -25), new Vector2(0, 300));
        // At the end of the list the last row fills the lower half of the window, so this point
        // now meets row 4.
        Click(new Vector2(0, -25));

        Assert.Equal(150, list.Offset);
        Assert.Equal([4], clicked);
    }

    [Fact]
    public void Pages_come_to_rest_with_one_in_the_middle()
    {
        var view = world.Root.AddSnapScrollView(default, new Vector2(600, 100), spacing: 20);
        var pages = Enumerable.Range(0, 4).Select(_ => view.Content.AddChild("Page", default, Wide)).ToList();
        view.StartingPage = 3;
        world.Run();
        Assert.Equal(0, pages[3].WorldPosition.X, 0.5f);

        world.Input.Send(InputEvent.Press(new Vector2(-100, 0)));
        world.Input.Send(InputEvent.Move(new Vector2(150, 0)));
        // Pages lie 320 apart, so a pull of 250 to the right moves from page 3 to about 2.2,
        // nearest to page 2. Holding still for a second before the release keeps the speed of the
        // pull out of the result.
        world.Run(1);
        world.Input.Send(InputEvent.Release(new Vector2(150, 0)));
        world.Run(2);

        Assert.Equal(2, view.Page);
        Assert.Equal(0, pages[2].WorldPosition.X, 0.5f);
    }

    // Two pages and a half fit in the window, so the first and the last cannot reach the middle.
    [Fact]
    public void Pages_with_little_room_at_the_ends_rest_the_first_and_the_last_against_the_edges()
    {
        var view = world.Root.AddSnapScrollView(default, new Vector2(800, 100), spacing: 20);
        var pages = Enumerable.Range(0, 4).Select(_ => view.Content.AddChild("Page", default, Wide)).ToList();
        view.EndRoom = 10;
        world.Run();
        // The left edge at -400, the room of 10 and half a page of 150 put the middle of the first
        // page at -240, not at 0.
        Assert.Equal(-400 + 10 + 150, pages[0].WorldPosition.X, 0.5f);

        // A short, slow pull comes back to the first page, which is nearer where it rests than the second is.
        world.Input.Send(InputEvent.Press(Vector2.Zero));
        // The second page now stands at -240 + 320 = 80, so the two resting places are just 80
        // apart and a pull of 20 stays below half of that.
        world.Input.Send(InputEvent.Move(new Vector2(-20, 0)));
        world.Run(1);
        world.Input.Send(InputEvent.Release(new Vector2(-20, 0)));
        world.Run(2);
        Assert.Equal(0, view.Page);
        Assert.Equal(-400 + 10 + 150, pages[0].WorldPosition.X, 0.5f);

        view.GoTo(1);
        world.Run(2);
        Assert.Equal(0, pages[1].WorldPosition.X, 0.5f);

        view.GoTo(3);
        world.Run(2);
        // The mirror image of the first page: its middle rests at 240, held by the right edge.
        Assert.Equal(400 - 10 - 150, pages[3].WorldPosition.X, 0.5f);
    }

    [Fact]
    public void A_grid_closes_the_gap_that_a_hidden_cell_leaves()
    {
        var grid = world.Root.AddGrid(default, columns: 2, new Vector2(40), spacing: 10);
        var cells = Enumerable.Range(0, 4).Select(_ => grid.AddChild("Cell")).ToList();
        world.Run();

        cells[1].Active = false;
        world.Run();

        // Cells of 40 with gaps of 10 have their middles 25 from the centre on each axis. Without
        // cell 1, cell 2 moves up to the right of the first row and cell 3 to the left of the
        // second.
        Assert.Equal((new Vector2(25, 25), new Vector2(-25, -25)), (cells[2].Position, cells[3].Position));
    }

    private void Click(Vector2 point)
    {
        world.Input.Click(point);
        // Half a second lets the effects of the click settle before the next one is sent.
        world.Run(0.5f);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        world.Input.Drag(from, to);
        // Two seconds leave time for a list to glide and spring back, so its offset can be
        // compared exactly.
        world.Run(2);
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        world.Input.Send(InputEvent.KeyDown(key, modifiers));
        world.Run();
    }
}
