using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud.Pages;

/// <summary>
/// A part of a screen that comes and goes with a clip of its own, which plays even while the game is paused.
/// </summary>
public sealed class CPanel : Component
{
    private Tween? clip;
    private Hold? playing;
    private bool isHiding;

    /// <summary>Makes the clip that brings the panel in. Without one it appears at once.</summary>
    public Func<Node, Tween>? Show { get; init; }

    /// <summary>Makes the clip that takes the panel out. Without one it vanishes at once.</summary>
    public Func<Node, Tween>? Hide { get; init; }

    /// <summary>Whether any panel of the world is playing a clip.</summary>
    public static bool IsAnyAnimating => Clips.IsHeld;

    private static HoldCounter Clips => World.Current.Get<PlayingClips>().Counter;

    public void SetActive(bool active)
    {
        if (active == (Node.Active && !isHiding))
        {
            return;
        }

        DropClip();
        var make = active ? Show : Hide;
        Node.Active = active || (make is not null && Node.IsLive);
        if (make is not null && Node.IsLive)
        {
            (isHiding, playing) = (!active, Clips.Hold());
            clip = make(Node).Unscaled().OnComplete(() =>
            {
                DropClip();
                Node.Active = active;
            });
        }
    }

    protected override void OnDisable() => DropClip();

    private void DropClip()
    {
        clip?.Kill();
        playing?.Dispose();
        isHiding = false;
    }

    private sealed class PlayingClips
    {
        public HoldCounter Counter { get; } = new();
    }
}
