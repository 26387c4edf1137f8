namespace Kessa.App.Characters;

/// <summary>What sets one character's rig and movement apart from the other's.</summary>
/// <param name="Sprites">The folder of the body parts.</param>
/// <param name="Shoulder">The shoulder on the screen's right, from the hips.</param>
/// <param name="Topknot">Where the ponytail or the cap sits, from the neck.</param>
/// <param name="WearsCap">A cap sits in front of the head and can jump off it; a ponytail swings behind.</param>
/// <param name="Pace">Stretches every clip, so that the two never breathe or blink in step.</param>
internal sealed record Physique(string Sprites, Vector2 Shoulder, Vector2 Topknot, bool WearsCap, float Pace)
{
    public static Physique Kessa { get; } = new("characters/kessa", new(46, 124), new(52, 159), false, 1);

    public static Physique Theo { get; } = new("characters/theo", new(58, 122), new(0, 145), true, 1.17f);
}
