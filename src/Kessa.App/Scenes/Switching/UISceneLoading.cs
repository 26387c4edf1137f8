/*
 * Covers the screen with either a black veil or rolled paint, both children of one node whose
 * activity and alpha are shared. SceneControlManager runs StartSceneChangeEffect, swaps the
 * scenes, and then clears the cover with PaintClose after paint or with FadeOut otherwise. Between
 * switches the node is inactive.
 */
using Kessa.App.Theme;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Scenes.Switching;

/// <summary>The cover over a change of scene. Its routines are the caller's to run.</summary>
public sealed class UISceneLoading : Component
{
    /// <summary>
    /// Also the delay before the lobby's play button is nudged, so a change here shifts that too.
    /// </summary>
    public const float FadeOutDefaultTimes = 0.8f;

    private const float FadeInSeconds = 0.6f;
    private const float PaintOnSeconds = 1;
    private const float PaintOffSeconds = 1.2f;

    private Node black = null!;
    private PaintCover paint = null!;

    /// <summary>
    /// Ends when the screen is covered or, for <see cref="SceneChangeEffect.PaintClose"/>, free again.
    /// </summary>
    public IEnumerator<Wait> StartSceneChangeEffect(SceneChangeEffect effect)
    {
        if (effect == SceneChangeEffect.None)
        {
            yield break;
        }

        // A fade still running would fight the new effect, and the last FadeOut left the alpha at
        // 0, so both are reset.
        Node.KillTweens();
        (Node.Active, Node.Alpha) = (true, 1);
        (black.Active, paint.Node.Active) = (effect == SceneChangeEffect.Color, effect != SceneChangeEffect.Color);
        switch (effect)
        {
            case SceneChangeEffect.Color:
                Node.Alpha = 0;
                yield return Node.FadeTo(1, FadeInSeconds, Ease.Linear).Unscaled();
                break;
            case SceneChangeEffect.PaintOpen:
                SoundSFX.Play(SFXIndex.BlueprintPaper);
                yield return paint.RollOn(PaintOnSeconds);
                break;
            default:
                // Slides away the stripes that an earlier PaintOpen built; rolling off builds none
                // itself.
                yield return paint.RollOff(PaintOffSeconds);
                Node.Active = false;
                break;
        }
    }

    public IEnumerator<Wait> FadeOut()
    {
        // With no cover up, as after an effect of None, this ends at once.
        if (Node.Active)
        {
            yield return Node.FadeTo(0, FadeOutDefaultTimes, Ease.Linear).Unscaled();
            Node.Active = false;
        }
    }

    internal static UISceneLoading AddTo(Node parent)
    {
        var node = parent.AddFilling("Cover");
        node.Active = false;
        node.Add(new Camera(Planes.SceneCover));
        return node.Add(new UISceneLoading { black = node.AddVeil(Rgba.Black).Node, paint = new PaintCover(node) });
    }
}
