/*
 * Writes the recipes for what an obstacle throws off when it is hit or destroyed. Most are a
 * single burst from the first moment, while the jail and the last hit on a button first swell and
 * then break. The button recipes come from two builders, one for a hit that leaves a button and
 * one for a hit that does not.
 */
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>What is left of an obstacle after a hit.</summary>
internal static class DebrisEffects
{
    /// <summary>
    /// Shared by the swelling button, its ring and its shards. The recipes last 1.2 seconds, which
    /// leaves 0.7 for the burst.
    /// </summary>
    private const float ButtonBurstsAt = 0.5f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(WaferCrush, 0.7f, Flash(Gold, 90), Puffs(3, White), Crumbs(12, Biscuit, Biscuit, Chocolate, White));
        book.Add(DigCrush, 0.7f, Puffs(6, Soil), Crumbs(12, Soil, Chocolate));
        book.Add(RockCandyCrush, 0.7f, Flash(Ice, 100), Shards(10, 240, Ice, White), Sparkles(4, 45, White));
        book.Add(NumberChocolateCrush, 0.7f, Ring(Gold, 110), Crumbs(10, Chocolate), Stars(3, 230));
        // The jail swells for 0.2 seconds, and the ring and crumbs are held back until then.
        book.Add(JailCrush, 0.9f, Fuse("board/obstacles/jail", 0.2f, 1.15f), Ring(Biscuit, 120).After(0.2f),
            Crumbs(16, Chocolate).After(0.2f));
        book.AddColours(DrinkCrushRed, 0.7f, colour =>
            [Flash(PieceColours.Of(colour), 110), Drops(9, PieceColours.Of(colour)), Bubbles(8, PieceColours.Of(colour))]);

        book.Add(RemoveClothButtonHP1, 1.2f, ButtonBursts(1, Gold));
        // The number is the level that is left, but the tint is that of the level just lost: a hit
        // on level 2 shows button 1 and throws Jelly shards.
        book.Add(RemoveClothButtonHP2, 1, ButtonChips(1, Jelly));
        book.Add(RemoveClothButtonHP3, 1, ButtonChips(2, Magic));
        book.Add(RemoveClothButtonHP2Finish, 1.2f, ButtonBursts(2, Jelly));
        book.Add(RemoveClothButtonHP3Finish, 1.2f, ButtonBursts(3, Magic));
        book.Add(RemoveYarn, 0.6f, Puffs(3, Yarn), Feathers(4, Yarn));
    }

    /// <summary>
    /// Here the level is that of the button which breaks, since none is left to show.
    /// </summary>
    private static IEffectPart[] ButtonBursts(int level, Rgba tint) =>
    [
        Fuse($"board/obstacles/button-{level}", ButtonBurstsAt, 1.25f), Ring(tint, 120).After(ButtonBurstsAt),
        Shards(12, 250, tint).After(ButtonBurstsAt),
    ];

    private static IEffectPart[] ButtonChips(int levelLeft, Rgba tint) =>
        [Flinch($"board/obstacles/button-{levelLeft}", 0.4f), Flash(White, 90), Shards(9, 230, tint)];
}
