/*
 * Builds the particle sprays from which the recipes are put together. Light is the base for single
 * glowing sprites (Flash, Ring, Implosion, Rays) and Thrown for handfuls of solid bits (Shards,
 * Crumbs, Stars, Drops, Feathers, Bubbles); the callers replace what differs using with. The
 * sparkle sprays, Puffs and Splat write out their own style. Nothing is kept between calls, and a
 * spray starts at once unless the recipe delays it with After.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects.Templates;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The particle ingredients that the recipes share. Sizes are diameters in design units.</summary>
internal static class Sprays
{
    private const string Glow = "board/fx/glow";
    private const string Sparkle = "board/fx/sparkle";

    /// <summary>
    /// Y points up, so a negative value pulls down. Thrown uses 0.7 of it, Feathers a sixth, and
    /// Bubbles a third of it upside down.
    /// </summary>
    private static readonly Vector2 Gravity = new(0, -1100);

    /// <summary>
    /// The division turns the diameter into a scale for this sprite, so 96 gives 2. Ring and Rays
    /// have divisors of their own, so a sprite can't be swapped without its number.
    /// </summary>
    public static Spray Flash(Rgba colour, float size, float seconds = 0.25f) =>
        new(Light(Glow, colour, size / 48, seconds) with { Growth = (0.7f, 1.2f) });

    /// <summary>
    /// Growth runs from 0.15 to 1, so the ring reaches the given size only at the end of its life.
    /// A linear ease makes it spread at an even pace, as the rainbow shockwave needs.
    /// </summary>
    public static Spray Ring(Rgba colour, float size, float seconds = 0.35f, Ease ease = Ease.OutCubic) =>
        new(Light("board/fx/ring", colour, size / 128, seconds) with
        {
            Growth = (0.15f, 1),
            GrowthEase = ease,
            Fade = (0, 0.6f),
        });

    /// <summary>A ring that closes in, as a warning of what is about to go off.</summary>
    public static Spray Implosion(Rgba colour, float size, float seconds) =>
        new(Light("board/fx/ring", colour, size / 128, seconds) with
        {
            Growth = (1, 0.15f),
            GrowthEase = Ease.InQuad,
            Fade = (0.5f, 0.1f),
        });

    /// <summary>
    /// Grows from half size to full while it turns, over a life equal to the given seconds.
    /// </summary>
    public static Spray Rays(Rgba colour, float size, float seconds) =>
        new(Light("board/fx/rays", colour, size / 96, seconds) with { Growth = (0.5f, 1), Spin = 70, Fade = (0.1f, 0.6f) });

    /// <summary>
    /// The reach sets the speed and not a limit: 45 gives 112.5 to 270 units a second, and Drag and
    /// the lifetime decide how far a sparkle really gets.
    /// </summary>
    public static Spray Sparkles(int count, float reach, params IReadOnlyList<Rgba> colours) => new(new ParticleStyle(Sparkle)
    {
        Burst = count,
        Colours = colours,
        Lifetime = (0.35f, 0.65f),
        Speed = (reach * 2.5f, reach * 6),
        Drag = 5,
        Scale = (0.5f, 1.1f),
        Growth = (1, 0.2f),
        Spin = (-180, 180),
    });

    /// <summary>Sparkles that keep coming up around something.</summary>
    public static Spray Glitter(float area, params IReadOnlyList<Rgba> colours) => new(new ParticleStyle(Sparkle)
    {
        Rate = area / 5,
        Colours = colours,
        Area = new Vector2(area),
        Lifetime = (0.3f, 0.6f),
        Scale = (0.4f, 0.9f),
        Fade = (0.4f, 0.5f),
    });

    /// <summary>Sparkles that are sucked into the centre for a while.</summary>
    public static Spray Gather(float radius, float seconds, params IReadOnlyList<Rgba> colours) => new(new ParticleStyle(Sparkle)
    {
        Rate = 60,
        Duration = seconds,
        Colours = colours,
        Radius = radius,
        Speed = -radius / 0.3f,
        Lifetime = 0.28f,
        Scale = (0.5f, 1),
        Fade = (0.4f, 0.2f),
    });

    /// <summary>
    /// Has a rate but no burst and no duration. At 70 a second and 0.35 s of life on average, about
    /// 25 particles are alive at a time.
    /// </summary>
    public static Spray Tail(params IReadOnlyList<Rgba> colours) => new(new ParticleStyle(Sparkle, Glow)
    {
        Trails = true,
        Rate = 70,
        Colours = colours,
        Radius = (0, 9),
        Speed = (0, 30),
        Lifetime = (0.25f, 0.45f),
        Scale = (0.5f, 0.9f),
        Growth = (1, 0.2f),
    });

    /// <summary>
    /// The force is a middle speed that Thrown spreads out: 210 gives about 115 to 273 units a
    /// second.
    /// </summary>
    public static Spray Shards(int count, float force, params IReadOnlyList<Rgba> colours) =>
        new(Thrown(count, force, colours, "board/fx/shard", "board/fx/splinter"));

    /// <summary>
    /// Angles count in degrees from the right, with 90 as up, so crumbs fly into the upper half and
    /// 20 degrees below it on either side.
    /// </summary>
    public static Spray Crumbs(int count, params IReadOnlyList<Rgba> colours) =>
        new(Thrown(count, 230, colours, "board/fx/crumb", "board/fx/shard") with { Direction = (-20, 200) });

    public static Spray Stars(int count, float force) => new(Thrown(count, force, [Tints.White], "board/fx/star"));

    /// <summary>
    /// Drops fly into the upper half only. The random angle and spin from Thrown are set to 0
    /// because a drop is to point along its flight.
    /// </summary>
    public static Spray Drops(int count, Rgba colour) =>
        new(Thrown(count, 250, [colour], "board/fx/drop") with
        {
            Direction = (0, 180),
            FacesForward = true,
            Rotation = 0,
            Spin = 0,
        });

    /// <summary>
    /// Weak gravity, about -183 instead of the -770 of Thrown, and a strong drag make feathers stop
    /// early and sink slowly.
    /// </summary>
    public static Spray Feathers(int count, Rgba colour) =>
        new(Thrown(count, 240, [colour], "board/fx/feather") with { Gravity = Gravity / 6, Drag = 5, Lifetime = (0.4f, 0.55f) });

    /// <summary>
    /// Turning gravity round gives about 367 upwards, so bubbles rise.
    /// </summary>
    public static Spray Bubbles(int count, Rgba colour) =>
        new(Thrown(count, 140, [colour, Tints.White], "board/fx/bubble") with { Gravity = -Gravity / 3, Drag = 3 });

    /// <summary>
    /// Puts its own alpha of 0.85 in place of whatever the colour came with.
    /// </summary>
    public static Spray Puffs(int count, Rgba colour) => new(new ParticleStyle("board/fx/puff")
    {
        Burst = count,
        Colours = [colour with { A = 0.85f }],
        Radius = (6, 16),
        Speed = (60, 130),
        Drag = 5,
        Lifetime = (0.3f, 0.5f),
        Scale = (0.5f, 0.9f),
        Growth = (0.7f, 1.2f),
        Spin = (-90, 90),
        Fade = (0, 0.7f),
    });

    /// <summary>
    /// A single blot at a random angle, so that repeated splats don't look alike. OutExpo does most
    /// of the spreading at the very start.
    /// </summary>
    public static Spray Splat(Rgba colour) => new(new ParticleStyle("board/fx/splat")
    {
        Burst = 1,
        Colours = [colour],
        Lifetime = 0.45f,
        Rotation = (0, 360),
        Growth = (0.4f, 1.25f),
        GrowthEase = Ease.OutExpo,
    });

    /// <summary>
    /// One particle that adds its light to what lies behind it. The ease and the fade hold only
    /// where a caller doesn't replace them.
    /// </summary>
    private static ParticleStyle Light(string sprite, Rgba colour, float scale, float seconds) => new(sprite)
    {
        Burst = 1,
        Colours = [colour],
        Scale = scale,
        Lifetime = seconds,
        GrowthEase = Ease.OutCubic,
        Fade = (0, 0.8f),
        IsAdditive = true,
    };

    /// <summary>
    /// Speed, size, angle and spin are ranges, so bits of one burst differ. Callers that need
    /// another fall, direction or lifetime override it afterwards, as the values here are the
    /// defaults for all of them.
    /// </summary>
    private static ParticleStyle Thrown(int count, float force, IReadOnlyList<Rgba> colours, params string[] sprites) =>
        new(sprites)
        {
            Burst = count,
            Colours = colours,
            Radius = (6, 20),
            Speed = (force * 0.55f, force * 1.3f),
            Gravity = Gravity * 0.7f,
            Drag = 1.5f,
            Lifetime = (0.4f, 0.65f),
            Scale = (0.9f, 1.5f),
            Growth = (1, 0.55f),
            Rotation = (0, 360),
            Spin = (-420, 420),
            Fade = (0, 0.3f),
        };
}
