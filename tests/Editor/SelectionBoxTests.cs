/*
 * Clicks through the level editor by the names of its controls and compares what the panels then
 * show. Hand does the clicks and strokes, Editor tells which brush is in hand, and the helpers at
 * the end of the class read labels and sprites from the screen. The box is found by its place in
 * the tree, two parents up from the Cells tab and then the first child, so a change of layout
 * breaks these tests even when the texts are right. Within a test, each click goes on from the
 * state that the last one left.
 */
using Kessa.Editor.Palettes;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The box above the palettes, which names the item in hand and tells how it is placed.</summary>
public sealed class SelectionBoxTests : EditorOnScreen
{
    /// <summary>
    /// Serves twice: as the text expected before a click, and as a text that the sweep over the
    /// palettes rejects, since an item that shows it has no usage of its own.
    /// </summary>
    private const string Unchosen = "Choose an item, then press or drag on the board. The right button erases.";

    /// <summary>Each click is a control's name; a family's tile opens its variants, of which one is then chosen.</summary>
    [Theory]
    [InlineData("", "Nothing selected", Unchosen)]
    [InlineData("Flow, Direction G", "Flow: Ordered", "Refills the board, starting with the pieces in its list.")]
    [InlineData("Flow, Direction DR", "Flow: Right", "The way that pieces fall out of the cell.")]
    [InlineData("Flow, Direction ImgTunnel, Direction TN2", "Tunnels: Tunnel 2", "Press a cell to add or remove a tunnel.")]
    [InlineData("Flow, Direction Eraser", "Flow: Eraser", "Removes ribbons and yarn.")]
    [InlineData("Flow, Direction GS", "Flow: Weighted", "Refills the board by weights of its own.")]
    [InlineData("Flow, Direction BDS", "Flow: Start", "Where the things to bring down come in.")]
    [InlineData("Flow, Direction BDE", "Flow: Exit", "Where the things to bring down leave.")]
    [InlineData("Flow, Direction ImgRail, Direction RI12", "Rails: Rail 12", "The picture of a cell that has a rail link.")]
    [InlineData("Flow, Direction ImgYarn, Direction CBTN.2", "Yarn: Button 2", "Goes on yarn. Breaking it pulls its threads out.")]
    [InlineData("Flow, Direction ImgRibbon, Direction RBN03", "Ribbons: Ribbon 3", "Stored with the level, but not used in play.")]
    [InlineData("Flow, Direction ImgRibbon, Direction KNOT.2", "Ribbons: Knot 2", "Stored with the level, but not used in play.")]
    [InlineData("Cells, Slot J", "Cells: Jelly", "Where the jelly starts in a Jelly level. The player spreads it.")]
    [InlineData("Cells, Slot MK", "Cells: Milk", "The milk of a CollectCracker level.")]
    [InlineData("Cells, Slot B2", "Cells: Rock 2", "Rock candy: each piece removed from the cell takes one layer off.")]
    [InlineData("Pieces, Block N2H", "Pieces: Row", "What the cell holds when the level starts. Unpainted cells get a random piece.")]
    [InlineData("Pieces, Block Eraser", "Pieces: Eraser", "Makes the piece random again.")]
    [InlineData("Obstacles, Obstacle O3, Obstacle O3.2", "Jars: Orange", "Fills with jam when hit, then turns pieces into its colour.")]
    [InlineData("Obstacles, Obstacle O8, Obstacle O8.S2.T1", "Ground: Gem 2", "The ground of a Digging level, and what is buried in it.")]
    [InlineData("Obstacles, Obstacle O1", "Obstacles: Jail", "Locks the cell's piece in until it is hit.")]
    [InlineData("Obstacles, Obstacle O2.2", "Obstacles: Wafer 2", "Blocks its cell for as many hits as it has layers.")]
    [InlineData("Obstacles, Obstacle O4", "Obstacles: Crow", "Changes places with a piece beside it every turn.")]
    [InlineData("Obstacles, Obstacle O6", "Obstacles: Bag", "Throws a jail over a piece every few turns. A hit stuns it.")]
    [InlineData("Obstacles, Obstacle O7", "Obstacles: Magic", "A crow that destroys the special pieces beside it.")]
    [InlineData("Obstacles, Obstacle O9", "Obstacles: Slime", "Spreads over the pieces beside it every turn. A hit stuns it.")]
    [InlineData("Obstacles, Obstacle O13, Obstacle O13.0", "Numbers: Random", "Numbered in the order of placing, and cleared in that order.")]
    [InlineData("Obstacles, Obstacle WV", "Obstacles: Right wall", "Nothing is swapped or falls through it. Press again to remove it.")]
    [InlineData("Obstacles, Obstacle O11, Obstacle O11.3.H2", "Drinks: Yellow 2", "Press or drag. On another obstacle, the first press only clears the cell.")]
    [InlineData("Obstacles, Obstacle O10", "Obstacles: Carton", "Press or drag. On another obstacle, the first press only clears the cell.")]
    [InlineData("Obstacles, Obstacle Eraser", "Obstacles: Eraser", "Removes the obstacle.")]
    [InlineData("Rescue, Collect RB12", "Rescue: 1 x 2", "Press its top-left cell, and cover it with rock candy for the player to clear.")]
    [InlineData("Rescue, Collect Eraser", "Rescue: Eraser", "Press a gingerbread's top-left cell to remove it.")]
    public void The_box_names_the_item_in_hand_with_its_family_and_says_how_it_is_placed(
        string clicks, string name, string usage)
    {
        // "Flow, Direction ImgTunnel, Direction TN2" becomes three clicks: tab, family, variant.
        // An empty string becomes no click at all, because RemoveEmptyEntries drops the one empty
        // piece that Split would give. No control name in a row may contain a comma and a space.
        Hand.Click(clicks.Split(", ", StringSplitOptions.RemoveEmptyEntries));

        // Compares whole lists, so a third label in the box, or the two in the other order, fails
        // as well.
        Assert.Equal([name, usage], BoxTexts());
    }

    /// <summary>
    /// Walks the palettes' own data, so an item added there is checked without a new row above.
    /// Failures are gathered first, so that one run names them all.
    /// </summary>
    [Fact]
    public void Every_item_that_paints_has_a_name_and_a_word_on_its_use()
    {
        var unexplained = new List<string>();
        // Pairs each brush's key with the menu of its palette, because SelectItem takes both.
        foreach (var (menu, key) in Palette.All.SelectMany(palette => palette.Brushes, (palette, item) => (palette.Menu, item.Key)))
        {
            // Selects through the editor and not through a tile, so no tab or family has to be
            // opened first.
            Editor.SelectItem(menu, key);
            Hand.Settle();
            // The list pattern demands exactly two labels and names them for the checks that
            // follow. "Flow: Right" passes the test for a colon and a space, while "Nothing
            // selected" does not.
            if (BoxTexts() is not [var name, var usage] || !name.Contains(": ") || usage.Length == 0 || usage == Unchosen)
            {
                unexplained.Add($"{menu} {key}");
            }
        }

        Assert.Empty(unexplained);
    }

    /// <summary>
    /// Follows one link through its two presses, comparing text and colour as a pair at each stage.
    /// </summary>
    [Fact]
    public void A_rail_link_that_waits_for_its_next_cell_says_so_and_shows_the_rail_in_red()
    {
        Hand.Click("Flow", "Direction Rail");
        Assert.False(PreviewIsRed());

        // Leaves the link half made. The next stroke depends on this one: it ends the link at (4,
        // 4) instead of beginning another.
        Hand.Stroke((3, 4));
        Assert.Equal(("Now press where (3, 4) leads.", true), (BoxTexts()[1], PreviewIsRed()));

        Hand.Stroke((4, 4));
        // With the link complete, the standing text is back and the tool is ready for a new first
        // cell.
        Assert.Equal(("Press a cell, then the cell it leads to. A loop carries its pieces one step each turn.", false), (BoxTexts()[1], PreviewIsRed()));
    }

    /// <summary>
    /// Red needs both the lock and a fall in hand; the three stages show both together, the lock
    /// without a fall, and a fall without the lock.
    /// </summary>
    [Fact]
    public void A_fall_is_shown_red_while_falls_are_locked_and_only_a_fall()
    {
        Hand.Click("Flow", "Direction DL", "Lock the fall");
        Assert.True(PreviewIsRed());

        Hand.Click("Direction G");
        Assert.False(PreviewIsRed());

        // This second press of the lock releases it. Had choosing Direction G already done so, the
        // press would lock again and the preview would be red.
        Hand.Click("Direction DL", "Lock the fall");
        Assert.False(PreviewIsRed());
    }

    /// <summary>
    /// Goes through a family's life in order: closed, open, variant chosen, closed by its own tile,
    /// closed by another family, closed by a plain item.
    /// </summary>
    [Fact]
    public void A_family_s_tile_opens_its_variants_until_it_or_another_tile_is_clicked_and_paints_nothing_itself()
    {
        // The Cells palette is the one in view at the start, so the Obstacles tab has to be
        // clicked before any of its tiles.
        Assert.Equal((true, false), (IsShown("Slot SLOT"), IsShown("Direction G")));
        Hand.Click("Obstacles", "Obstacle O3");
        Assert.Equal((true, true, ""), (IsShown("Obstacle O3.1"), Texts().Contains("JARS"), Editor.Brush.Key));
        // The family's tile wears the pictures of its variant O3.1. The unequal pair below proves
        // that the variants differ, without which this equality would say little.
        Assert.Equal(Sprites("Obstacle O3.1"), Sprites("Obstacle O3"));
        Assert.NotEqual(Sprites("Obstacle O3.2"), Sprites("Obstacle O3"));

        Hand.Click("Obstacle O3.2");
        Assert.Equal((true, "O3.2"), (IsShown("Obstacle O3.1"), Editor.Brush.Key));
        // Choosing a variant marks its family's tile too, but not the sibling beside it.
        Assert.Equal((true, true, false), (Hand.IsMarked("Obstacle O3"), Hand.IsMarked("Obstacle O3.2"), Hand.IsMarked("Obstacle O3.1")));

        // A click on the open family's tile closes it and also takes O3.2 out of hand.
        Hand.Click("Obstacle O3");
        Assert.Equal((false, ""), (IsShown("Obstacle O3.1"), Editor.Brush.Key));

        // The first click opens O3 again, as it was just closed; only then can the second show
        // that opening O11 closes it.
        Hand.Click("Obstacle O3", "Obstacle O11");
        Assert.Equal((false, true), (IsShown("Obstacle O3.1"), IsShown("Obstacle O11.1.H1")));
        // O1 has no variants, so one click both closes the open family and puts O1 in hand.
        Hand.Click("Obstacle O1");
        Assert.Equal((false, "O1"), (IsShown("Obstacle O11.1.H1"), Editor.Brush.Key));

        // The tabs show one palette at a time, and keep what is in Hand.
        Hand.Click("Flow");
        Assert.Equal((false, true, "O1"), (IsShown("Obstacle O1"), IsShown("Direction G"), Editor.Brush.Key));
        Assert.Equal((true, false), (Hand.IsMarked("Flow"), Hand.IsMarked("Obstacles")));
    }

    /// <summary>The selection box is the first thing in the column of palettes, above their tabs.</summary>
    private Node Box => Hand.Find("Cells").Parent!.Parent!.Children[0];

    /// <summary>
    /// Keeps the order in which Labels yields them; callers count on the name at index 0 and the
    /// usage at index 1.
    /// </summary>
    private List<string> BoxTexts() => [.. OnScreen.Labels(Box).Select(label => label.Text)];

    /// <summary>
    /// Searches the whole world for an exact name, but only among shown nodes, so a tile on a
    /// hidden palette gives false.
    /// </summary>
    private bool IsShown(string control) => DesignerHand.Shown(Game.World.Root).Any(node => node.Name == control);

    /// <summary>
    /// Reads from the root, so headings outside the box, such as JARS, are found too.
    /// </summary>
    private List<string> Texts() => [.. OnScreen.Labels(Game.World.Root).Select(label => label.Text)];

    /// <summary>The pictures on a tile.</summary>
    private List<string> Sprites(string tile) => [.. DesignerHand.Shown(Hand.Find(tile).Parent!)
        .Select(node => node.Get<SpriteRenderer>()).OfType<SpriteRenderer>()
        .Where(sprite => sprite.Node.Parent!.Name == "Icon").Select(sprite => $"{sprite.Sprite} {sprite.Tint}")];

    private bool PreviewIsRed()
    {
        // Keeps only sprites directly under a node named Icon, so that the tint of the box's other
        // sprites has no say.
        var preview = DesignerHand.Shown(Box).Select(node => node.Get<SpriteRenderer>()).OfType<SpriteRenderer>()
            .Where(sprite => sprite.Node.Parent!.Name == "Icon").ToList();
        // TrueForAll is true for an empty list, so the count keeps a box without a picture from
        // passing as red. White, with green at 1, fails the limit on green.
        return preview.Count > 0 && preview.TrueForAll(sprite => sprite.Tint is { R: > 0.9f, G: < 0.5f });
    }
}
