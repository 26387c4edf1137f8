using System.Runtime.InteropServices;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Particles;

/// <summary>Gives off particles whenever it is enabled. They are only for show: a world that nothing draws has none.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Graphic, ILateUpdate
{
    private readonly List<Particle> particles = new(style.Burst);
    private bool isEmitting;
    private float time;
    private int born;

    /// <summary>Set it before playing, not while particles are alive.</summary>
    public ParticleStyle Style { get; set; } = style;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Emits from the start again. Particles in the air live on.</summary>
    public void Play() => (isEmitting, time, born) = (World.Renderer is not null, -Style.Delay, 0);

    /// <summary>Emits no more. Particles in the air live on.</summary>
    public void Stop() => isEmitting = false;

    public void LateUpdate()
    {
        var alive = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (ref var particle in all)
        {
            if (particle.Step(Style, World.Time.Delta))
            {
                all[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, alive);
        if (isEmitting)
        {
            Emit();
        }
    }

    public override void Draw(DrawList list, in Matrix3x2 toPixels, float alpha)
    {
        // A trail is kept in the parent's units, which the emitter's own movement leaves alone.
        var space = Style.Trails && Matrix3x2.Invert(Node.LocalToParent, out var fromParent) ? fromParent * toPixels : toPixels;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Draw(Style, list, space, Tint, alpha);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
    }

    private void Emit()
    {
        time += World.Time.Delta;
        var due = time < 0 ? 0 : Style.Burst + (int)(Style.Rate * Math.Min(time, Style.Duration));
        var origin = Style.Trails ? Node.LocalToParent.Translation : Vector2.Zero;
        for (; born < due; born++)
        {
            particles.Add(new Particle(Style, origin, World.Content.Sprites, World.CosmeticRandom));
        }

        isEmitting = time < (Style.Rate > 0 ? Style.Duration : 0);
    }
}
