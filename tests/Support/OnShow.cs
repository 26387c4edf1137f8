using System.Collections.Frozen;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects.Recipes;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Support;

/// <summary>What the player sees of the nodes that pools hand out.</summary>
internal static class OnShow
{
    private static readonly FrozenSet<string> EffectTemplates =
        EffectCatalogue.All.Keys.Select(key => key.Template).ToFrozenSet();

    /// <summary>The nodes of a name that are on show anywhere, from the back to the front.</summary>
    public static IEnumerable<Node> Named(this World world, string name) =>
        DesignerHand.Shown(world.Root).Where(node => node.Name == name);

    /// <summary>The effects on show anywhere, from the back to the front.</summary>
    public static IEnumerable<Node> Effects(this World world) =>
        DesignerHand.Shown(world.Root).Where(node => EffectTemplates.Contains(node.Name));
}
