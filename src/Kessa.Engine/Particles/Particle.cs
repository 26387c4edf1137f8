/*
 * Holds one particle, whose random traits are drawn once at birth while position, velocity and age
 * advance with each Step. ParticleEmitter steps it by reference, since a copy of this struct would
 * lose the change, and drops it once Step returns false. Drag, gravity, growth and fades are read
 * from the style at each call.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Particles;

internal struct Particle
{
    private readonly Sprite sprite;
    private readonly Rgba colour;
    private readonly float lifetime;
    private readonly float scale;
    private readonly float rotation;
    private readonly float spin;
    private readonly float flutter;
    private Vector2 position;
    private Vector2 velocity;
    private float age;

    public Particle(ParticleStyle style, Vector2 origin, SpriteLibrary sprites, RandomSource random)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Draw(random)));
        var heading = new Vector2(cos, sin);
        var inArea = new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * style.Area;
        position = origin + inArea + (heading * style.Radius.Draw(random));
        velocity = heading * style.Speed.Draw(random);
        sprite = sprites[random.Pick(style.Sprites)];
        colour = random.Pick(style.Colours);
        lifetime = style.Lifetime.Draw(random);
        scale = style.Scale.Draw(random);
        rotation = style.Rotation.Draw(random);
        spin = style.Spin.Draw(random);
        flutter = style.Flutter.Draw(random);
    }

    /// <summary>Moves on, and says whether it is still alive.</summary>
    public bool Step(ParticleStyle style, float seconds)
    {
        // Dividing keeps a positive drag from ever reversing the motion, however long the frame:
        // drag 2 over 0.5 seconds halves the velocity.
        velocity = (velocity / (1 + (style.Drag * seconds))) + (style.Gravity * seconds);
        position += velocity * seconds;
        age += seconds;
        return age < lifetime;
    }

    public readonly void Draw(ParticleStyle style, DrawList list, in Matrix3x2 toPixels, Rgba tint, float alpha)
    {
        var life = age / lifetime;
        var size = scale * float.Lerp(style.Growth.Start, style.Growth.End, style.GrowthEase.At(life));
        var facing = style.FacesForward ? MathF.Atan2(velocity.Y, velocity.X) : 0;
        // The cosine flips the height to look like a turning flake: with flutter 1 it is flat at
        // 0.25 seconds and mirrored at 0.5.
        var pose = Matrix3x2.CreateScale(size, size * MathF.Cos(flutter * age * MathF.Tau))
            * Matrix3x2.CreateRotation(facing + float.DegreesToRadians(rotation + (spin * age)));
        pose.Translation = position;

        var shade = colour * tint;
        var opacity = alpha * Ramp(life, style.Fade.In) * Ramp(1 - life, style.Fade.Out);
        list.Add(sprite, sprite.AreaAt(sprite.Size), pose * toPixels, new Paint(shade, shade, opacity, style.IsAdditive));
    }

    /// <summary>
    /// With length 0.2, a share of 0.05 gives 0.25, and 0.2 or more gives 1. Length 0 means no fade
    /// and never divides, as long as the share is not negative.
    /// </summary>
    private static float Ramp(float share, float length) => share < length ? share / length : 1;
}
