/*
 * Writes the recipes for things that fly to a goal, for the way some of them leave the board, and
 * for the greeting when they arrive. AddTo pairs each key with a length and its parts, and four
 * small builders cover the repeated shapes: in flight, dug up, dropped into a pocket, and arrived.
 * The flying ones have no path here, so their node must be moved from outside.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>What flies to the goals, and what greets it there.</summary>
internal static class CollectEffects
{
    public static void AddTo(RecipeBook book)
    {
        // The piece itself flies in this set. The next one has the same colours but shows a
        // spinning sparkle in place of the piece.
        book.AddColours(CandyCollectTailBlockRed, 1, colour =>
            Flying(BoardSprites.Piece(ChipType.SimpleChip, colour), PieceColours.Of(colour)));
        book.AddColours(CandyCollectTailRed, 1, colour =>
        [
            Tail(PieceColours.Of(colour), White), Halo(PieceColours.Of(colour), 100),
            Spinning("board/fx/sparkle", 1) with { Size = new(56) },
        ]);
        book.Add(CollectMakeCandyBlock, 1, Flying("board/pieces/candy", Jelly));
        book.Add(CollectMakeRainbowBlock, 1, Flying("board/pieces/rainbow-bomb", Gold));
        book.Add(PocketCollect, 1, Flying("board/pieces/candy", Jelly));
        // Half a second is exactly the length of the tracks in Unearthed, so a longer track there
        // needs a longer recipe here.
        book.Add(EffectDiggingCollect, 0.5f, Unearthed("board/obstacles/prize-candy"));
        book.Add(EffectDiggingCollectTreasureG1, 0.5f, Unearthed("board/obstacles/treasure-1"));
        book.Add(EffectDiggingCollectTreasureG2, 0.5f, Unearthed("board/obstacles/treasure-2"));
        book.Add(EffectDiggingCollectTreasureG3, 0.5f, Unearthed("board/obstacles/treasure-3"));

        book.Add(BringDownEffectLight, 0.5f, Rays(Gold, 220, 0.5f), Ring(Gold, 130), Sparkles(8, 55, White, Gold));
        // The bag bobs up by 20 and is back at rest when the recipe ends.
        book.Add(BringDownEffectSwallowBag, 0.5f,
            Flinch("board/pieces/bring-down", 0.5f) with { Y = [(0.1f, 0), (0.3f, 20), (0.5f, 0)] });
        book.Add(BringDownEffectTrail, 1, Tail(Gold, White));
        // The cracker has shrunk to nothing after 0.3 seconds; the rest of the recipe is for the
        // crumbs and sparkles.
        book.Add(CrackerCollect, 0.7f,
            new Puppet("board/pieces/cracker") { Scale = [(0, 1), (0.1f, 1.25f), (0.3f, 0)], Turn = [(0, 0), (0.3f, -120)] },
            Ring(Gold, 120), Crumbs(7, Biscuit), Sparkles(6, 50, White));
        book.Add(RescueFriendCrush, 0.8f, Rays(Gold, 220, 0.8f), Stars(7, 280));
        // The first and last keys of each track are equal, so the loop closes without a jump. One
        // hop takes half a second.
        book.Add(RescueFriendCollect, 1, new Puppet("board/obstacles/friend")
        {
            Y = [(0, 0), (0.25f, 22), (0.5f, 0)],
            Stretch = [(0, 0.85f), (0.2f, 1.1f), (0.5f, 0.85f)],
            Loops = true,
        });

        // Rocks 7 degrees to either side in half a second and passes through upright at the seam
        // of the loop.
        book.Add(GingerManCollect, 1, Tail(Gold, White), new Puppet("board/layers/gingerbread")
        {
            Turn = [(0, 0), (0.125f, 7), (0.375f, -7), (0.5f, 0)],
            Loops = true,
        });
        book.Add(ConnectionCollect, 1, Flying("board/obstacles/connector", White));
        // The vector points from the pocket to the side the candy comes from, which is why bottom
        // and left are negative.
        book.Add(PocketGoalInTop, 0.9f, IntoPocket(Vector2.UnitY));
        book.Add(PocketGoalInBottom, 0.9f, IntoPocket(-Vector2.UnitY));
        book.Add(PocketGoalInRight, 0.9f, IntoPocket(Vector2.UnitX));
        book.Add(PocketGoalInLeft, 0.9f, IntoPocket(-Vector2.UnitX));

        // Arrivals differ only in tint and size; the larger sizes make a bigger flash, ring and
        // spread of sparkles.
        book.Add(BringDownUIEffectDecrease, 0.65f, Arrival(Gold, 110));
        book.Add(PocketCollectFinish, 0.65f, Arrival(Jelly, 110));
        book.Add(CollectBonusReward, 0.65f, Arrival(Gold, 150));
        book.Add(UIEffectAddMove, 0.65f, Arrival(Ice, 190));
        book.Add(PiggyBankJewelTing, 0.65f, Arrival(Magic, 130));
    }

    private static IEffectPart[] Flying(string sprite, Rgba tint) => [Tail(tint, White), Halo(tint, 100), new Puppet(sprite)];

    /// <summary>
    /// The prize swells to 1.6 and settles at 1.2, larger than it began, so whatever takes over
    /// from it should expect that size.
    /// </summary>
    private static IEffectPart[] Unearthed(string sprite) =>
        [Rays(Gold, 190, 0.5f), new Puppet(sprite) { Scale = [(0, 1), (0.25f, 1.6f), (0.5f, 1.2f)] }, Sparkles(6, 50, White)];

    /// <summary>
    /// The candy slides in from one cell away and shrinks on the way, and the sparkles wait until
    /// it has arrived.
    /// </summary>
    private static IEffectPart[] IntoPocket(Vector2 from) =>
    [
        new Puppet("board/pieces/candy")
        {
            // For the right side X runs from one cell to 0 while Y only rises from 0 to 12. For
            // the top X stays at 0 and Y falls from one cell to 12.
            X = [(0, from.X * Cell), (0.25f, 0)],
            Y = [(0, from.Y * Cell), (0.25f, 12)],
            Scale = [(0.1f, 1), (0.35f, 0)],
        },
        Sparkles(7, 45, White, Jelly).After(0.25f),
    ];

    /// <summary>
    /// The sparkles spread over half the given size: 55 for an arrival of 110.
    /// </summary>
    private static IEffectPart[] Arrival(Rgba tint, float size) =>
        [Flash(tint, size), Ring(tint, size), Sparkles(8, size / 2, White, tint)];
}
