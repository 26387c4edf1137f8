/*
 * Holds the two arrangements of a jewel card, wide and tall, as positions and sizes.
 */
namespace Kessa.App.Meta.Shop.Views;

/// <summary>Where the parts of a jewel card go.</summary>
internal sealed record CardLayout(
    Vector2 Size, Vector2 Picture, float PictureSize, Vector2 Amount, Vector2 Button, Vector2 Tag)
{
    public static readonly CardLayout Wide = new(
        new(488, 130), new(-162, 6), 140, new(-12, 12), new(146, 2), new(-12, -30));

    public static readonly CardLayout Tall = new(
        new(182, 204), new(0, 36), 118, new(0, -18), new(0, -63), new(-36, 88));

    /// <summary>
    /// Records compare by value, and any layout that differs from Wide gets the smaller button.
    /// </summary>
    public Vector2 ButtonSize => this == Wide ? new Vector2(156, 72) : new Vector2(150, 54);
}
