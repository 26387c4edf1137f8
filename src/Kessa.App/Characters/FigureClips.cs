/*
 * Builds the looping clips that Figure makes once in its constructor and hands to its animator.
 * Idle, Smile and Surprised list tracks over the joints of one Rig, and the small helpers below
 * turn a few numbers into keys. The tracks of a clip share one length, and the sways begin and end
 * on the same value, so the loop closes without a jump. Choices that depend on the cap are made
 * here while the clip is built, not while it plays.
 */
using Kessa.Engine.Clips;
using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>The three looping animations of one rig.</summary>
internal sealed class FigureClips(Rig rig)
{
    private const float LoopSeconds = 3.6f;
    private const float BlinkSeconds = 0.08f;
    private const float ShutEyes = 0.08f;

    /// <summary>
    /// The length of every clip, and the base of the sway and blink times: 3.6 s at pace 1, about
    /// 4.21 s at pace 1.17.
    /// </summary>
    private readonly float seconds = LoopSeconds * rig.Physique.Pace;

    /// <summary>Breathes and blinks, one hand on a hip and the tool held up.</summary>
    public Clip Idle() => new(
        seconds,
        Sway(rig.Torso, Channel.ScaleY, 1, 1.018f),
        Sway(rig.Head, Channel.Rotation, -2, 2),
        Sway(rig.Topknot, Channel.Rotation, 0, rig.Physique.WearsCap ? -1 : 7),
        Sway(rig.Brows, Channel.Y, 0, 2),
        Blink(rig.Eyes),
        Sway(rig.FreeArm, Channel.Rotation, 36, 39),
        Sway(rig.FreeForearm, Channel.Rotation, -76, -81),
        Sway(rig.ToolArm, Channel.Rotation, 8, 11),
        Sway(rig.ToolForearm, Channel.Rotation, 22, 30));

    /// <summary>Beams, bounces and waves.</summary>
    public Clip Smile() => new(
        seconds,
        [
            .. Swap(rig.Eyes, rig.HappyEyes),
            .. Swap(rig.Mouth, rig.SmilingMouth),
            Hold(rig.Brows, Channel.Y, 3),
            Sway(rig.Body, Channel.ScaleY, 0.99f, 1.015f, times: 4),
            Sway(rig.Torso, Channel.Rotation, -1.5f, 2, times: 2),
            Sway(rig.Head, Channel.Rotation, 1, 7, times: 2),
            Sway(rig.Topknot, Channel.Rotation, -2, rig.Physique.WearsCap ? 1 : 10, times: 4),
            Sway(rig.FreeArm, Channel.Rotation, 62, 70, times: 4),
            Sway(rig.FreeForearm, Channel.Rotation, 104, 72, times: 4),
            Sway(rig.ToolArm, Channel.Rotation, 12, 18, times: 2),
            Sway(rig.ToolForearm, Channel.Rotation, 34, 52, times: 4),
        ]);

    /// <summary>Gasps with a hand to the cheek, while the cap or the ponytail flies up.</summary>
    public Clip Surprised() => new(
        seconds,
        [
            .. Swap(rig.Eyes, rig.WideEyes),
            .. Swap(rig.Mouth, rig.GaspingMouth),
            Blink(rig.WideEyes),
            Sway(rig.GaspingMouth, Channel.ScaleY, 1, 0.85f, times: 2),
            Sway(rig.Brows, Channel.Y, 8, 6, times: 2),
            Sway(rig.Torso, Channel.ScaleY, 1.035f, 1.015f, times: 2),
            Sway(rig.Head, Channel.Rotation, -5, -2),
            Sway(rig.Topknot, Channel.Y, rig.Physique.WearsCap ? 20 : 0, rig.Physique.WearsCap ? 8 : 0, times: 2),
            Sway(rig.Topknot, Channel.Rotation, rig.Physique.WearsCap ? 9 : 24, 5, times: 2),
            Sway(rig.FreeArm, Channel.Rotation, 24, 20, times: 2),
            Sway(rig.FreeForearm, Channel.Rotation, 172, 176, times: 2),
            Sway(rig.ToolArm, Channel.Rotation, 30, 25, times: 2),
            Sway(rig.ToolForearm, Channel.Rotation, 62, 54, times: 2),
        ]);

    /// <summary>
    /// A single key at time 0 is enough for a value that stays put throughout the clip.
    /// </summary>
    private static Track Hold(Node joint, Channel channel, float value) => new(joint, channel, (0, value));

    /// <summary>
    /// Both parts stay in the rig at the same spot, so the two alphas must change together, or two
    /// faces would overlap or none would show.
    /// </summary>
    private static Track[] Swap(Node hidden, Node shown) =>
        [Hold(hidden, Channel.Alpha, 0), Hold(shown, Channel.Alpha, 1)];

    /// <summary>There and back, a whole number of times, so that the loop has no seam.</summary>
    private Track Sway(Node joint, Channel channel, float from, float to, int times = 1)
    {
        // Each sway there and back takes two turns, so the count is even and the last key falls on
        // an even turn, which is "from" again. With times 2 and 3.6 s, the keys are at 0, 0.9,
        // 1.8, 2.7 and 3.6 s.
        var turns = 2 * times;
        var keys = Enumerable.Range(0, turns + 1).Select(turn => (seconds * turn / turns, turn % 2 == 0 ? from : to));
        return new Track(joint, channel, [.. keys]);
    }

    private Track Blink(Node eyes)
    {
        // Two thirds into the clip: at 3.6 s the eyes are shut at 2.4 s, with open keys at 2.32
        // and 2.48 s. Pace moves the blink but does not lengthen it.
        var shutAt = seconds * 2 / 3;
        return new Track(
            eyes, Channel.ScaleY, (shutAt - BlinkSeconds, 1), (shutAt, ShutEyes), (shutAt + BlinkSeconds, 1));
    }
}
