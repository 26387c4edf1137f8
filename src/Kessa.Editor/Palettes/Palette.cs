/*
 * Holds the tables of everything that can be painted, from which the main menu makes its tiles and
 * ItemHints its titles. Each item pairs a key with a label, and the helpers at the end generate
 * the numbered and coloured ones from format strings. Static members are initialized from top to
 * bottom, so Eraser and Colours must stay above Drops, and Drops above All, which copies it.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Painting;
using Kessa.Play.Art;

namespace Kessa.Editor.Palettes;

/// <summary>One tab of things to paint.</summary>
public sealed record Palette(MenuType Menu, string Title, IReadOnlyList<PaletteItem> Items)
{
    /// <summary>
    /// How many grades the knots, buttons, wafers, drinks and ground items each come in.
    /// </summary>
    private const int Strengths = 3;

    private static readonly PaletteItem Eraser = new(ItemKeys.Eraser, "Eraser");
    /// <summary>
    /// Makes labels by raising the first letter, as in "red" to "Red". The order counts: a colour's
    /// place, starting from 1, is the number in its keys.
    /// </summary>
    private static readonly string[] Colours =
        [.. PieceColours.Names.Select(name => char.ToUpperInvariant(name[0]) + name[1..])];

    /// <summary>The pieces that a weighted generator can drop, in the order of its entries.</summary>
    public static IReadOnlyList<PaletteItem> Drops { get; } =
    [
        .. Coloured("N{0}", "{1}"), .. Coloured("N{0}H", "Row"),
        .. Coloured("N{0}V", "Column"), .. Coloured("N{0}B", "Bomb"),
        new("N0W", "Rainbow"), new("N0L", "Candy"), new("N0R", "Chameleon"),
    ];

    /// <summary>
    /// The keys must fit the code that reads them. A direction without an entry in Falls would make
    /// this initializer throw. Family keys such as "ImgRail" only tell tiles apart, as selecting a
    /// family sends an empty key. The rescue tab leaves out the first value of its enum and writes
    /// a size as two digits: 1 by 2 becomes "RB12", which GingerbreadSize splits by ten into 1 and
    /// 2, so both sides must stay below 10.
    /// </summary>
    public static IReadOnlyList<Palette> All { get; } =
    [
        new(MenuType.Slot, "Cells",
        [
            new(ItemKeys.Slot, "Cell"),
            .. Counted(2, ItemKeys.RockCandy + "{0}", "Rock {0}"), new(ItemKeys.Jelly, "Jelly"),
            new(ItemKeys.Milk, "Milk"), new(ItemKeys.MovingArea, "Moving"), new(ItemKeys.RotatingArea, "Rotating"),
        ]),
        new(MenuType.Direction, "Flow",
        [
            .. Enum.GetValues<DropDirection>().Select(fall => new PaletteItem(Falls.KeyOf(fall), $"{fall}")),
            new(ItemKeys.Generator, "Ordered"), new(ItemKeys.WeightedGenerator, "Weighted"),
            new(ItemKeys.BringDownStart, "Start"), new(ItemKeys.BringDownEnd, "Exit"),
            new(ItemKeys.GateEnter, "Road in"), new(ItemKeys.GateExit, "Road out"),
            new(ItemKeys.Tutorial, "Tutorial"), new(ItemKeys.Safe, "Safe"), new(ItemKeys.Rail, "Rail link"),
            Family("ImgRail", "Rails", Counted(TrackSprites.RailCount, ItemKeys.RailPicture + "{0}", "Rail {0}")),
            Family("ImgTunnel", "Tunnels", Counted(TrackSprites.TunnelCount, ItemKeys.Tunnel + "{0}", "Tunnel {0}")),
            Family("ImgRibbon", "Ribbons",
            [
                .. Counted(ItemPictures.RibbonCount, ItemKeys.Ribbon + "{0:00}", "Ribbon {0}"),
                .. Counted(Strengths, ItemKeys.Knot + "{0}", "Knot {0}"),
            ]),
            Family(
                "ImgYarn",
                "Yarn",
                [new(ItemKeys.Yarn, "Yarn"), .. Counted(Strengths, ItemKeys.Button + "{0}", "Button {0}")]),
            Eraser,
        ]),
        new(
            MenuType.Block,
            "Pieces",
            [.. Drops, new("N0D", "Bring"), new("N0O", "Cracker"), new(ChipCodes.Empty, "Empty"), Eraser]),
        new(MenuType.Obstacle, "Obstacles",
        [
            .. Counted(Strengths, "O2.{0}", "Wafer {0}"), new("O1", "Jail"),
            new(ItemKeys.WallH, "Top wall"), new(ItemKeys.WallV, "Right wall"),
            new("O4", "Crow"), new("O7", "Magic"), new("O5", "Friend"),
            new("O6", "Bag"), new("O9", "Slime"), new("O10", "Carton"),
            new("O12", "Pocket"),
            Family("O3", "Jars", Coloured("O3.{0}", "{1}")),
            Family(
                "O11",
                "Drinks",
                Enumerable.Range(1, Strengths).SelectMany(hits => Coloured($"O11.{{0}}.H{hits}", $"{{1}} {hits}"))),
            Family("O13", "Numbers", [.. Coloured("O13.{0}", "{1}"), new("O13.0", "Random")]),
            Family("O8", "Ground",
            [
                .. Counted(Strengths, "O8.H{0}", "Ground {0}"), .. Counted(Strengths, "O8.H{0}.C1", "Candy {0}"),
                .. Counted(Strengths, "O8.H{0}.B1", "Bomb {0}"), .. Counted(Strengths, "O8.H{0}.B2", "Moves {0}"),
                .. Counted(Strengths, "O8.H{0}.B3", "Column {0}"), .. Counted(Strengths, "O8.G{0}.T1", "Coin {0}"),
                .. Counted(Strengths, "O8.S{0}.T1", "Gem {0}"), .. Counted(Strengths, "O8.B{0}.T1", "Crown {0}"),
            ]),
            Eraser,
        ]),
        new(MenuType.Collect, "Rescue",
        [
            .. Enum.GetValues<RescueGingerManSize>().Skip(1).Select(
                size => new PaletteItem(
                    $"{ItemKeys.Gingerbread}{size.Width()}{size.Height()}", $"{size.Width()} x {size.Height()}")),
            Eraser,
        ]),
    ];

    /// <summary>Every item that paints, with the families opened.</summary>
    public IEnumerable<PaletteItem> Brushes => Items.SelectMany(item => item.Variants.DefaultIfEmpty(item));

    /// <summary>
    /// Having variants is what makes an item a family for the menu. The ellipsis is added here and
    /// trimmed again wherever the label serves as a heading or title, so both places must use the
    /// same character.
    /// </summary>
    private static PaletteItem Family(string key, string label, IEnumerable<PaletteItem> variants) =>
        new(key, label + "…") { Variants = [.. variants] };

    /// <summary>
    /// Numbers start at 1, because 0 stands for an empty cell in the painters' grids. The format
    /// may pad: "RBN{0:00}" with 7 gives "RBN07", which NumberAfter still reads as 7.
    /// </summary>
    private static IEnumerable<PaletteItem> Counted(int count, string key, string label) =>
        Enumerable.Range(1, count)
            .Select(number => new PaletteItem(string.Format(key, number), string.Format(label, number)));

    /// <summary>
    /// In both formats {0} is the colour's number; the label can also use {1}, its name. The drinks
    /// nest two steps: for 2 hits, the doubled braces leave "O11.{0}.H2", and the first colour then
    /// makes it "O11.1.H2". Dropping the doubled braces there would put no colour into the key.
    /// </summary>
    private static IEnumerable<PaletteItem> Coloured(string key, string label) =>
        Colours.Select(
            (name, index) => new PaletteItem(string.Format(key, index + 1), string.Format(label, index + 1, name)));
}
