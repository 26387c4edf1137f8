using Kessa.App.Theme;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.Framework;

/// <summary>The veil behind the popups, which dims the scene and keeps the pointer off it.</summary>
internal sealed class PopupBlocker(Action onTap) : Component, IClickHandler
{
    private const float Dimness = 0.6f;
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.3f;

    public static PopupBlocker AddTo(Node parent, Action onTap)
    {
        var veil = parent.AddVeil(Palette.Night).Node;
        (veil.Active, veil.Alpha) = (false, 0);
        return veil.Add(new PopupBlocker(onTap));
    }

    public void OnClick() => onTap();

    public void Show(bool isShown)
    {
        Node.KillTweens();
        Node.Active = isShown;

        // Something wholly transparent lets the pointer through, and the veil must shield from its first frame.
        Node.Alpha = isShown ? Math.Max(Node.Alpha, float.Epsilon) : 0;
        if (isShown)
        {
            Node.FadeTo(Dimness, FadeInSeconds).Unscaled();
        }
    }

    public void FadeOut()
    {
        Node.KillTweens();
        Node.FadeTo(0, FadeOutSeconds).Unscaled().OnComplete(() => Node.Active = false);
    }
}
