using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>Particles. Those that trail stay behind however the effect is carried, and fade out after it has gone.</summary>
internal sealed record Spray(ParticleStyle Style) : IEffectPart
{
    public Vector2 At { get; init; }

    public Spray After(float seconds) => this with { Style = Style with { Delay = seconds } };

    public void AddTo(Node effect)
    {
        if (Style.Trails)
        {
            effect.Add(new Trail(Style));
        }
        else
        {
            effect.AddChild(nameof(Spray), At).Add(new ParticleEmitter(Style));
        }
    }
}
