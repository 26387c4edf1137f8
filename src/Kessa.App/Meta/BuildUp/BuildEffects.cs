/*
 * Builds a pool of particle effects under a stage and plays them at the place of a room object.
 * The constructor registers three effects for each of three sizes, plus one for the whole room,
 * under names made from the effect type and the size. ShowBuildEffect makes the same name from the
 * object's table row, spawns the effect and lets it despawn after a fixed time. The names must
 * therefore match on both sides.
 */
using Kessa.App.Meta.Rooms;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.App.Meta.BuildUp;

/// <summary>The dust, sparkles and confetti of building, in three sizes.</summary>
public sealed class BuildEffects
{
    internal static readonly ParticleStyle Sparkles = new("ui/fx/sparkle")
    {
        Lifetime = (0.45f, 0.8f),
        Direction = (70, 110),
        Speed = (10, 60),
        Scale = (0.8f, 2),
        Growth = (1, 0.2f),
        Spin = (-90, 90),
        Fade = (0.2f, 0.4f),
        Colours = [Rgba.White, Rgba.Hex(0xfff0a0), Palette.Gold],
    };

    /// <summary>
    /// Serves both as the effect size looked for in the object's table row and as the name
    /// registered in the pool.
    /// </summary>
    private const string Clean = "clean";
    /// <summary>
    /// Outlasts the sized effects: confetti lives up to 1.25 seconds, and sparkles are emitted for
    /// 0.45 and live up to 0.8 more.
    /// </summary>
    private const float Seconds = 1.3f;

    private static readonly (string Name, Vector2 Area, int Count)[] Sizes =
        [("S", new(70, 70), 8), ("M", new(160, 150), 14), ("L", new(380, 190), 24)];

    private static readonly ParticleStyle Dust = new("ui/fx/puff")
    {
        Lifetime = (0.45f, 0.8f),
        Speed = (70, 220),
        Drag = 3,
        Gravity = new Vector2(0, 90),
        Scale = (1.6f, 3),
        Growth = (0.5f, 1.3f),
        GrowthEase = Ease.OutCubic,
        Spin = (-60, 60),
        Fade = (0, 0.7f),
        Colours = [Rgba.White, Palette.Cream],
    };

    private static readonly ParticleStyle Confetti = new("ui/fx/confetti")
    {
        Lifetime = (0.85f, 1.25f),
        Direction = (35, 145),
        Speed = (320, 780),
        Drag = 2,
        Gravity = new Vector2(0, -800),
        Scale = (1.2f, 2),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Flutter = (0.5f, 2.5f),
        Fade = (0, 0.25f),
        Colours = [Palette.Gold, Rgba.Hex(0xff6f91), Rgba.Hex(0x5cc8ff), Rgba.Hex(0x7fe05a), Rgba.Hex(0xc08bff)],
    };

    private readonly Pool pool = new(NamedPools.BuildUp);

    internal BuildEffects(Node stage)
    {
        stage.AddChild("Effects").Add(pool).Node.Add(new Camera(BuildUpPlanes.Effects));
        foreach (var (size, area, count) in Sizes)
        {
            // Derived from the size's own count: S, with 70 by 70 and 8, gives an area of 84 by
            // 84, a burst of 4 and a rate of 16.
            var twinkle = Sparkles with { Area = area * 1.2f, Burst = count / 2, Rate = count * 2, Duration = 0.45f };
            Register(NameOf(BuildUpEffectType.Install, size), Dust with { Area = area, Burst = count }, twinkle);
            Register(NameOf(BuildUpEffectType.Select, size), twinkle);
            // Bursts grow more slowly than the counts, because of the fixed 20: 36 for S, 48 for M
            // and 68 for L.
            var confetti = Confetti with { Area = area / 2, Burst = 20 + (count * 2) };
            // Copied from the confetti, so the stars keep its area, speed and gravity and fly
            // along with it.
            var stars = confetti with { Sprites = ["ui/fx/star"], Colours = [Rgba.White], Flutter = 0, Burst = count / 2 };
            Register(NameOf(BuildUpEffectType.Finally, size), confetti, stars, twinkle);
        }

        var wholeRoom = new Vector2(1150, 520);
        Register(
            Clean,
            Dust with { Area = wholeRoom, Burst = 30, Rate = 120, Duration = 0.4f, Scale = (3, 5.5f) },
            Sparkles with { Area = wholeRoom, Delay = 0.25f, Rate = 260, Duration = 0.3f });
    }

    public void ShowBuildEffect(EpisodePrefabData item, BuildUpEffectType type)
    {
        // The whole-room effect ignores the type and plays at the stage's origin; the others play
        // at the object's resting place shifted by its target.
        var isClean = item.Table.EffectSize == Clean;
        var position = isClean ? Vector2.Zero : item.RestPosition + item.Target.Position;
        pool.Spawn(isClean ? Clean : NameOf(type, item.Table.EffectSize), position: position)?.DespawnAfter(Seconds);
    }

    /// <summary>
    /// The number is the enum's value plus one, so Install with S is "1_S" and Finally with L is
    /// "3_L".
    /// </summary>
    private static string NameOf(BuildUpEffectType type, string size) => $"{(int)type + 1}_{size}";

    /// <summary>
    /// All the styles become emitters on one node, so they are spawned and despawned together.
    /// </summary>
    private void Register(string name, params ParticleStyle[] styles) =>
        pool.Register(name, node => Array.ForEach(styles, style => node.Add(new ParticleEmitter(style))));
}
