using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>Builds an effect's parts the first time that they can be seen. Until then the effect is a bare node.</summary>
internal sealed class EffectBody(EffectRecipe? recipe) : Component, IPooled
{
    private bool isBuilt;

    public void OnSpawned()
    {
        if (isBuilt || recipe is null || World.Renderer is null)
        {
            return;
        }

        isBuilt = true;
        foreach (var part in recipe.Parts)
        {
            part.AddTo(Node);
        }
    }
}
