namespace Kessa.Play.Effects.Idle;

/// <summary>A small sway and breath that starts and ends at rest.</summary>
/// <param name="Seconds">How long one round takes.</param>
/// <param name="Swell">By what share the picture grows at most, on each axis.</param>
/// <param name="Sway">By how many degrees it leans at most.</param>
/// <param name="Swings">How often it goes to and fro in a round.</param>
internal readonly record struct IdleGesture(float Seconds, Vector2 Swell, float Sway, int Swings)
{
    /// <summary>Whether it goes on by itself, without waiting for its turn.</summary>
    public bool Loops { get; init; }

    public static IdleGesture Of(IdleAnimationType kind) => kind switch
    {
        IdleAnimationType.Crow or IdleAnimationType.MagicalCrow => new(2.4f, new(-0.05f, 0.08f), 13, 4),
        IdleAnimationType.ChocolateJail => new(1.5f, new(0.04f), 4, 5),
        IdleAnimationType.RescueFriend => new(2, new(-0.06f, 0.1f), 9, 3),
        IdleAnimationType.GingermanUnderTile => new(2, new(0.02f), 3, 3),
        IdleAnimationType.SimpleBomb => new(1, new(0.07f), 0, 1) { Loops = true },
        IdleAnimationType.ColorHVBomb => new(1.5f, new(0.06f), 0, 1) { Loops = true },
        IdleAnimationType.Rainbow => new(3, new(0.06f), 16, 1) { Loops = true },
        IdleAnimationType.PastryBag or IdleAnimationType.Chameleon => new(2.6f, new(0.02f), 4, 1) { Loops = true },
        IdleAnimationType.GreenSlime => new(1.8f, new(0.05f, -0.05f), 0, 1) { Loops = true },
        IdleAnimationType.BringdownEntryExit or IdleAnimationType.MirelaneExit => new(1, new(0.14f), 0, 1) { Loops = true },
        _ => new(2, new(0.02f), 0, 1) { Loops = true },
    };

    public (Vector2 Scale, float Rotation) At(float share)
    {
        var strength = MathF.Sin(share * MathF.PI);
        var swing = share * Swings * MathF.Tau;
        return (Vector2.One + (Swell * strength * (1 - MathF.Cos(swing)) / 2), Sway * strength * MathF.Sin(swing));
    }
}
