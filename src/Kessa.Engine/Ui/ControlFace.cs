using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Ui;

/// <summary>
/// The visible part of a control. It is a child of the control's node, so it can swell and sink without moving the hit
/// area or fighting the tweens of whoever owns the control.
/// </summary>
public sealed class ControlFace(Control control, ControlFeel feel) : Component
{
    private const float PressSeconds = 0.06f;
    private const float SettleSeconds = 0.2f;

    private readonly SpriteRenderer body = new(null);
    private readonly SpriteRenderer light = new(null) { Enabled = false };
    private Tween? settling;
    private float brightness;

    public Surface? Surface
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>Whether the face swells, lights, shades and fades with the control's state.</summary>
    public bool ColourTransition { get; set; } = true;

    /// <summary>Shown instead while the control is disabled. Without one, the face fades.</summary>
    public Surface? DisabledSurface { get; set; }

    /// <summary>Gives a control a face of its size. Captions and icons go on the face's node.</summary>
    public static ControlFace AddTo(Control control, Surface? surface, ControlFeel feel)
    {
        var face = control.Node.AddFilling("Face").Add(new ControlFace(control, feel));
        face.Node.Add(face.body);
        face.Node.Add(face.light);
        face.Surface = surface;
        control.StateChanged += face.Show;
        return face;
    }

    private void Show(ControlState state)
    {
        if (!ColourTransition)
        {
            return;
        }

        var (scale, goal) = state switch
        {
            ControlState.Hovered => (feel.HoverScale, feel.HoverLight),
            ControlState.Pressed => (feel.PressScale, -feel.PressShade),
            _ => (1, 0),
        };
        var (fromScale, from) = (Node.Scale.X, brightness);
        var (seconds, ease) = state == ControlState.Pressed
            ? (PressSeconds, Ease.OutQuad)
            : (SettleSeconds, Ease.OutBack);
        Node.Alpha = state == ControlState.Disabled && DisabledSurface is null ? feel.DisabledAlpha : 1;
        Paint();
        settling?.Kill();
        settling = Node.Animate(0, 1, seconds, Blend, ease).Unscaled();

        void Blend(float t)
        {
            Node.Scale = new Vector2(float.Lerp(fromScale, scale, t));
            brightness = float.Lerp(from, goal, Math.Min(t, 1));
            Paint();
        }
    }

    private void Paint()
    {
        var shown = control.State == ControlState.Disabled ? DisabledSurface ?? Surface : Surface;
        var tint = shown?.Tint ?? Rgba.White;
        body.Sprite = light.Sprite = shown is null ? null : World.Content.Sprites[shown.Sprite];
        body.Tint = Rgba.Lerp(tint, Rgba.Black with { A = tint.A }, Math.Max(0, -brightness));
        (light.Enabled, light.IsAdditive, light.Tint) = (brightness > 0, true, Rgba.White with { A = brightness });
    }
}
