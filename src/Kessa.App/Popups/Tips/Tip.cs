using Kessa.Core.Level;

namespace Kessa.App.Popups.Tips;

/// <summary>
/// A lesson in two small boards: a move, and what comes of it. Cells are written as <see cref="TipBoard"/> reads them.
/// </summary>
/// <param name="Before">The board on which the hand moves.</param>
/// <param name="From">Where the hand presses, as column and row from the top left.</param>
/// <param name="To">Where it drags to; the same cell for a tap.</param>
/// <param name="After">The outcome.</param>
internal sealed record Tip(string Before, BoardPosition From, BoardPosition To, string After)
{
    /// <summary>What acts on the board.</summary>
    public string Tool { get; init; } = "ui/icons/hand";

    /// <summary>In the order of the server's tutorial levels.</summary>
    public static IReadOnlyList<Tip> All { get; } =
    [
        new("""
            g b y p g
            b y R b y
            p R g R b
            y g b p g
            b p y g y
            """, new(2, 1), new(2, 2), """
            g b y p g
            b y g b y
            p ! ! ! b
            y g b p g
            b p y g y
            """),
        new("""
            g b y p g
            b y R b y
            R R g R b
            y g b p g
            b p y g y
            """, new(2, 1), new(2, 2), """
            g b Y p g
            b y G b y
            p g | y b
            y g B p g
            b p Y g y
            """),
        new("""
            g b R p g
            b y R b y
            R R g y b
            y g R p g
            b p y g y
            """, new(2, 3), new(2, 2), """
            g b y p g
            b Y P B y
            p G * Y b
            y B G P g
            b p y g y
            """),
        new("""
            g b y p g
            b y R b y
            R R g R R
            y g b p g
            b p y g y
            """, new(2, 1), new(2, 2), """
            g B y p g
            B y g B y
            p g @ B p
            y g B p g
            B p y g B
            """),
        new("""
            g b y p g
            b y g b y
            p - | y b
            y g b p g
            b p y g y
            """, new(1, 2), new(2, 2), """
            g b Y p g
            b y G b y
            P - | Y B
            y g B p g
            b p Y g y
            """),
        new("""
            g b y p g
            b y g b y
            p r P y b
            y g b p g
            b p y g y
            """, new(2, 2), new(2, 2), """
            g b y p g
            b y g b y
            p r ! y b
            y g b p g
            b p y g y
            """) { Tool = "board/boosters/hammer" },
        new("""
            g b y p g
            b y R b y
            p R g R b
            # # # # #
            # # # # #
            """, new(2, 1), new(2, 2), """
            g b y p g
            b y g b y
            p R R R b
            # ! ! ! #
            # # # # #
            """),
    ];
}
