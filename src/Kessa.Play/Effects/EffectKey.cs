namespace Kessa.Play.Effects;

/// <summary>An effect's pool and template. A key of any of the three pools converts to it.</summary>
public readonly record struct EffectKey(string Pool, string Template)
{
    public static implicit operator EffectKey(SpawnStringBlockType key) => new(NamedPools.Blocks, SpawnStringBlock.Get(key));

    public static implicit operator EffectKey(SpawnStringEffectType key) =>
        new(NamedPools.GameEffect, SpawnStringEffect.Get(key));

    public static implicit operator EffectKey(SpawnStringGamePlayingType key) =>
        new(NamedPools.GamePlaying, SpawnStringGamePlaying.Get(key));
}
