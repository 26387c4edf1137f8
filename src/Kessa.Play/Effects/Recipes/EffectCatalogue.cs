using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects.Recipes;

/// <summary>
/// Every effect's recipe. The moments in a recipe follow the waits of the rule that spawns it, and where that rule hides
/// an object, the recipe stands in for it.
/// </summary>
public static class EffectCatalogue
{
    /// <summary>In the order in which they are written down.</summary>
    public static IReadOnlyDictionary<EffectKey, EffectRecipe> All { get; } = Write();

    public static EffectRecipe? Find(EffectKey key) => All.GetValueOrDefault(key);

    private static OrderedDictionary<EffectKey, EffectRecipe> Write()
    {
        var book = new RecipeBook();
        PieceEffects.AddTo(book);
        BombEffects.AddTo(book);
        RainbowEffects.AddTo(book);
        BoosterEffects.AddTo(book);
        CollectEffects.AddTo(book);
        DebrisEffects.AddTo(book);
        LayerEffects.AddTo(book);
        CrowEffects.AddTo(book);
        PastryBagEffects.AddTo(book);
        SlimeEffects.AddTo(book);
        WordEffects.AddTo(book);
        return book.Recipes;
    }
}
