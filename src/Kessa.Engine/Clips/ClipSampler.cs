using Kessa.Engine.Scenes;

namespace Kessa.Engine.Clips;

/// <summary>
/// Shows clips at chosen moments, on joints that may belong to several clips. A joint's pose at rest is the one it has
/// when a clip of this sampler first moves it, so that a clip cut short and followed by another does not drift.
/// </summary>
public sealed class ClipSampler
{
    private readonly Dictionary<Node, Pose> atRest = [];

    public void Sample(Clip clip, float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var joint = tracks[i].Joint;
            if (IsPosedBefore(tracks, i))
            {
                continue;
            }

            if (!atRest.TryGetValue(joint, out var pose))
            {
                pose = atRest[joint] = Pose.Of(joint);
            }

            for (var j = i; j < tracks.Count; j++)
            {
                if (tracks[j].Joint == joint)
                {
                    pose = pose.With(tracks[j].Channel, tracks[j].At(time));
                }
            }

            pose.ApplyTo(joint);
        }
    }

    private static bool IsPosedBefore(IReadOnlyList<Track> tracks, int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (tracks[i].Joint == tracks[index].Joint)
            {
                return true;
            }
        }

        return false;
    }
}
