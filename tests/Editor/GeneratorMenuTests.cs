/*
 * Drives the map editor's generator menus through simulated clicks, strokes, typing and keys, then
 * checks the menu, the board drawing and the level data behind them. xUnit builds a new instance
 * for each test, so each starts with its own game, opened at the map tool scene, and disposes it
 * afterwards. A test usually picks a generator direction, strokes cells to add generators, then
 * edits entries or weights. The helpers at the end read results back by node name and by the order
 * in which labels are shown, so renaming or reordering menu nodes affects them.
 */
using Kessa.Core.Level;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The two generator menus, driven as a designer drives them, and what they leave in the level.</summary>
public sealed class GeneratorMenuTests : IDisposable
{
    /// <summary>
    /// These two names stand in for a tint in assertions; Shade maps a range of colours onto each,
    /// so tests need not match exact channel values.
    /// </summary>
    private const string White = "white";
    private const string Red = "red";

    /// <summary>
    /// First is added before Second but lies in a later column. Numbering by order of adding and
    /// reading by column therefore give different results, which several tests rely on.
    /// </summary>
    private static readonly BoardPosition First = (2, 8);
    private static readonly BoardPosition Second = (0, 8);
    /// <summary>
    /// The codes of an ordered list nobody has filled: seven entries, each holding the code for no
    /// fixed piece.
    /// </summary>
    private static readonly string[] Untouched = [.. Enumerable.Repeat(ChipCodes.None, MapData.MaxDropList)];

    /// <summary>What a generator's number is when it is not the one being edited.</summary>
    private static readonly Rgba Amber = new(0.9882353f, 0.7294118f, 0.3529412f, 1);

    private readonly TestGame game = new(new LocalServerOptions { Seed = SmallTables.Make() });
    private readonly World world;
    private readonly DesignerHand hand;

    public GeneratorMenuTests()
    {
        // The hand needs the world, and the scene has to be started and settled before a test can
        // press anything in it.
        world = game.World;
        hand = new DesignerHand(world);
        game.Start(SceneMapTool.Name);
        hand.Settle();
    }

    private MapToolManager Editor => world.Require<MapToolManager>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.Digit1, "N1")]
    [InlineData(Key.Digit2, "N2")]
    [InlineData(Key.Digit3, "N3")]
    [InlineData(Key.Digit4, "N4")]
    [InlineData(Key.Digit5, "N5")]
    [InlineData(Key.Digit6, "N6")]
    public void A_number_key_puts_a_plain_piece_of_its_colour_into_the_chosen_entry_and_nowhere_else(Key key, string code)
    {
        // With no entry chosen yet, the key must leave both lists as they were.
        AddOrdered(First, Second);
        hand.Send(InputEvent.KeyDown(key));
        Assert.Equal([.. Untouched, .. Untouched], [.. Codes(First), .. Codes(Second)]);

        // Entry names count from 1, so entry 5 is index 4 in the list of codes below.
        hand.Click("Entry (0, 8) 5");
        hand.Send(InputEvent.KeyDown(key));

        Assert.Equal(Untouched, Codes(First));
        Assert.Equal(["0", "0", "0", "0", code, "0", "0"], Codes(Second));
        Assert.Equal(SpritesOf($"Drop {code}"), SpritesOf("Entry (0, 8) 5"));
        Assert.Empty(SpritesOf("Entry (0, 8) 4"));
    }

    [Fact]
    public void A_piece_from_the_menu_goes_into_the_chosen_entry_and_a_random_one_shows_nothing()
    {
        AddOrdered(First, Second);

        // An entry stays chosen after a piece is picked: entry 1 takes N0W and then, with no
        // further click on it, Drop 0 turns it back to "0".
        hand.Click("Entry (2, 8) 7", "Drop N4V", "Entry (2, 8) 1", "Drop N0W", "Drop 0");
        hand.Click("Entry (2, 8) 2", "Drop N0O", "Entry (2, 8) 3", "Drop N0D");

        Assert.Equal(["0", "N0O", "N0D", "0", "0", "0", "N4V"], Codes(First));
        Assert.Equal(Untouched, Codes(Second));
        Assert.Empty(SpritesOf("Entry (2, 8) 1"));
        Assert.Equal(SpritesOf("Drop N4V"), SpritesOf("Entry (2, 8) 7"));
        // The menu's own swatch for "0" does carry a picture, although an entry holding "0" draws
        // none.
        Assert.Equal(
            ["board/pieces/random"],
            hand.Find("Drop 0").Parent!.Children.Single(node => node.Name == "Icon").Children.Select(node => node.Name));
    }

    [Fact]
    public void Each_weight_goes_into_its_piece_s_place_and_the_total_is_red_unless_it_is_a_hundred()
    {
        // GS lays weighted generators, whereas G lays ordered ones.
        hand.Click("Flow", "Direction GS");
        hand.Stroke(First);

        hand.Type("Weight N1", "50");
        hand.Type("Weight N6B", "30");
        hand.Type("Weight N0R", "20");
        Assert.Equal(("100", White), (Total().Text, Shade(Total().Tint)));
        // Each pair is a place in the drop list and its weight: N1 is at 0, N6B at 23 and N0R at
        // 26, and 50 + 30 + 20 makes the hundred.
        Assert.Equal([(0, 50), (23, 30), (26, 20)], Weights(First));

        hand.Type("Weight N0R", "19");
        // Text that is not a number leaves the weight at 0 and the field reading "0", so the total
        // is 50 + 30 + 19 = 99.
        hand.Type("Weight N2", "lots");
        Assert.Equal(("99", Red), (Total().Text, Shade(Total().Tint)));
        Assert.Equal([(0, 50), (23, 30), (26, 19)], Weights(First));
        Assert.Equal(["50", "0", "30", "19"], new[] { "N1", "N2", "N6B", "N0R" }.Select(code => Typed($"Weight {code}")));
    }

    [Fact]
    public void The_weighted_generators_come_one_to_a_page_and_the_ordered_ones_nine()
    {
        hand.Click("Flow", "Direction GS");
        hand.Stroke(First);
        hand.Stroke(Second);
        Assert.Equal(("Generator 1 at (2, 8)", "1/2"), (Caption(), PageShown()));
        Assert.Contains("DROP WEIGHTS", Labels(world.Root).Select(label => label.Text));

        hand.Click("Next generators");
        Assert.Equal(("Generator 2 at (0, 8)", "2/2"), (Caption(), PageShown()));
        // Turning forward on the last page stays there and does not wrap round.
        hand.Click("Next generators");
        Assert.Equal("2/2", PageShown());
        hand.Click("Previous generators");
        Assert.Equal(("Generator 1 at (2, 8)", "1/2"), (Caption(), PageShown()));

        // Ten cells, one more than a page holds: (0, 6) to (8, 6), then (0, 7). Rows 6 and 7 keep
        // clear of the weighted generators already in row 8.
        BoardPosition[] row = [.. Enumerable.Range(0, MapData.MaxWidth + 1).Select(x => new BoardPosition(x % 9, 6 + (x / 9)))];
        AddOrdered(row);
        Assert.Equal((true, false), (Shows($"Entry {row[8]} 1"), Shows($"Entry {row[9]} 1")));
        hand.Click("Next generators");
        Assert.Equal((false, true, "2/2"), (Shows($"Entry {row[8]} 1"), Shows($"Entry {row[9]} 1"), PageShown()));

        string Caption() => Labels(world.Root).First(label => label.Text.StartsWith("Generator ")).Text;
    }

    [Fact]
    public void Erasing_the_first_of_three_generators_numbers_the_others_1_and_2_on_the_board_and_in_the_menu()
    {
        AddOrdered(First, Second, (4, 8));
        hand.Stroke(PointerButton.Right, First);

        // The remaining generators keep the order in which they were added, and their numbers
        // close up over the gap.
        Assert.Equal([Second, (4, 8)], Editor.Generators.Ordered);
        Assert.Equal(["1", "2"], NumbersOnBoard());
        // The menu's number is found by walking up to the row's first entry and taking the last
        // whole number before it.
        Assert.Equal(("1", "2"), (NumberOfRow(Second), NumberOfRow((4, 8))));
    }

    [Fact]
    public void The_generator_being_edited_is_marked_red_on_the_board_until_its_menu_is_put_away()
    {
        AddOrdered(First, Second);
        Assert.All(BoardNumbers(), label => Assert.Equal(Amber, label.Tint));

        hand.Click("Entry (0, 8) 3");
        // Labels come column by column, so generator 2 at (0, 8) is listed before generator 1 at
        // (2, 8).
        Assert.Equal([("2", Red), ("1", Amber)], BoardNumbers().Select(label => (label.Text, Shade(label.Tint))));
        hand.Click("Entry (2, 8) 1");
        Assert.Equal([("2", Amber), ("1", Red)], BoardNumbers().Select(label => (label.Text, Shade(label.Tint))));

        hand.Click("Direction DR");
        Assert.All(BoardNumbers(), label => Assert.Equal(Amber, label.Tint));
    }

    [Theory]
    [InlineData("G")]
    [InlineData("GS")]
    public void The_generators_of_a_board_shown_afresh_are_numbered_column_by_column(string item)
    {
        // Stroked in this order they are numbered 1, 2, 3 as listed. By column, and by y within a
        // column, they become (0, 3), (0, 8), (2, 8).
        BoardPosition[] cells = [(2, 8), Second, (0, 3)];
        hand.Click("Flow", $"Direction {item}");
        Array.ForEach(cells, cell => hand.Stroke(cell));
        Editor.AddSubMap();
        Array.ForEach(cells, cell => hand.Stroke(cell));
        Assert.Equal(cells, Numbered());

        // Going back to the first board replaces the order of pressing with the column order.
        Show(0);

        Assert.Equal([(0, 3), Second, (2, 8)], Numbered());
        Assert.Equal(["1", "2", "3"], NumbersOnBoard());

        IReadOnlyList<BoardPosition> Numbered() => item == "G" ? Editor.Generators.Ordered : Editor.Generators.Weighted;
    }

    [Fact]
    public void A_board_shown_afresh_has_no_entry_chosen_and_counts_a_cell_with_both_lists_as_weighted()
    {
        BoardPosition[] cells = [(2, 8), Second, (0, 3)];
        AddOrdered(cells);
        Editor.AddSubMap();
        Array.ForEach(cells, cell => hand.Stroke(cell));
        // The same cell holds a generator on both boards, so a choice that outlived the switch
        // would send the next key into the first board's list.
        hand.Click("Entry (0, 8) 5");

        Show(0);
        hand.Send(InputEvent.KeyDown(Key.Digit3));

        Assert.Equal(Untouched, Codes(Second));
        Assert.Equal(("1", "(0, 3)"), (NumberOfRow((0, 3)), PlaceOfRow((0, 3))));

        // Stored text can give a cell both lists; the weighted one is the one that is played and saved.
        Editor.Board.AddGeneratorSpecialDropList(Second);
        // Leaving and returning shows the board afresh, which moves the cell from the ordered
        // generators to the weighted ones.
        Show(1);
        Show(0);
        Assert.Equal([(0, 3), (2, 8)], Editor.Generators.Ordered);
        Assert.Equal([Second], Editor.Generators.Weighted);
    }

    [Theory]
    [InlineData("Direction DR", Key.Digit3)]
    [InlineData("Direction G", Key.Digit3)]
    [InlineData(null, Key.A)]
    public void Only_the_keys_1_to_6_fill_an_entry_and_only_while_the_ordered_lists_are_on_show(string? putsAway, Key key)
    {
        AddOrdered(Second);
        hand.Click("Entry (0, 8) 5");
        // N4 goes in first, so a later key that still worked would show as a changed code.
        hand.Send(InputEvent.KeyDown(Key.Digit4));
        if (putsAway is not null)
        {
            hand.Click(putsAway);
        }

        hand.Send(InputEvent.KeyDown(key));

        Assert.Equal(["0", "0", "0", "0", "N4", "0", "0"], Codes(Second));
    }

    [Fact]
    public void The_pieces_are_offered_once_an_entry_is_chosen_and_the_chosen_entry_alone_is_marked()
    {
        AddOrdered(First, Second);
        Assert.False(hand.IsEnabled("Drop N1"));

        hand.Click("Entry (0, 8) 3");

        // The piece can be picked but is not marked, because the chosen entry does not hold it
        // yet.
        Assert.Equal((true, false), (hand.IsEnabled("Drop N1"), hand.IsMarked("Drop N1")));
        // First's seven entries come before Second's, so Second's entry 3 is the tenth value,
        // index 7 + 2 = 9.
        Assert.Equal(
            [false, false, false, false, false, false, false, false, false, true, false, false, false, false],
            [.. new[] { First, Second }.SelectMany(cell => Enumerable.Range(1, MapData.MaxDropList)
                .Select(entry => hand.IsMarked($"Entry {cell} {entry}")))]);
    }

    [Fact]
    public void The_page_turner_shows_only_once_there_is_a_second_page_and_an_empty_list_says_how_to_add_one()
    {
        const string Empty = "None yet. Press a cell to add one.";
        hand.Click("Flow", "Direction G");
        Assert.Equal((true, false), (Labels(world.Root).Any(label => label.Text == Empty), TurnerShown()));
        Assert.Contains("FIRST DROPS: PICK A SLOT, THEN A PIECE", Labels(world.Root).Select(label => label.Text));
        // Both arrows use the same chevron node, turned opposite ways.
        Assert.Equal((-90f, 90f), (ArrowDegrees("Previous generators"), ArrowDegrees("Next generators")));

        // A full row of nine fills one page exactly, so the turner must stay hidden until the next
        // cell is added.
        BoardPosition[] row = [.. Enumerable.Range(0, MapData.MaxWidth).Select(x => new BoardPosition(x, 6))];
        Array.ForEach(row, cell => hand.Stroke(cell));
        Assert.Equal((false, false), (Labels(world.Root).Any(label => label.Text == Empty), TurnerShown()));

        hand.Stroke((0, 7));
        hand.Click("Previous generators");
        Assert.Equal((true, "1/2", true), (TurnerShown(), PageShown(), Shows($"Entry {row[0]} 1")));
        hand.Click("Next generators");
        Assert.Equal(("2/2", false), (PageShown(), Shows($"Entry {row[0]} 1")));

        // The page shown goes when its generator does.
        hand.Stroke(PointerButton.Right, (0, 7));
        Assert.Equal((false, true), (TurnerShown(), Shows($"Entry {row[0]} 1")));

        // The turner's nodes can be found even while it is hidden, so visibility is read from the
        // alpha and interactable state of the group two levels up.
        bool TurnerShown() =>
            hand.Find("Next generators").Parent!.Parent! is { Alpha: 1, Interactable: true };

        float ArrowDegrees(string arrow) => hand.Find(arrow).Parent!.Children.Single(node => node.Name == "editor/chevron").Rotation;
    }

    /// <summary>
    /// Entries of generators on other pages are not in the world at all, so finding the name is
    /// enough.
    /// </summary>
    private bool Shows(string name) => world.Named(name).Any();

    private void Show(int subMap)
    {
        Editor.ShowSubMap(subMap);
        hand.Settle();
    }

    /// <summary>The page figure beside the arrows of the menu on show.</summary>
    private string PageShown() => Labels(world.Root).Last(label => label.Text.Contains('/') && label.Text.Length <= 5).Text;

    private string Typed(string field) => Labels(hand.Find(field)).Single().Text;

    /// <summary>The place that a generator's row in the menu names.</summary>
    private string PlaceOfRow(BoardPosition cell) => DesignerHand.Shown(world.Root)
        .TakeWhile(node => node.Name != $"Entry {cell} 1")
        .Select(node => node.Get<Label>()?.Text)
        .Last(text => text is not null)!;

    /// <summary>
    /// G stays selected afterwards, so later strokes add more ordered generators, also on a newly
    /// added board.
    /// </summary>
    private void AddOrdered(params BoardPosition[] cells)
    {
        hand.Click("Flow", "Direction G");
        Array.ForEach(cells, cell => hand.Stroke(cell));
    }

    /// <summary>
    /// Any other tint comes back as itself, which is why the result is an object. Amber does so:
    /// its green of about 0.73 is too low for white and too high for red.
    /// </summary>
    private static object Shade(Rgba tint) => tint switch
    {
        { R: > 0.85f, G: > 0.85f, B: > 0.85f } => White,
        { R: > 0.85f, G: < 0.5f, B: < 0.5f } => Red,
        _ => tint,
    };

    /// <summary>
    /// The index is taken before zero weights are dropped, so it remains the true place in the
    /// list.
    /// </summary>
    private (int Index, int Weight)[] Weights(BoardPosition cell) =>
    [
        .. Editor.Board.GeneratorSpecialDropBlocks[cell].DropBlocks
            .Select((entry, index) => (index, entry.Prob))
            .Where(entry => entry.Prob != 0),
    ];

    /// <summary>The figure after the weighted generator's caption "Total".</summary>
    private Label Total() => Labels(world.Root).SkipWhile(label => label.Text != "Total").ElementAt(1);

    /// <summary>The numbers on the board's generators, column by column.</summary>
    private List<Label> BoardNumbers() => [.. Labels(hand.Find("Drawing")).Where(label => label.Node.Name == "Number")];

    private List<string> NumbersOnBoard() => [.. BoardNumbers().Select(label => label.Text)];

    /// <summary>The number at the head of a generator's row in the menu.</summary>
    private string NumberOfRow(BoardPosition cell) => DesignerHand.Shown(world.Root)
        .TakeWhile(node => node.Name != $"Entry {cell} 1")
        .Select(node => node.Get<Label>()?.Text)
        .Last(text => int.TryParse(text, out _))!;

    /// <summary>
    /// Labels keep the order in which nodes are shown; helpers that take the first, last or next
    /// label depend on it.
    /// </summary>
    private static IEnumerable<Label> Labels(Node under) =>
        DesignerHand.Shown(under).Select(node => node.Get<Label>()).OfType<Label>();

    private string[] Codes(BoardPosition cell) =>
        [.. Editor.Board.GeneratorDropBlocks[cell].DropBlocks.Select(entry => entry.Code)];

    /// <summary>
    /// The picture is not under the named node but under its sibling "Icon", one sprite per child.
    /// An empty list means nothing is drawn.
    /// </summary>
    private List<Sprite?> SpritesOf(string swatch) =>
    [
        .. hand.Find(swatch).Parent!.Children.Single(node => node.Name == "Icon").Children
            .Select(node => node.Get<SpriteRenderer>()!.Sprite),
    ];
}
