/*
 * Pins down the editor's palettes as text, so that a tile added, dropped, renamed or moved shows
 * up as a changed list. Listed turns tiles or variants into "key:label" entries joined in their
 * order, and the tests compare these with the expected strings. Other tests cover the two lists
 * derived from tiles: the pieces a weighted generator can drop, and the brushes, which are the
 * tiles that paint.
 */
using Kessa.Editor.Painting;
using Kessa.Editor.Palettes;

namespace Kessa.Tests.Editor;

/// <summary>What each palette offers a designer, and in which order: every tile's key and the word under it.</summary>
public sealed class PaletteTests
{
    [Fact]
    public void The_tabs_stand_in_the_order_of_their_palettes()
    {
        // The menu and the title are joined, so a palette that kept its place but took another's
        // title would fail too.
        Assert.Equal(
            ["Slot Cells", "Direction Flow", "Block Pieces", "Obstacle Obstacles", "Collect Rescue"],
            Palette.All.Select(palette => $"{palette.Menu} {palette.Title}"));
    }

    /// <summary>Each tile is "key:label"; a family's label ends in an ellipsis, as its tile opens more.</summary>
    [Theory]
    [InlineData(MenuType.Slot, "SLOT:Cell, B1:Rock 1, B2:Rock 2, J:Jelly, MK:Milk, Moving:Moving, Rotation:Rotating")]
    [InlineData(
        MenuType.Direction,
        "DD:Down, DR:Right, DL:Left, DU:Up, G:Ordered, GS:Weighted, BDS:Start, BDE:Exit, GateEnter:Road in, "
        + "GateExit:Road out, Tutorial:Tutorial, Safe:Safe, Rail:Rail link, ImgRail:Rails…, ImgTunnel:Tunnels…, "
        + "ImgRibbon:Ribbons…, ImgYarn:Yarn…, Eraser:Eraser")]
    [InlineData(
        MenuType.Block,
        "N1:Red, N2:Orange, N3:Yellow, N4:Green, N5:Blue, N6:Purple, N1H:Row, N2H:Row, N3H:Row, N4H:Row, N5H:Row, "
        + "N6H:Row, N1V:Column, N2V:Column, N3V:Column, N4V:Column, N5V:Column, N6V:Column, N1B:Bomb, N2B:Bomb, "
        + "N3B:Bomb, N4B:Bomb, N5B:Bomb, N6B:Bomb, N0W:Rainbow, N0L:Candy, N0R:Chameleon, N0D:Bring, N0O:Cracker, "
        + "E:Empty, Eraser:Eraser")]
    [InlineData(
        MenuType.Obstacle,
        "O2.1:Wafer 1, O2.2:Wafer 2, O2.3:Wafer 3, O1:Jail, WH:Top wall, WV:Right wall, O4:Crow, O7:Magic, O5:Friend, "
        + "O6:Bag, O9:Slime, O10:Carton, O12:Pocket, O3:Jars…, O11:Drinks…, O13:Numbers…, O8:Ground…, Eraser:Eraser")]
    [InlineData(
        MenuType.Collect,
        "RB12:1 x 2, RB21:2 x 1, RB24:2 x 4, RB42:4 x 2, RB36:3 x 6, RB63:6 x 3, RB48:4 x 8, RB84:8 x 4, Eraser:Eraser")]
    public void Each_palette_offers_its_tiles_in_order(MenuType menu, string tiles)
    {
        // Single also demands that one palette, and no more, belongs to the menu.
        Assert.Equal(tiles, Listed(Palette.All.Single(palette => palette.Menu == menu).Items));
    }

    [Theory]
    [InlineData(
        "ImgRail",
        "RI1:Rail 1, RI2:Rail 2, RI3:Rail 3, RI4:Rail 4, RI5:Rail 5, RI6:Rail 6, RI7:Rail 7, RI8:Rail 8, RI9:Rail 9, "
        + "RI10:Rail 10, RI11:Rail 11, RI12:Rail 12, RI13:Rail 13, RI14:Rail 14, RI15:Rail 15, RI16:Rail 16")]
    [InlineData("ImgTunnel", "TN1:Tunnel 1, TN2:Tunnel 2, TN3:Tunnel 3, TN4:Tunnel 4, TN5:Tunnel 5, TN6:Tunnel 6")]
    [InlineData(
        "ImgRibbon",
        "RBN01:Ribbon 1, RBN02:Ribbon 2, RBN03:Ribbon 3, RBN04:Ribbon 4, RBN05:Ribbon 5, RBN06:Ribbon 6, "
        + "RBN07:Ribbon 7, RBN08:Ribbon 8, RBN09:Ribbon 9, RBN10:Ribbon 10, KNOT.1:Knot 1, KNOT.2:Knot 2, KNOT.3:Knot 3")]
    [InlineData("ImgYarn", "YARN:Yarn, CBTN.1:Button 1, CBTN.2:Button 2, CBTN.3:Button 3")]
    [InlineData("O3", "O3.1:Red, O3.2:Orange, O3.3:Yellow, O3.4:Green, O3.5:Blue, O3.6:Purple")]
    [InlineData(
        "O11",
        "O11.1.H1:Red 1, O11.2.H1:Orange 1, O11.3.H1:Yellow 1, O11.4.H1:Green 1, O11.5.H1:Blue 1, O11.6.H1:Purple 1, "
        + "O11.1.H2:Red 2, O11.2.H2:Orange 2, O11.3.H2:Yellow 2, O11.4.H2:Green 2, O11.5.H2:Blue 2, O11.6.H2:Purple 2, "
        + "O11.1.H3:Red 3, O11.2.H3:Orange 3, O11.3.H3:Yellow 3, O11.4.H3:Green 3, O11.5.H3:Blue 3, O11.6.H3:Purple 3")]
    [InlineData("O13", "O13.1:Red, O13.2:Orange, O13.3:Yellow, O13.4:Green, O13.5:Blue, O13.6:Purple, O13.0:Random")]
    [InlineData(
        "O8",
        "O8.H1:Ground 1, O8.H2:Ground 2, O8.H3:Ground 3, O8.H1.C1:Candy 1, O8.H2.C1:Candy 2, O8.H3.C1:Candy 3, "
        + "O8.H1.B1:Bomb 1, O8.H2.B1:Bomb 2, O8.H3.B1:Bomb 3, O8.H1.B2:Moves 1, O8.H2.B2:Moves 2, O8.H3.B2:Moves 3, "
        + "O8.H1.B3:Column 1, O8.H2.B3:Column 2, O8.H3.B3:Column 3, O8.G1.T1:Coin 1, O8.G2.T1:Coin 2, O8.G3.T1:Coin 3, "
        + "O8.S1.T1:Gem 1, O8.S2.T1:Gem 2, O8.S3.T1:Gem 3, O8.B1.T1:Crown 1, O8.B2.T1:Crown 2, O8.B3.T1:Crown 3")]
    public void A_family_opens_its_variants_in_order(string family, string variants)
    {
        // The family is looked up across all palettes, so its key must be unique among their
        // tiles. Keys such as Eraser, which several palettes share, could not be found this way.
        var tile = Palette.All.SelectMany(palette => palette.Items).Single(item => item.Key == family);

        // The order of variants counts as well: the drinks run through six colours for H1 before
        // H2 begins, while the numbers end with Random, whose key is O13.0.
        Assert.Equal(variants, Listed(tile.Variants));
    }

    [Fact]
    public void A_weighted_generator_s_entries_are_the_pieces_in_the_order_that_the_level_stores_their_weights()
    {
        // A weight belongs to a piece by its position alone, so moving an entry would hand stored
        // weights to other pieces. The 27 entries follow the Block palette but leave out N0D, N0O,
        // E and Eraser.
        Assert.Equal(
            "N1 N2 N3 N4 N5 N6 N1H N2H N3H N4H N5H N6H N1V N2V N3V N4V N5V N6V N1B N2B N3B N4B N5B N6B N0W N0L N0R",
            string.Join(' ', Palette.Drops.Select(item => item.Key)));
    }

    [Fact]
    public void What_paints_is_each_plain_tile_and_each_variant_of_a_family_but_never_the_family_itself()
    {
        // The Direction palette suits this test because it mixes plain tiles with four families
        // and ends in a plain tile.
        var flow = Palette.All.Single(palette => palette.Menu == MenuType.Direction);

        // ImgRail stands after Rail in the palette; among the brushes its place is taken by its
        // variants, beginning with RI1.
        Assert.Equal(
            ["Rail", "RI1"], flow.Brushes.SkipWhile(item => item.Key != "Rail").Take(2).Select(item => item.Key));
        // At the other end, the last yarn variant comes right before the Eraser, so the variants
        // stay where their family stood and are not moved to the end.
        Assert.Equal(
            ["CBTN.3", "Eraser"], flow.Brushes.TakeLast(2).Select(item => item.Key));
        // A family shows itself in two ways, by having variants and by an ellipsis in its label; a
        // brush may have neither.
        Assert.DoesNotContain(
            Palette.All.SelectMany(palette => palette.Brushes), item => item.Variants.Count > 0 || item.Label.EndsWith('…'));
    }

    /// <summary>
    /// Shared by the tests of tiles and of variants, so both are compared in the same form. A
    /// family's own variants are not listed here, only its label.
    /// </summary>
    private static string Listed(IEnumerable<PaletteItem> items) =>
        string.Join(", ", items.Select(item => $"{item.Key}:{item.Label}"));
}
