/*
 * Plays a popup's opening: each registered part shrinks to nothing and springs back to its own
 * scale after a delay. The popup fills the lists first, then Play reads them, skips inactive nodes
 * in the later groups and works out when each group starts. Sounds are scheduled beside the
 * springs. The scales are remembered between plays, so a popup can be staged again.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.Framework;

/// <summary>The order in which the parts of a popup spring up from nothing.</summary>
public sealed class PopupStaging
{
    private const float SpringSeconds = 0.3f;
    private const float StepSeconds = 0.1f;
    private const float SlideHeadStart = 0.2f;

    /// <summary>
    /// Holds each node's full scale and its latest spring, so that a replay can stop the one and
    /// return to the other.
    /// </summary>
    private readonly Dictionary<Node, (Vector2 Scale, Tween Spring)> sprung = [];
    private float headStart;

    /// <summary>These come at once.</summary>
    public List<Node> DefaultTweeningButtons { get; } = [];

    public List<TweeningPopupObject> TweeningObjects { get; } = [];

    /// <summary>These come after the last of <see cref="TweeningObjects"/>.</summary>
    public List<Node> CloseTweeningButtons { get; } = [];

    /// <summary>These come last, one after another.</summary>
    public List<Node> ListTweenObjects { get; } = [];

    /// <summary>How much longer than usual, in seconds, the first of <see cref="ListTweenObjects"/> waits.</summary>
    public float ListTweenObjectsDelay { get; set; }

    internal void Play(Popup popup, bool slidesIn)
    {
        // Added to the delay of each spring in this play, so the parts wait 0.2 seconds longer
        // when the popup itself slides in.
        headStart = slidesIn ? SlideHeadStart : 0;
        var staged = TweeningObjects.FindAll(entry => entry.Node.Active);
        // Only active entries count. With delays of 0.25 and 0.5 the close buttons start at 0.6;
        // with no active entry they start at 0.1.
        var lastDelay = staged.Count > 0 ? staged.Max(entry => entry.Delay) : 0;

        DefaultTweeningButtons.ForEach(button => Spring(button, SpringSeconds, 0));
        if (DefaultTweeningButtons.Count > 0)
        {
            SoundSFX.PlayCap(SFXIndex.PopupOpenEffectLow);
        }

        staged.ForEach(entry => Spring(entry.Node, entry.Duration, entry.Delay));
        if (TweeningObjects.Count > 0)
        {
            SoundSFX.PlayCapDelay(popup, TweeningObjects[0].Delay, SFXIndex.PopupOpenEffectMid);
        }

        CloseTweeningButtons.FindAll(node => node.Active)
            .ForEach(node => Spring(node, SpringSeconds, lastDelay + StepSeconds));
        if (CloseTweeningButtons.Count > 0)
        {
            SoundSFX.PlayCapDelay(popup, lastDelay + (2 * StepSeconds), SFXIndex.PopupOpenEffectHigh);
        }

        // Without an extra delay the list starts together with the close buttons.
        SpringList(lastDelay + StepSeconds + ListTweenObjectsDelay);
    }

    private void SpringList(float delay)
    {
        foreach (var node in ListTweenObjects.Where(node => node.Active))
        {
            Spring(node, SpringSeconds, delay);
            var sound = node == ListTweenObjects[^1] ? SFXIndex.PopupOpenEffectLow : SFXIndex.PopupOpenEffectHigh;
            SoundSFX.Play(sound, delay: delay);
            // Grows only for active nodes, so hidden ones leave no gap: from 0.35 the next come at
            // 0.45 and 0.55.
            delay += StepSeconds;
        }
    }

    private void Spring(Node node, float seconds, float delay)
    {
        var scale = node.Scale;
        if (sprung.TryGetValue(node, out var earlier))
        {
            // A node staged before may be at zero or partway through its spring, so its present
            // scale can't be trusted as the target. The remembered one is used instead.
            earlier.Spring.Kill();
            scale = earlier.Scale;
        }

        // Set at once and not when the spring begins, so the part stays unseen while its delay
        // runs.
        node.Scale = Vector2.Zero;
        sprung[node] = (scale, node.ScaleTo(scale, seconds, Ease.OutBack).Delay(delay + headStart).Unscaled());
    }
}
