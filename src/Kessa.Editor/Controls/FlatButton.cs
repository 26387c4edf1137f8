/*
 * Draws a coloured plate that answers the pointer with a change of tint, and hands a click to the
 * given action. Hover, press, release, disabling and a new colour all go through Show, which
 * stores both flags and tints the plate from them. A pointer event passes its one new flag with
 * the other as stored.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// A plain plate that lightens under the pointer. Unlike the game's buttons it neither bounces nor sounds.
/// </summary>
internal sealed class FlatButton(Action click) : Component, IClickHandler, IHoverHandler, IPressHandler
{
    private const float HoverLight = 0.1f;
    private const float PressShade = 0.2f;

    private readonly SpriteRenderer plate = new(null);
    private bool isOver;
    private bool isPressed;

    public Rgba Colour
    {
        get;
        set
        {
            field = value;
            Show(isOver, isPressed);
        }
    }

    public void OnClick() => click();

    public void OnHover(bool isOver) => Show(isOver, isPressed);

    public void OnPress(Pointer pointer) => Show(isOver, true);

    public void OnRelease() => Show(isOver, false);

    protected override void Awake()
    {
        Node.Add(plate).Sprite = World.Content.Sprites["editor/plate"];
        Node.Add(new HitArea());
    }

    /// <summary>
    /// Clears both flags, so a button disabled while pressed or under the pointer comes back in its
    /// plain colour.
    /// </summary>
    protected override void OnDisable() => Show(false, false);

    private void Show(bool over, bool pressed)
    {
        (isOver, isPressed) = (over, pressed);
        plate.Tint = pressed
            ? Rgba.Lerp(Colour, Rgba.Black, PressShade)
            : Rgba.Lerp(Colour, Rgba.White, over ? HoverLight : 0);
    }
}
