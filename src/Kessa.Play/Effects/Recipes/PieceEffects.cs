/*
 * Registers the bursts of plain pieces, the births of the bombs, and a few looks that have no
 * colour of their own. AddTo walks the colour indices and adds one entry for each, with Burst and
 * Birth building the parts for that index. RecipeBook takes a key only once, so a second entry for
 * the same key throws.
 */
using Kessa.Core.Level;
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringBlockType;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>A plain piece bursts, a special one is born.</summary>
internal static class PieceEffects
{
    public static void AddTo(RecipeBook book)
    {
        book.AddColours(SimpleChipCrushRed, 0.7f, Burst);
        // The colour is added to the red key, so each run of bomb keys must follow the order of
        // PieceColours without gaps.
        for (var colour = 0; colour < PieceColours.Count; colour++)
        {
            book.Add(BombMakeRed.Coloured(colour), 0.5f, Birth(ChipType.SimpleBomb, colour));
            book.Add(HBombMakeRed.Coloured(colour), 0.45f, Birth(ChipType.HBomb, colour));
            book.Add(VBombMakeRed.Coloured(colour), 0.45f, Birth(ChipType.VBomb, colour));
        }

        // Two swings put the angles 0, -4, 4, 0 at 0, 0.87, 1.73 and 2.6 s, so the turn ends where
        // it began and loops without a jump.
        book.Add(ChameleonChipIdle, 1, new Puppet("board/pieces/chameleon") { Turn = Rattle(4, 2.6f, 2), Loops = true });
        // Sparkles start 50 units out at about 167 units a second and live 0.28 s, so they cover
        // about 47 units and die close to the centre.
        book.Add(ChameleonChipAction, 1.25f, Gather(50, 0.4f, PieceColours.All), Puffs(6, White).After(0.5f),
            Sparkles(8, 45, PieceColours.All).After(0.6f));
        book.Add(Twinkle, 0.7f, Flash(Gold, 110), Ring(Gold, 100), Sparkles(8, 50, White, Gold));
    }

    /// <summary>
    /// The piece is at its largest at 0.05 s, just as the shards and sparkles start, and has shrunk
    /// to nothing by 0.15 s.
    /// </summary>
    private static IEffectPart[] Burst(int colour)
    {
        var tint = PieceColours.Of(colour);
        var piece = new Puppet(BoardSprites.Piece(ChipType.SimpleChip, colour)) { Scale = [(0, 1), (0.05f, 1.2f), (0.15f, 0)] };
        return
        [
            Flash(tint with { A = 0.55f }, 105, 0.26f), piece, Ring(tint with { A = 0.7f }, 90, 0.26f).After(0.04f),
            Flash(White, 44, 0.14f).After(0.04f),
            Shards(7, 210, tint).After(0.05f), Sparkles(3, 42, White).After(0.05f),
        ];
    }

    private static IEffectPart[] Birth(ChipType type, int colour)
    {
        var tint = PieceColours.Of(colour);
        return
        [
            Rays(tint, 200, 0.45f), Implosion(White, 170, 0.16f), PopIn(BoardSprites.Piece(type, colour), 0.42f),
            Flash(White, 100).After(0.08f), Ring(tint, 140, 0.3f).After(0.14f),
        ];
    }
}
