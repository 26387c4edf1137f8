using Kessa.Engine.Drawing;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Particles;

/// <summary>
/// How an emitter's particles are born, move and fade. Times are seconds, lengths design units, angles degrees.
/// </summary>
/// <param name="Sprites">The baked sprites, of which each particle takes one.</param>
public sealed record ParticleStyle(params IReadOnlyList<string> Sprites)
{
    /// <summary>How long after <see cref="ParticleEmitter.Play"/> the first particle comes.</summary>
    public float Delay { get; init; }

    /// <summary>How many come at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many more come each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Between Lifetime { get; init; } = 0.5f;

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born. With a negative speed, a ring closes in.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Multiplies the sprite's natural size.</summary>
    public Between Scale { get; init; } = 1;

    /// <summary>What multiplies <see cref="Scale"/> at birth and at death.</summary>
    public (float Start, float End) Growth { get; init; } = (1, 1);

    public Ease GrowthEase { get; init; }

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns a second about the sprite's own horizontal axis, as a falling scrap of paper does.</summary>
    public Between Flutter { get; init; }

    /// <summary>Whether the sprite's right side points the way it flies.</summary>
    public bool FacesForward { get; init; }

    /// <summary>Each particle takes one of these, multiplied by the emitter's tint.</summary>
    public IReadOnlyList<Rgba> Colours { get; init; } = [Rgba.White];

    /// <summary>The shares of its life in which a particle fades in, and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    public bool IsAdditive { get; init; }

    /// <summary>Whether particles stay where they were born when the emitter's own node moves on, and so form a trail.</summary>
    public bool Trails { get; init; }
}
