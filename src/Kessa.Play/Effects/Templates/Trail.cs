using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>Drags an emitter along that hangs outside this node, so that its particles neither move nor vanish with it.</summary>
internal sealed class Trail(ParticleStyle style) : Component, IUpdate
{
    private ParticleEmitter? emitter;

    public void Update() => emitter!.Node.WorldPosition = Node.WorldPosition;

    protected override void OnEnable()
    {
        if (emitter is null || emitter.Node.IsDestroyed)
        {
            var home = (World.Pools.Find(NamedPools.GameEffect)?.Node ?? World.Root).AddChild(nameof(Trail));
            (home.Layer, home.Order) = (BoardEffects.Layer, -1);
            emitter = home.Add(new ParticleEmitter(style));
        }

        emitter.Play();
    }

    protected override void OnDisable() => emitter?.Stop();

    protected override void OnDestroy() => emitter?.Node.Destroy();
}
