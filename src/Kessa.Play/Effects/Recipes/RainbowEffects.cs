/*
 * Registers the looks of the rainbow bomb: its making, its use, the throw, and the mix of two of
 * them. The mix comes as two entries, Dance for the two balls that circle and meet, and Shockwave
 * for the rings that spread afterwards. Shockwave takes a start time that it adds to each of its
 * parts, so the whole wave can also be laid into a longer recipe.
 */
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringBlockType;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The rainbow bomb: its birth, its throws, and two of them together.</summary>
internal static class RainbowEffects
{
    private const string Ball = "board/pieces/rainbow-bomb";
    /// <summary>
    /// Shared with the mix effect, so a change there moves the end of the dance here too. The
    /// dancer has a fixed key at 1.7 s, so this must stay above that.
    /// </summary>
    private const float DanceSeconds = Board.Mixes.RainbowRainbowMixEffect.DanceSeconds;

    public static void AddTo(RecipeBook book)
    {
        book.Add(RainbowBombMake, 0.7f,
            Rays(Gold, 260, 0.7f), Implosion(White, 220, 0.2f), PopIn(Ball, 0.65f) with { Turn = [(0, 360), (0.6f, 0)] },
            Flash(White, 120).After(0.12f), Sparkles(14, 75, PieceColours.All).After(0.08f));
        // The swell happens once, on an outer puppet, to keep it out of the looping turn of the
        // ball inside.
        book.Add(RainbowBombUse, 1,
            Sunburst(Gold, 220), Halo(Magic, 150),
                new Puppet { Scale = [(0, 1), (0.25f, 1.3f)], Carries = [Spinning(Ball, 0.6f)] },
            Glitter(120, PieceColours.All));
        book.Add(RainbowThrow, 0.6f,
            Tail(PieceColours.All), Halo(Gold, 84), Spinning("board/fx/sparkle", 0.5f) with { Size = new(58) });
        // The extra 0.2 s leaves room for the sunburst, which stays until 0.1 s after the dance.
        book.Add(RainbowRainbowMixMake, DanceSeconds + 0.2f, Dance());
        book.Add(RainbowRainbowMixRemove, 1.5f, Shockwave());
    }

    /// <summary>A ring in every colour, spreading a cell each tenth of a second as the removals do.</summary>
    public static IEffectPart[] Shockwave(float at = 0) =>
    [
        Flash(White, 6 * Cell, 0.35f).After(at), Rays(Gold, 9 * Cell, 0.6f).After(at),
        .. PieceColours.All.Select((tint, i) => Ring(tint with { A = 0.55f }, 18 * Cell, 0.95f,
            Ease.Linear).After(at + (i * 0.06f))),
        Sparkles(40, 5 * Cell, PieceColours.All).After(at), Stars(16, 620).After(at),
    ];

    /// <summary>
    /// One dancer is carried twice, the second time turned by 180 degrees, so the two balls stay
    /// opposite each other. The carrier makes five turns (-1800 degrees), slow at first because of
    /// InQuad, while X swings out to 78 and back to 0. The balls therefore meet in the centre at
    /// DanceSeconds, where Until hides them.
    /// </summary>
    private static IEffectPart[] Dance()
    {
        var dancer = new Puppet
        {
            X = [(0, 20), (0.7f, 78), (1.7f, 60), (DanceSeconds, 0)],
            Carries = [Halo(Gold, 130), Spinning(Ball, 0.7f)],
        };
        // Gather stops 0.3 s early and its sparkles live 0.28 s, so the last are gone before the
        // balls meet. The implosion lasts 0.5 s and starts that much early, to close at the same
        // moment.
        return
        [
            new Puppet { Scale = [(0, 0.3f), (DanceSeconds, 1)], Alpha = Until(DanceSeconds + 0.1f),
                Carries = [Sunburst(Magic, 420)] },
            Gather(190, DanceSeconds - 0.3f, PieceColours.All),
            new Puppet
            {
                Turn = [(0, 0), (DanceSeconds, -1800)],
                Scale = [(0, 1), (DanceSeconds, 1.6f)],
                Alpha = Until(DanceSeconds),
                Ease = Ease.InQuad,
                Carries = [dancer, new Puppet { Angle = 180, Carries = [dancer] }],
            },
            Implosion(White, 6 * Cell, 0.5f).After(DanceSeconds - 0.5f),
        ];
    }
}
