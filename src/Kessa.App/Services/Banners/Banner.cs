using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Services.Banners;

/// <summary>Slides its node down over the top edge of the screen, stays a moment, slides back and is gone.</summary>
public sealed class Banner : Component
{
    private const float HiddenY = 65;
    private const float InSeconds = 0.4f;
    private const float ShowingSeconds = 2;
    private const float OutSeconds = 0.45f;

    protected override void Awake() => Node.Position = new Vector2(0, HiddenY);

    protected override void Start() => StartRoutine(Slide());

    private IEnumerator<Wait> Slide()
    {
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Node.MoveTo(new Vector2(0, -HiddenY), InSeconds, Ease.OutCubic);
        yield return Wait.Seconds(ShowingSeconds);

        Node.After(OutSeconds / 4, () => SoundSFX.Play(SFXIndex.SlidePopupHide));
        yield return Node.MoveTo(new Vector2(0, HiddenY), OutSeconds, Ease.InCubic);
        Node.Destroy();
    }
}
