/*
 * Builds one page for each character, with three holders side by side over the level backdrop,
 * each spawning that character in another expression.
 */
using Kessa.App.Characters;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>The two main characters, in each of their animations.</summary>
internal static class CharacterPages
{
    private static readonly string[] Shown = [Expressions.Normal, Expressions.Happy, Expressions.Amazing];

    public static IEnumerable<GalleryPage> All =>
    [
        new("character-kessa", world => Build(world, MainChars.Kessa)),
        new("character-theo", world => Build(world, MainChars.Theo)),
    ];

    private static void Build(World world, int charNo)
    {
        var backdrop = world.Root.AddSprite("backdrop/level");
        (backdrop.Node.Stretch, backdrop.Fit) = (Vector2.One, SpriteFit.Cover);
        for (var i = 0; i < Shown.Length; i++)
        {
            // Subtracting 1 centres three holders, at x of -400, 0 and 400; another number of
            // expressions needs another offset.
            world.Root.AddChild("Holder", new Vector2((i - 1) * 400, -300)).Add(new MainCharSpawn(charNo, Shown[i]));
        }
    }
}
