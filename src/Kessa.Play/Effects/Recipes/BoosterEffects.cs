/*
 * Writes the recipes for boosters used on the board and for purchases on their way from the store.
 * Each staged effect hangs on a few named moments, such as the strike or the opening of the box,
 * and its parts are delayed to meet them. The purchases share one builder and differ only in their
 * icon.
 */
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Boosters at work, and on their way from the store.</summary>
internal static class BoosterEffects
{
    /// <summary>
    /// The hammer's head is down at this moment, and the flash, ring and stars wait for it. It has
    /// to stay between 0.42 and 0.62, the neighbouring keys of the swing, to keep them in order.
    /// </summary>
    private const float StrikeAt = 0.5f;
    /// <summary>
    /// Here the closed box ends its swell and the open one begins to show. It must stay after 0.3
    /// and before 1.6, the fixed keys on either side.
    /// </summary>
    private const float BoxOpensAt = 0.85f;
    /// <summary>
    /// The squash on landing is keyed around this moment, at 0.12 and 0.22 seconds, and must be
    /// over before the rebound at 0.4.
    /// </summary>
    private const float PackLandsAt = 0.16f;
    private const float PackBurstsAt = 2.3f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(Hammer, 1.15f,
            Implosion(White, 150, StrikeAt), Flash(Gold, 190).After(StrikeAt), Ring(White, 170).After(StrikeAt), Swing(),
            Stars(8, 330).After(StrikeAt));
        // The recipe lasts 2.3 + 1.45 = 3.75 seconds, so moving the burst keeps the time left for
        // the shockwave, which starts 0.1 seconds after it.
        book.Add(CandyPack, PackBurstsAt + 1.45f,
        [
            Puffs(7, White).After(PackLandsAt), Gather(150, 1.4f, PieceColours.All).After(0.6f),
            Fuse("board/boosters/candy-pack", PackBurstsAt, 2.3f) with
            {
                Y = [(0, 107), (PackLandsAt, 0)],
                Stretch = [(PackLandsAt - 0.04f, 1.15f), (PackLandsAt + 0.06f, 0.75f), (0.4f, 1.08f), (0.55f, 1)],
            },
            .. RainbowEffects.Shockwave(PackBurstsAt + 0.1f), Flash(White, 4 * Cell).After(PackBurstsAt),
        ]);
        // The tracks given in the with blocks replace whatever the helpers set for the same
        // properties.
        book.Add(StreakBox, 2,
            Rays(Gold, 520, 1.1f).After(BoxOpensAt),
            Fuse("popups/streak-box", BoxOpensAt, 1.2f) with
            {
                Size = new(170),
                Scale = [(0, 0), (0.2f, 1.15f), (0.3f, 1), (BoxOpensAt, 1.2f)],
            },
            Flinch("popups/streak-box-open", 2) with
            {
                Size = new(200),
                Alpha = [.. From(BoxOpensAt), (1.6f, 1), (2, 0)],
            },
            Flash(White, 320).After(BoxOpensAt), Stars(12, 520).After(BoxOpensAt));
        // The sign fades to nothing at 0.5 seconds, just as the recipe ends, so it does not vanish
        // abruptly.
        book.Add(BoosterRefused, 0.5f,
            PopIn("board/fx/refused", 0.2f) with { Turn = Rattle(10, 0.4f, 4), Alpha = [(0.35f, 1), (0.5f, 0)] });

        book.Add(SuccessBuyMove, 1, Bought("board/boosters/pre-moves"));
        book.Add(SuccessBuyMagicHammer, 1, Bought("board/boosters/hammer"));
        book.Add(SuccessBuyCandyCrane, 1, Bought("board/boosters/crane"));
        book.Add(SuccessBuyLife, 1, Bought("ui/icons/heart-large"));
        book.Add(SuccessBuyCandyPack, 1, Bought("board/boosters/candy-pack"));
        book.Add(SuccessBuyBoosterHBomb, 1, Bought("board/boosters/row"));
        book.Add(SuccessBuyBoosterVBomb, 1, Bought("board/boosters/column"));
    }

    /// <summary>The joint is the grip, placed so that the head comes down on the cell.</summary>
    private static Puppet Swing() => new()
    {
        At = new(72, 30),
        Turn = [(0, 60), (0.36f, 5), (0.42f, 5), (StrikeAt, 128), (0.62f, 105), (0.85f, 112)],
        Scale = [(0, 0.3f), (0.15f, 1)],
        Alpha = [(0, 0), (0.1f, 1), (0.7f, 1), (0.9f, 0)],
        Carries = [new Puppet("board/boosters/hammer") { At = new(34, 39), Size = new(120) }],
    };

    /// <summary>
    /// The icon has no track of its own, so any travel has to come from whoever moves the node.
    /// </summary>
    private static IEffectPart[] Bought(string icon) =>
        [Tail(Gold, White), Sunburst(Gold, 230), Halo(Gold, 150), new Puppet(icon) { Size = new(96) }, Glitter(120, White)];
}
