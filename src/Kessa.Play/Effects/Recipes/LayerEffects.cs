/*
 * Writes the recipes for jam, jelly and milk. AddTo enters them in the book, Flow draws milk
 * running into a cell, and Gob, which can be used from outside, draws a flying blob with a trail.
 * The jelly and the flowing milk name their own board layer, because they stand for pictures on
 * the board.
 */
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Board;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Jam, jelly and milk.</summary>
internal static class LayerEffects
{
    public static void AddTo(RecipeBook book)
    {
        book.AddColours(JamShootRed, 1, colour => Gob(PieceColours.Of(colour)));
        book.AddColours(JamSpreadRed, 0.7f, colour => [Splat(PieceColours.Of(colour)), Drops(9, PieceColours.Of(colour))]);
        // The jelly has its full size after half a second and then holds it for another 0.95 until
        // the recipe ends.
        book.Add(JellyLayerMake, 1.45f,
            new Puppet("board/layers/jelly")
            {
                Layer = BoardLayers.Pictures,
                Scale = [(0, 0.2f), (0.2f, 1.12f), (0.35f, 0.95f), (0.5f, 1)]
            },
            Drops(6, Jelly));
        // The vector is where the milk starts, measured from the middle of the cell; half a cell
        // puts it on the edge, or on a corner for the diagonal.
        book.Add(FillingSweetMilk, 1, Flow(new Vector2(0, -Cell / 2)));
        book.Add(FillingSweetMilkDiagonal, 1, Flow(new Vector2(Cell / 2, -Cell / 2)));
        book.Add(MilkSplash, 0.7f, Splat(White), Drops(12, White));
        // Drops is asked for none at once, only for its style, and the rate then makes a steady
        // trickle. At 14 a second and 0.25 seconds of life, three or four are in the air at a
        // time.
        book.Add(GateFill, 1,
            new Spray(Drops(0, White).Style with { Rate = 14, Direction = (260, 280), Speed = 60, Lifetime = 0.25f })
            {
                At = new(0, -20),
            });
    }

    /// <summary>A wobbling blob in flight.</summary>
    public static IEffectPart[] Gob(Rgba tint) =>
    [
        new Spray(Tail(tint).Style with { Sprites = ["board/fx/blob"], Rate = 35, Scale = (0.25f, 0.5f) }),
        new Puppet("board/fx/blob") { Tint = tint, Stretch = [(0, 0.88f), (0.15f, 1.14f), (0.3f, 0.88f)], Loops = true },
    ];

    /// <summary>
    /// Milk grows from a tenth to full size while it slides to the middle in 0.24 seconds. The
    /// bubbles start shortly before it gets there.
    /// </summary>
    private static IEffectPart[] Flow(Vector2 from) =>
    [
        new Puppet("board/layers/milk-flow")
        {
            Layer = BoardLayers.Pictures,
            X = [(0, from.X), (0.24f, 0)],
            Y = [(0, from.Y), (0.24f, 0)],
            Scale = [(0, 0.1f), (0.24f, 1)],
        },
        Bubbles(4, White).After(0.15f),
    ];
}
