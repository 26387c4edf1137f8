/*
 * Draws an object's tool icon for the build step: on the pin, on the dragged medallion, and bare
 * inside the target's ring. AddPin uses AddMedallion and that uses AddIcon, so a change to the
 * icon reaches all three.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>An object's tool on its medallion, which is rosy when the object has premium variants.</summary>
internal sealed record ToolLook(int IconType, bool IsPremium)
{
    private static readonly string[] Icons = ["home/hammer", "home/paintbrush", "home/broom", "home/light", "home/plant"];
    private static readonly Rgba PremiumTint = new(0.9f, 0.6f, 0.75f);

    public void AddPin(Node parent)
    {
        parent.AddSprite("home/pin-tip", new Vector2(0, -44));
        AddMedallion(parent.AddChild("Medallion", new Vector2(0, 8)));
    }

    public void AddMedallion(Node parent)
    {
        parent.AddSprite("ui/button-round");
        parent.AddSprite("home/medallion-face", new Vector2(0, 1.5f)).BottomTint = IsPremium ? PremiumTint : Palette.Cream;
        AddIcon(parent);
    }

    /// <summary>
    /// Types count from 1 and are clamped to the list: 3 gives the broom, 0 the hammer and 9 the
    /// plant.
    /// </summary>
    public SpriteRenderer AddIcon(Node parent) =>
        parent.AddIcon(Icons[Math.Clamp(IconType, 1, Icons.Length) - 1], new Vector2(0, 2), 56);
}
