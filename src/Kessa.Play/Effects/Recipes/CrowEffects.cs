/*
 * Writes the recipes for the crow and the magical crow as they move, get hit, leave and cast.
 * Flapping builds a bird with a beating wing, Hop adds the arc of a move to it, and Hit shows the
 * dizzy bird. The bird's name is part of each sprite path, so a new bird needs pictures that
 * follow the same pattern.
 */
using Kessa.Engine.Drawing;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Moves;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The two crows: flying, hit, and casting a spell. They face left.</summary>
internal static class CrowEffects
{
    /// <summary>
    /// This and the next length come from the crow's own rule, so the picture ends together with
    /// its move or its daze.
    /// </summary>
    private const float MoveSeconds = Crow.CrowMovingTime;
    private const float DizzySeconds = Crow.DizzySeconds;
    /// <summary>
    /// The ring bursts as the bird snaps forward. The backward lean comes 0.12 seconds earlier, at
    /// 0.48.
    /// </summary>
    private const float SpellAt = 0.6f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(CrowMove, MoveSeconds, Hop("crow"), Feathers(2, Plumage));
        book.Add(CrowBeAttacked, DizzySeconds, Hit("crow", Plumage));
        book.Add(CrowRemove, 1, Flapping("crow"));
        book.Add(MagicalCrowMove, MoveSeconds, Hop("magical-crow"), Glitter(70, Magic, White));
        book.Add(MagicalCrowBeAttacked, DizzySeconds, Hit("magical-crow", Magic));
        book.Add(MagicalCrowRemove, 1, Tail(Magic, White), Flapping("magical-crow"));
        book.Add(MagicalCrowAttack, 1.117f,
            Gather(60, SpellAt - 0.25f, Magic, White), Ring(Magic, 190).After(SpellAt),
            Flapping("magical-crow") with
            {
                Y = [(0, 0), (0.45f, 12), (1.1f, 0)],
                Turn = [(0, 0), (SpellAt - 0.12f, -22), (SpellAt, 24), (1.1f, 0)],
            });
        book.Add(MagicalCrowAttackedBlock, 0.667f, Flash(Magic, 140), Puffs(9, Magic).After(0.05f), Sparkles(8, 50, White));
    }

    /// <summary>
    /// The wing is carried by the body, so it follows each hop and turn. One beat takes 0.18
    /// seconds and ends at the angle it began with, which keeps the loop smooth.
    /// </summary>
    private static Puppet Flapping(string bird) => new($"board/obstacles/{bird}")
    {
        Carries = [new Puppet($"board/fx/{bird}-wing") { At = new(3, -8), Turn = [(0, 15), (0.09f, -75), (0.18f, 15)],
            Loops = true }],
    };

    /// <summary>
    /// The highest point is halfway through the move. The stretch keys stay in order only while a
    /// move lasts longer than 0.25 seconds.
    /// </summary>
    private static Puppet Hop(string bird) => Flapping(bird) with
    {
        Y = [(0, 0), (MoveSeconds / 2, 22), (MoveSeconds, 0)],
        Stretch = [(0, 0.85f), (0.15f, 1.1f), (MoveSeconds - 0.1f, 1), (MoveSeconds, 0.92f)],
    };

    private static IEffectPart[] Hit(string bird, Rgba plumage) =>
    [
        Flash(White, 110), Flinch($"board/obstacles/{bird}-dizzy", 0.4f) with { Turn = Rattle(12, DizzySeconds, 4) }, Dizziness(),
        Feathers(9, plumage),
    ];
}
