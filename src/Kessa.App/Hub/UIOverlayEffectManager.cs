/*
 * Shows confetti on a camera of its own plane, over the whole screen. Each call makes two cannons
 * that remove themselves, so bursts may overlap without sharing any state.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hub;

/// <summary>Plays effects over the whole screen, in front of the popups.</summary>
public sealed class UIOverlayEffectManager : MonoSingleton<UIOverlayEffectManager>
{
    /// <summary>
    /// Outlasts the longest ribbon: 0.5 s of emission plus up to 2.6 s of life makes 3.1 s. A
    /// shorter time would cut ribbons off in mid-air.
    /// </summary>
    private const float FireworksSeconds = 3.2f;

    private static readonly ParticleStyle Ribbons = new("ui/fx/confetti")
    {
        Burst = 45,
        Rate = 70,
        Duration = 0.5f,
        Lifetime = (1.9f, 2.6f),
        Speed = (700, 2500),
        Drag = 2.2f,
        Gravity = new Vector2(0, -520),
        Scale = (1.2f, 2.2f),
        Rotation = (0, 360),
        Spin = (-240, 240),
        Flutter = (0.8f, 2.4f),
        Colours = [Rgba.Hex(0xff4d6a), Palette.Gold, Rgba.Hex(0x5fe05a), Rgba.Hex(0x45b8ff), Rgba.Hex(0xc276ff)],
    };

    /// <summary>Shoots confetti from both lower corners.</summary>
    public void ShowEffectRibbonFireworks()
    {
        Fire(Anchors.BottomLeft, (35, 80));
        // The left cannon's angles mirrored: 180 - 80 = 100 and 180 - 35 = 145.
        Fire(Anchors.BottomRight, (100, 145));
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        Node.Add(new Camera(Planes.OverlayEffects));
    }

    private void Fire(Vector2 corner, Between direction)
    {
        var cannon = Node.AddChild(new Node("Confetti") { Anchor = corner });
        // The copy differs in direction only, so the shared style stays as it is.
        cannon.Add(new ParticleEmitter(Ribbons with { Direction = direction }));
        cannon.After(FireworksSeconds, cannon.Destroy);
    }
}
