using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Collects recipes while the catalogue is being written.</summary>
internal sealed class RecipeBook
{
    public OrderedDictionary<EffectKey, EffectRecipe> Recipes { get; } = [];

    public void Add(EffectKey key, float seconds, params IReadOnlyList<IEffectPart> parts) =>
        Recipes.Add(key, new EffectRecipe(seconds, parts));

    /// <summary>Adds an effect in every piece colour, given its red key.</summary>
    public void AddColours(SpawnStringEffectType red, float seconds, Func<int, IReadOnlyList<IEffectPart>> parts)
    {
        for (var colour = 0; colour < PieceColours.Count; colour++)
        {
            Add(red.Coloured(colour), seconds, parts(colour));
        }
    }
}
