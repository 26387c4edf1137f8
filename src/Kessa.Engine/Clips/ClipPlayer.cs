using Kessa.Engine.Scenes;

namespace Kessa.Engine.Clips;

/// <summary>
/// Plays a clip whose only joint is this node, from the start and with no blend, each time it is enabled. Unless it
/// loops, the last pose holds.
/// </summary>
public sealed class ClipPlayer(Clip clip) : Component, IUpdate
{
    private Pose atRest;
    private float time;

    public bool Loops { get; init; }

    public void Update()
    {
        time += World.Time.Delta;
        Show(Loops ? time % clip.Seconds : time);
    }

    protected override void Awake() => atRest = Pose.Of(Node);

    protected override void OnEnable() => Show(time = 0);

    private void Show(float moment)
    {
        var pose = atRest;
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            pose = pose.With(clip.Tracks[i].Channel, clip.Tracks[i].At(moment));
        }

        pose.ApplyTo(Node);
    }
}
