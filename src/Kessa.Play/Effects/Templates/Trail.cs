using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>Drags an emitter along that hangs outside this node, so that its particles neither move nor vanish with it.</summary>
internal sealed class Trail(ParticleStyle style) : Component, IUpdate
{
    private ParticleEmitter? emitter;
    private bool isLaid;

    public void Update()
    {
        emitter!.Node.WorldPosition = Node.WorldPosition;

        // Not on being enabled: the spawner has yet to put the effect in its place then.
        if (!isLaid)
        {
            isLaid = true;
            emitter.Play();
        }
    }

    protected override void OnEnable()
    {
        if (emitter is null || emitter.Node.IsDestroyed)
        {
            var home = (World.Pools.Find(NamedPools.GameEffect)?.Node ?? World.Root).AddChild(nameof(Trail));
            (home.Layer, home.Order) = (BoardEffects.Layer, -1);
            emitter = home.Add(new ParticleEmitter(style) { PlaysOnEnable = false });
        }

        isLaid = false;
    }

    protected override void OnDisable() => emitter?.Stop();

    protected override void OnDestroy() => emitter?.Node.Destroy();
}
