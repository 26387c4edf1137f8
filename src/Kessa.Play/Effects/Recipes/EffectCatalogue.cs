using System.Collections.Frozen;
using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Every effect's recipe.</summary>
public static class EffectCatalogue
{
    private static readonly FrozenDictionary<EffectKey, EffectRecipe> Recipes = FrozenDictionary<EffectKey, EffectRecipe>.Empty;

    public static EffectRecipe? Find(EffectKey key) => Recipes.GetValueOrDefault(key);
}
