using Kessa.Engine.Scenes;

namespace Kessa.Engine.Clips;

/// <summary>
/// Plays clips on a jointed figure, blending from one into the next. A joint's pose at rest is the one it has when a
/// clip first moves it.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    private const float BlendSeconds = 0.2f;

    private readonly List<(Node Node, Pose AtRest, Pose BlendFrom)> joints = [];
    private Clip? looped;
    private float time;
    private float sinceChange = BlendSeconds;

    /// <summary>What plays now; null at rest.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Whether it plays on while game time stands still.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Plays a clip over and over, and comes back to it after each <see cref="PlayOnce"/>. Null is rest.</summary>
    public void Loop(Clip? clip) => Change(looped = clip);

    public void PlayOnce(Clip clip) => Change(clip);

    public void Update()
    {
        if (Current is null && sinceChange >= BlendSeconds)
        {
            return;
        }

        var delta = IsUnscaled ? World.Time.UnscaledDelta : World.Time.Delta;
        time += delta;
        sinceChange += delta;
        if (Current is { } clip && time >= clip.Seconds)
        {
            time %= clip.Seconds;
            if (!ReferenceEquals(clip, looped))
            {
                Change(looped);
            }
        }

        foreach (var (node, rest, blendFrom) in joints)
        {
            Pose.Lerp(blendFrom, Posed(node, rest), Math.Min(1, sinceChange / BlendSeconds)).ApplyTo(node);
        }
    }

    private Pose Posed(Node joint, Pose pose)
    {
        for (var i = 0; i < Current?.Tracks.Count; i++)
        {
            if (Current.Tracks[i] is var track && track.Joint == joint)
            {
                pose = pose.With(track.Channel, track.At(time));
            }
        }

        return pose;
    }

    private void Change(Clip? clip)
    {
        (Current, time, sinceChange) = (clip, 0, 0);
        for (var i = 0; i < clip?.Tracks.Count; i++)
        {
            Adopt(clip.Tracks[i].Joint);
        }

        for (var i = 0; i < joints.Count; i++)
        {
            joints[i] = joints[i] with { BlendFrom = Pose.Of(joints[i].Node) };
        }
    }

    private void Adopt(Node node)
    {
        foreach (var joint in joints)
        {
            if (joint.Node == node)
            {
                return;
            }
        }

        joints.Add((node, Pose.Of(node), default));
    }
}
