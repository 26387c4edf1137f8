/*
 * Registers the timed looks of the pastry bag in a RecipeBook: its throw, the flying drop, the
 * jail that chocolate makes, the stun and the damage. AddTo builds the entries from the shared
 * puppets of Moves and the sprays of Sprays, each with its length in seconds. The stun is split
 * into start, loop and end, and the sprites carry over: start and loop show the stunned bag, the
 * end flinches as the awake one.
 */
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The pastry bag, and the chocolate that it throws.</summary>
internal static class PastryBagEffects
{
    private const string Awake = "board/obstacles/pastry-bag";
    private const string Stunned = "board/obstacles/pastry-bag-stunned";
    private const string Crushed = "board/obstacles/pastry-bag-crushed";
    /// <summary>
    /// Seconds into the action when the chocolate leaves: the squash sits 0.1 s before it, at
    /// 0.467, and the stretch and the drops fall on it. It has to stay between 0.1 and 0.8, or the
    /// keys run out of order.
    /// </summary>
    private const float ShotAt = 0.567f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(PastryBagAction, 1.667f,
            new Puppet(Awake)
            {
                Stretch = [(0, 1), (ShotAt - 0.1f, 0.72f), (ShotAt, 1.3f), (0.8f, 0.9f), (1, 1)],
                Y = [(0, 0), (ShotAt - 0.1f, -8), (ShotAt, 10), (0.8f, -2), (1, 0)],
            },
            Drops(6, Chocolate).After(ShotAt) with { At = new(0, 30) });
        book.Add(ThrowingChocolateDrop, 1, LayerEffects.Gob(Chocolate));
        book.Add(ChocolateJailMake, 1.1f,
            Splat(Chocolate), Drops(8, Chocolate),
            new Puppet("board/obstacles/jail")
            {
                Scale = [(0.2f, 1.5f), (0.42f, 0.92f), (0.6f, 1)],
                Alpha = [(0.2f, 0), (0.35f, 1)]
            });
        book.Add(PastryBagStunStart, 0.583f, Flash(White, 110), Flinch(Stunned, 0.5f), Sparkles(5, 45, Gold));
        book.Add(PastryBagStunLoop, 1.6f, new Puppet(Stunned) { Turn = Rattle(5, 1.6f, 2), Loops = true }, Dizziness());
        book.Add(PastryBagStunEnd, 0.15f, Flinch(Awake, 0.15f));
        // Until and From meet at 0.15 s, so the stunned bag goes and the crushed one comes within
        // the same hundredth of a second.
        book.Add(PastryBagDamaged, 0.833f,
            new Puppet(Stunned) { Stretch = [(0, 1), (0.15f, 0.6f)], Y = [(0, 0), (0.15f, -12)], Alpha = Until(0.15f) },
            Flinch(Crushed, 0.6f) with { Alpha = From(0.15f) }, Drops(14, Chocolate).After(0.12f), Puffs(4, White).After(0.12f));
        book.Add(PastryBagCrushed, 1, new Puppet(Crushed));
    }
}
