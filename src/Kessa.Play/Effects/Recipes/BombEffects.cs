/*
 * Writes the recipes for bombs that clear a line or an area, and for their mixes. AddTo enters
 * them in the book, and the private builders put each one together from flashes, rings, sprays and
 * puppets whose times count from the start of the effect. Most wind-ups and sweep speeds are
 * constants of the board's own effect classes, so the picture keeps time with the rule. Sweep is
 * the shared core of every line effect here.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Board.Mixes;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Line sweeps, area rings and their mixes.</summary>
internal static class BombEffects
{
    /// <summary>
    /// Angles in degrees. A sweep is laid out along X and then turned as a whole, so a column is a
    /// row turned by 90.
    /// </summary>
    private const float Row = 0;
    private const float Column = 90;
    /// <summary>
    /// How far a sweep reaches to each side, in cells. It sets the sweep's duration as well as its
    /// length.
    /// </summary>
    private const int SweepCells = 8;

    /// <summary>
    /// The number after each key is the recipe's length in seconds. BoardEffects.Play despawns the
    /// node after it, so a part that ends later is cut off.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        book.AddColours(BombCrushRed, 0.75f, colour => Blast(PieceColours.Of(colour), 5 * Cell, at: 0));
        book.AddColours(HBombCrushRed, 0.9f, colour => LineBomb(ChipType.HBomb, colour, Row));
        book.AddColours(VBombCrushRed, 0.9f, colour => LineBomb(ChipType.VBomb, colour, Column));
        book.Add(SmallCandyBombMixRemoveRed, 0.7f, Puffs(9, Soil), Stars(6, 320));
        book.Add(BombBombMixCrush, 1.2f, AreaAreaMix());
        book.Add(HVBombMixCrush, 0.9f, LineLineMix());
        book.Add(HBombBombMixCrush, 1.1f, TripleSweep("board/boosters/row", Row, new Vector2(0, Cell)));
        book.Add(VBombBombMixCrush, 1.1f, TripleSweep("board/boosters/column", Column, new Vector2(Cell, 0)));
    }

    /// <summary>
    /// All sizes are shares of the one given: for 5 cells the tinted flash is 5.5 cells and the
    /// white ring 3.5. The white ring starts 0.05 seconds after the rest, so that two fronts can be
    /// told apart.
    /// </summary>
    public static IEffectPart[] Blast(Rgba tint, float size, float at) =>
    [
        Flash(tint with { A = 0.5f }, size * 1.1f, 0.3f).After(at), Rays(Gold with { A = 0.6f }, size, 0.35f).After(at),
        Flash(White, size / 3, 0.16f).After(at),
        Ring(tint, size, 0.45f).After(at), Ring(White, size * 0.7f, 0.35f).After(at + 0.05f),
        Shards(16, size * 1.3f, tint, tint, White).After(at), Sparkles(14, size / 2, White, Gold).After(at),
    ];

    private static IEffectPart[] AreaAreaMix()
    {
        // The blast starts when the mix's own wind-up ends. The second ring's 0.58 is a plain
        // number and has to be moved by hand if the wind-up changes.
        const float FuseSeconds = SimpleSimpleMixEffect.WindUpSeconds;
        return
        [
            Implosion(Gold, 5 * Cell, FuseSeconds), Gather(130, 0.2f, White, Gold),
            Fuse("board/boosters/pre-area-bombs", FuseSeconds, 2), .. Blast(Gold, 8 * Cell, at: FuseSeconds),
            Ring(Jelly, 7 * Cell, 0.55f).After(0.58f), Stars(12, 560).After(FuseSeconds),
        ];
    }

    private static IEffectPart[] LineLineMix()
    {
        // Both rockets swell in the same place, then a row and a column sweep leave at the same
        // moment and form a cross.
        const float FuseSeconds = HVBombMixEffect.WindUpSeconds;
        return
        [
            Fuse("board/boosters/row", FuseSeconds, 1.3f), Fuse("board/boosters/column", FuseSeconds, 1.3f),
            Ring(Gold, 3 * Cell).After(FuseSeconds),
            Sweep(Gold, Row, at: FuseSeconds, LineSweep.StepSeconds), Sweep(Gold, Column, at: FuseSeconds, LineSweep.StepSeconds),
        ];
    }

    /// <summary>
    /// The fuse shows the bomb's own piece in its colour during the wind-up, and the sweep, flash
    /// and shards all wait for its end.
    /// </summary>
    private static IEffectPart[] LineBomb(ChipType type, int colour, float angle)
    {
        const float FuseSeconds = LineSweep.WindUpSeconds;
        var tint = PieceColours.Of(colour);
        return
        [
            Implosion(tint, 150, FuseSeconds), Fuse(BoardSprites.Piece(type, colour), FuseSeconds, 1.35f),
            Sweep(tint, angle, FuseSeconds, LineSweep.StepSeconds), Flash(White, 120).After(FuseSeconds),
            Shards(8, 240, tint).After(FuseSeconds),
        ];
    }

    private static IEffectPart[] TripleSweep(string rocket, float angle, Vector2 apart)
    {
        const float FuseSeconds = SimpleLineMixEffect.WindUpSeconds;
        // One sweep is built and copied to either side. The offset must lie across the direction
        // of travel: a row takes (0, Cell), which gives three neighbouring rows, while (Cell, 0)
        // would lay them over one another.
        var sweep = Sweep(Gold, angle, FuseSeconds, SimpleLineMixEffect.StepSeconds);
        return
        [
            Implosion(Gold, 4 * Cell, FuseSeconds), Fuse(rocket, FuseSeconds, 2.4f), sweep with { At = -apart }, sweep,
            sweep with { At = apart }, Flash(White, 3 * Cell).After(FuseSeconds), Ring(Jelly, 4 * Cell).After(FuseSeconds),
        ];
    }

    /// <summary>Two comets that leave in opposite directions, level with the cells that are being cleared.</summary>
    private static Puppet Sweep(Rgba tint, float angle, float at, float secondsPerCell)
    {
        // The comet runs from 0.5 to 8.5 cells, which is 8 cells in 8 steps, so it passes one cell
        // per step. That holds only with linear easing. At 0.05 seconds per cell, for example, the
        // run would take 0.4 seconds.
        var end = at + (SweepCells * secondsPerCell);
        var comet = new Puppet("board/fx/comet")
        {
            Size = new(210, 76),
            Tint = tint,
            X = [(at, Cell / 2), (end, (SweepCells + 0.5f) * Cell)],
            ScaleX = [(at, 0.3f), (at + 0.1f, 1)],
            Alpha = [.. From(at), (end - 0.12f, 1), (end, 0)],
            Ease = Ease.Linear,
            Carries = [new Puppet("board/fx/comet") { Size = new(170, 40) }, new Puppet("board/fx/sparkle") { Size = new(64) }],
        };
        // The beam is 16 cells long to cover both directions. It stretches in the same time as the
        // comets fly and fades out 0.15 seconds after they have gone.
        var beam = new Puppet("board/fx/beam")
        {
            Size = new(2 * SweepCells * Cell, Cell),
            Tint = tint,
            IsAdditive = true,
            ScaleX = [(at, 0.1f), (end, 1)],
            Alpha = [.. From(at), (end - 0.1f, 0.55f), (end + 0.15f, 0)],
            Ease = Ease.Linear,
        };
        // Called for its style only; the spray below takes that over and spreads it along the line
        // with a shorter life.
        var dust = Sparkles(16, 14, White, tint).After(at + 0.12f);
        // This puppet has no picture and only turns what it carries. The second comet is the first
        // one inside a puppet turned by 180 degrees, so both share a single set of tracks.
        return new Puppet
        {
            Angle = angle,
            Carries =
            [
                beam, comet, new Puppet { Angle = 180, Carries = [comet] },
                new Spray(dust.Style with { Area = new(SweepCells * Cell, Cell / 2), Lifetime = (0.25f, 0.5f) }),
            ],
        };
    }
}
