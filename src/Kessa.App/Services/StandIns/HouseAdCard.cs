using Kessa.App.Services.Ads;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Services.StandIns;

/// <summary>
/// A full-screen ad that counts down and goes, unless it is skipped first. The game stands still behind it.
/// </summary>
public sealed class HouseAdCard(AdType type, AdShowing showing, int number) : Component, IKeyboardTarget
{
    public const float CountdownSeconds = 5;

    private const float FadeSeconds = 0.25f;
    private const float LongestWaitForInputSeconds = 5;

    private float? gameTimeScale;
    private bool isSkipped;

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers) => isSkipped |= key == Key.Escape;

    void IKeyboardTarget.OnText(string text)
    {
    }

    void IKeyboardTarget.OnFocusLost()
    {
    }

    protected override void Start() => StartRoutine(Play());

    protected override void OnDestroy()
    {
        World.Input.Keyboard.Release(this);
        World.Time.Scale = gameTimeScale ?? World.Time.Scale;
        showing.OnClosed();
    }

    private IEnumerator<Wait> Play()
    {
        // A scene switch that was frozen half-way would keep the input locked, and the card could not be skipped.
        var latest = World.Time.UnscaledElapsed + LongestWaitForInputSeconds;
        yield return Wait.Until(() => !World.Input.Lock.IsHeld || World.Time.UnscaledElapsed > latest);

        (Node.Stretch, Node.Alpha) = (Vector2.One, 0);
        Node.Add(new Camera(Planes.Ads));
        var view = new HouseAdView(Node, type, number, onSkip: () => isSkipped = true);
        (gameTimeScale, World.Time.Scale) = (World.Time.Scale, 0);
        World.Input.Keyboard.Focused = this;
        showing.OnDisplayed();
        Node.FadeTo(1, FadeSeconds).Unscaled();

        for (var left = CountdownSeconds; left > 0 && !isSkipped; left -= World.Time.UnscaledDelta)
        {
            view.ShowCountdown(left);
            yield return Wait.NextFrame;
        }

        if (!isSkipped && type == AdType.Rewarded)
        {
            showing.OnRewardReceived();
        }

        Node.KillTweens();
        yield return Node.FadeTo(0, FadeSeconds).Unscaled();
        Node.Destroy();
    }
}
