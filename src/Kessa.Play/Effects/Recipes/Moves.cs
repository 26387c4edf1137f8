using Kessa.Engine.Drawing;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;
using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The movements that the recipes share.</summary>
internal static class Moves
{
    public const float Cell = BoardManager.SlotOffset;

    /// <summary>The pause between two keys that makes a cut.</summary>
    private const float Instant = 0.01f;

    /// <summary>Alpha keys of what vanishes at a moment.</summary>
    public static (float, float)[] Until(float seconds) => [(seconds - Instant, 1), (seconds, 0)];

    /// <summary>Alpha keys of what appears at a moment.</summary>
    public static (float, float)[] From(float seconds) => [(seconds - Instant, 0), (seconds, 1)];

    /// <summary>Turn keys that rattle to and fro and end upright.</summary>
    public static (float, float)[] Rattle(float degrees, float seconds, int swings) =>
    [
        (0, 0),
        .. Enumerable.Range(1, swings).Select(i => (seconds * i / (swings + 1), i % 2 == 0 ? degrees : -degrees)),
        (seconds, 0),
    ];

    public static Puppet PopIn(string sprite, float seconds) =>
        new(sprite) { Scale = [(0, 0.4f), (seconds * 0.35f, 1.35f), (seconds * 0.7f, 0.92f), (seconds, 1)] };

    /// <summary>Swells and rattles, then is gone.</summary>
    public static Puppet Fuse(string sprite, float seconds, float swell) =>
        new(sprite)
        {
            Scale = [(0, 1), (seconds, swell)],
            Turn = Rattle(7, seconds, (int)(seconds * 16)),
            Alpha = Until(seconds)
        };

    /// <summary>Takes a knock and wobbles back into shape.</summary>
    public static Puppet Flinch(string sprite, float seconds) =>
        new(sprite) { Stretch = [(0, 1), (seconds * 0.2f, 0.78f), (seconds * 0.55f, 1.14f), (seconds, 1)] };

    public static Puppet Spinning(string sprite, float secondsPerTurn) =>
        new(sprite) { Turn = [(0, 0), (secondsPerTurn, -360)], Ease = Ease.Linear, Loops = true };

    public static Puppet Halo(Rgba colour, float size) =>
        new("board/fx/glow") { Size = new(size), Tint = colour, IsAdditive = true };

    public static Puppet Sunburst(Rgba colour, float size) =>
        Spinning("board/fx/rays", 4) with { Size = new(size), Tint = colour, IsAdditive = true };

    /// <summary>Three stars that circle over a stunned head.</summary>
    public static Puppet Dizziness() => new()
    {
        At = new(0, 24),
        Stretch = [(0, 0.62f)],
        Carries = [new Puppet { Turn = [(0, 0), (1.2f, 360)], Ease = Ease.Linear, Loops = true,
            Carries = [Star(0), Star(120), Star(240)] }],
    };

    private static Puppet Star(float degrees) =>
        new() { Angle = degrees, Carries = [new Puppet("board/fx/star") { At = new(16, 0), Size = new(16) }] };
}
