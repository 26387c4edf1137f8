using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud;

/// <summary>The movements that the HUD's counters share.</summary>
public static class HudMotion
{
    private const float PunchScale = 2;
    private const float PunchSeconds = 0.2f;

    /// <summary>Swells to double size and back, to draw the eye to a change.</summary>
    public static void Punch(this Node node, float backSeconds = PunchSeconds)
    {
        node.KillTweens();
        node.Sequence().Then(node.ScaleTo(PunchScale, PunchSeconds)).Then(node.ScaleTo(1, backSeconds));
    }
}
