/*
 * Registers the looks of the slime parent and of the puddles that it breeds into neighbouring
 * cells. AddTo adds the parent's breeding, stun and death directly, and loops over four directions
 * for the spreading. For each direction Lean tips a puddle towards the neighbour and back, and
 * Creep sends a blob across that becomes a new puddle there.
 */
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The breeding slime and its puddles.</summary>
internal static class SlimeEffects
{
    private const string Parent = "board/obstacles/slime";
    private const string Stunned = "board/obstacles/slime-stunned";
    private const string Crushed = "board/obstacles/slime-crushed";
    private const string Puddle = "board/obstacles/slime-child";
    /// <summary>
    /// Shared with the parent's own code. Lean peaks at 0.25 s and Creep has a key at 0.55 s before
    /// this one, so it must stay above 0.55.
    /// </summary>
    private const float CreepSeconds = GreenSlimeParent.CreepSeconds;

    public static void AddTo(RecipeBook book)
    {
        book.Add(GreenSlimeParentBreed, 1.217f,
            new Puppet(Parent) { Stretch = [(0, 1), (0.2f, 1.2f), (0.45f, 0.72f), (0.65f, 1.2f), (0.9f, 0.9f), (1.2f, 1)] },
            Bubbles(7, Slime).After(0.45f));
        book.Add(GreenSlimePop, 0.95f, Splat(Slime).After(0.15f), Bubbles(5, Slime), Drops(10, Slime).After(0.25f));

        // Top, bottom, right, left: the order of the keys.
        Vector2[] ways = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];
        // The index serves both as the offset from the T key and as the place in ways, so the two
        // orders must agree: side 2 is the third key and UnitX, to the right.
        for (var side = 0; side < ways.Length; side++)
        {
            book.Add(GreenSlimeBreedingStartT + side, CreepSeconds, Lean(ways[side] * 9));
            book.Add(GreenSlimeBreedingEndT + side, 0.833f, Creep(ways[side] * Cell));
        }

        book.Add(GreenSlimeParentStunStart, 0.167f, Flash(White, 110, 0.16f), Flinch(Stunned, 0.167f));
        // Flinch only supplies the sprite here, as its stretch is replaced by a slow breath that
        // starts and ends at 1 and so loops smoothly.
        book.Add(GreenSlimeParentStunLoop, 1.6f,
            Flinch(Stunned, 1.6f) with { Stretch = [(0, 1), (0.8f, 0.92f), (1.6f, 1)], Loops = true },
            Dizziness());
        book.Add(GreenSlimeParentStunEnd, 0.333f, Flinch(Parent, 0.333f));
        book.Add(GreenSlimeParentDeathStart, 0.417f, Splat(Slime), Flinch(Crushed, 0.417f), Drops(12, Slime));
        book.Add(GreenSlimeParentDeathLoop, 1, new Puppet(Crushed));
    }

    /// <summary>
    /// Moves 9 units out within 0.25 s and is back at 0 by CreepSeconds, on top of the wobble from
    /// Flinch.
    /// </summary>
    private static Puppet Lean(Vector2 by) => Flinch(Puddle, CreepSeconds) with
    {
        X = [(0, 0), (0.25f, by.X), (CreepSeconds, 0)],
        Y = [(0, 0), (0.25f, by.Y), (CreepSeconds, 0)],
    };

    /// <summary>
    /// The blob starts a third of the way over and arrives at 0.35 s. The splat begins at 0.33 s to
    /// cover the landing, and the puddle grows from 0.35 s. It has faded by 0.83 s, just as the
    /// recipe of 0.833 s ends.
    /// </summary>
    private static IEffectPart[] Creep(Vector2 to) =>
    [
        new Puppet("board/fx/blob")
        {
            // For the way up X stays 0 and Y runs from a third of a cell to a full one.
            Tint = Slime,
            X = [(0, to.X / 3), (0.35f, to.X)],
            Y = [(0, to.Y / 3), (0.35f, to.Y)],
            Scale = [(0, 0.2f), (0.3f, 1.3f), (0.45f, 0)],
        },
        Splat(Slime).After(0.33f) with { At = to },
        new Puppet(Puddle) { At = to, Scale = [(0.35f, 0), (0.55f, 1.1f), (CreepSeconds, 1)], Alpha = [(0.72f, 1), (0.83f, 0)] },
    ];
}
