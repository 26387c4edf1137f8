using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Pieces;

/// <summary>A piece's picture and its small gestures. One gesture plays at a time, and no rule waits for any.</summary>
public sealed class ChipLook
{
    private const float BounceSeconds = 0.3f;
    private const float TapSeconds = 0.5f;
    private const float HintScale = 1.3f;
    private const float HintDegrees = 15;
    private const float ShakeDegrees = 10;

    private Tween? gesture;
    private Tween? shake;
    private double tapEndsAt;

    public ChipLook(Node chip, string sprite, IdleAnimationType? idle = null)
    {
        Body = chip.AddChild("Body");
        Picture = Body.AddSprite(sprite);
        if (idle is { } kind)
        {
            Picture.Node.Add(new IdleMotion(kind));
        }
    }

    /// <summary>What the gestures move. Badges go on it.</summary>
    public Node Body { get; }

    public SpriteRenderer Picture { get; }

    public bool IsVisible { get => Body.Alpha > 0; set => Body.Alpha = value ? 1 : 0; }

    /// <summary>Whether the piece is drawing attention to itself as part of a hint.</summary>
    public bool IsHinting { get; private set; }

    public void Reset()
    {
        Rest();
        (IsVisible, tapEndsAt) = (true, 0);
    }

    public void Bounce()
    {
        if (Body.World.Renderer is not null)
        {
            Rest();
            gesture = Body.PunchScale(new Vector2(0.16f, -0.2f), BounceSeconds, swings: 2);
        }
    }

    /// <summary>False while the last tap is still showing.</summary>
    public bool Tap()
    {
        var now = Body.World.Time.Elapsed;
        if (now < tapEndsAt)
        {
            return false;
        }

        tapEndsAt = now + TapSeconds;
        Rest();
        gesture = Body.PunchScale(new Vector2(0.2f), TapSeconds);
        return true;
    }

    /// <summary>Says no to a swap.</summary>
    public void Shake()
    {
        if (shake is not { IsRunning: true })
        {
            Rest();
            gesture = shake = Wag(Body.Sequence(), ShakeDegrees, 0.06f, swings: 7, leadSeconds: 0.05f);
        }
    }

    /// <summary>Grows and wags, until the hint is stale.</summary>
    public void LookAtMe(Func<bool> isStale) => Body.StartRoutine(Hint(isStale));

    private IEnumerator<Wait> Hint(Func<bool> isStale)
    {
        Rest();
        IsHinting = true;
        var grown = Body.Sequence().Then(Body.ScaleTo(HintScale, 0.3f));
        var mine = gesture = Wag(grown, HintDegrees, 0.2f, swings: 8, leadSeconds: 0.1f).Then(Body.ScaleTo(1, 0.3f));
        yield return Wait.Until(() => isStale() || !mine.IsRunning);
        if (gesture == mine)
        {
            Rest();
        }
    }

    private Sequence Wag(Sequence sequence, float degrees, float seconds, int swings, float leadSeconds) => sequence
        .Then(Body.RotateTo(-degrees, leadSeconds))
        .Then(Body.RotateTo(degrees, seconds, Ease.InOutSine).Loop(swings, LoopKind.Yoyo))
        .Then(Body.RotateTo(0, leadSeconds));

    private void Rest()
    {
        gesture?.Kill();
        (gesture, IsHinting, Body.Scale, Body.Rotation) = (null, false, Vector2.One, 0);
    }
}
