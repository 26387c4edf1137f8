using System.Globalization;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects.Recipes;
using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects;

/// <summary>
/// Shows effects. They are only for show: no rule waits for one, and none can fail for want of a template or a pool.
/// </summary>
public static class BoardEffects
{
    /// <summary>The sorting layer of the effects that have no parent: above the board, below the HUD.</summary>
    public const int Layer = 50;

    /// <summary>Plays an effect once at a world position. Does nothing in a world that is not drawn.</summary>
    public static void Play(EffectKey key, Vector2 position, float degrees = 0)
    {
        if (World.Current.Renderer is not null && EffectCatalogue.Find(key) is { } recipe)
        {
            var node = SpawnAt(key, position);
            node.Rotation = degrees;
            node.DespawnAfter(recipe.Seconds);
        }
    }

    /// <summary>An effect at a world position, for the caller to move and despawn.</summary>
    public static Node SpawnAt(EffectKey key, Vector2 position)
    {
        var node = Spawn(key, parent: null);
        (node.Layer, node.WorldPosition) = (Layer, position);
        return node;
    }

    /// <summary>An effect that follows its parent and shares its layer, for the caller to despawn.</summary>
    public static Node Spawn(EffectKey key, Node? parent) => NamedPools.FindOrAdd(key.Pool)
        .Spawn(key.Template, parent, key, static (node, key) => node.Add(new EffectBody(EffectCatalogue.Find(key))));

    /// <summary>Lets "+N" rise from a counter that has just grown.</summary>
    public static void ShowGain(int amount, Node counter)
    {
        const SpawnStringEffectType Key = SpawnStringEffectType.TextEffectAddStuffs;
        if (counter.World.Renderer is not null && EffectCatalogue.Find(Key) is { } recipe)
        {
            var node = Spawn(Key, counter);
            node.Children[0].Get<Label>()!.Text = string.Create(CultureInfo.InvariantCulture, $"+{amount}");
            node.DespawnAfter(recipe.Seconds);
        }
    }
}
