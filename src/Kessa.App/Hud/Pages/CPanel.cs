using Kessa.Engine;
using Kessa.Engine.Clips;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud.Pages;

/// <summary>
/// A part of a screen that comes and goes with a clip of its own each way. Clips play on unscaled time, so that a panel
/// still moves while the game is paused under it.
/// </summary>
public class CPanel : Component, IUpdate
{
    private readonly ClipSampler sampler = new();
    private Hold? playing;
    private bool isHiding;
    private float clipTime;

    /// <summary>The clip played when the panel is shown; the empty text shows it at once.</summary>
    public string Show { get; init; } = "";

    /// <summary>The clip played when the panel is hidden; the empty text hides it at once.</summary>
    public string Hide { get; init; } = "";

    /// <summary>The panel's clips, by name. Their tracks move the panel or anything below it.</summary>
    public IReadOnlyDictionary<string, Clip> Clips { get; init; } = new Dictionary<string, Clip>();

    /// <summary>The clip playing now; the empty text when the panel is at rest.</summary>
    public string CurrentClip { get; private set; } = "";

    /// <summary>How many panel clips are playing now, over all the panels of the world.</summary>
    public static int UiAnimation => World.Current.Get<PlayingClips>().Counter.Count;

    /// <summary>Shows or hides the panel, with its clip when it has one. A panel that is hiding counts as hidden.</summary>
    public void SetActive(bool active)
    {
        if (active == (Node.Active && !isHiding))
        {
            return;
        }

        // A clip cut short no longer plays, so it no longer counts.
        StopClip();
        if (active)
        {
            Node.Active = true;
            if (Show.Length > 0)
            {
                Play(Show, hiding: false);
            }
        }
        else if (Hide.Length == 0)
        {
            Node.Active = false;
        }
        else
        {
            Play(Hide, hiding: true);
        }
    }

    /// <summary>The panel step: moves the clip on by the frame's unscaled time, and ends it at its length.</summary>
    public virtual void Update()
    {
        if (CurrentClip.Length == 0)
        {
            return;
        }

        clipTime += Math.Min(World.Time.UnscaledDelta, Clock.LongestStep);
        if (ShowClip())
        {
            EndClip();
        }
    }

    protected override void Awake()
    {
        foreach (var name in new[] { Show, Hide })
        {
            if (name.Length > 0 && !Clips.ContainsKey(name))
            {
                throw new InvalidOperationException($"The panel {Node} has no clip named \"{name}\".");
            }
        }
    }

    // A panel that stops running would never reach the end of its clip, and the switcher would wait for it for ever.
    protected override void OnDisable()
    {
        if (CurrentClip.Length > 0)
        {
            clipTime = Clips[CurrentClip].Seconds;
            ShowClip();
            EndClip();
        }
    }

    private void Play(string clip, bool hiding)
    {
        // Only a running panel is stepped, so one that cannot run goes straight to where its clip would leave it.
        if (!IsRunning)
        {
            sampler.Sample(Clips[clip], Clips[clip].Seconds);
            Node.Active = !hiding;
            return;
        }

        (CurrentClip, isHiding, clipTime, playing) = (clip, hiding, 0, World.Get<PlayingClips>().Counter.Hold());

        // A panel that comes shows its first pose at once, not as it was left.
        if (!hiding)
        {
            ShowClip();
        }
    }

    /// <summary>Poses the panel at the clip's time, and says whether the clip has reached its end.</summary>
    private bool ShowClip()
    {
        var clip = Clips[CurrentClip];
        sampler.Sample(clip, clipTime);
        return clipTime >= clip.Seconds;
    }

    private void EndClip()
    {
        var hid = isHiding;
        StopClip();
        if (hid)
        {
            Node.Active = false;
        }
    }

    private void StopClip()
    {
        playing?.Dispose();
        (playing, CurrentClip, isHiding) = (null, "", false);
    }

    private sealed class PlayingClips
    {
        public HoldCounter Counter { get; } = new();
    }
}
