using Kessa.Engine.Scenes;

namespace Kessa.App.Theme;

/// <summary>Punches a node's scale towards a size and back to what it was.</summary>
public sealed class TweenPunchScale : PunchTweener
{
    public TweenPunchScale() => (From, To) = (Vector2.One, Vector2.One);

    public override Vector2 Value
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }

    /// <inheritdoc cref="PunchTweener.BeginPunch"/>
    public static TweenPunchScale Begin(Node node, float duration, Vector2 scale) =>
        BeginPunch<TweenPunchScale>(node, duration, scale);

    public override void OnUpdate(float factor, bool isFinished) => UpdatePunchScaleTargets(factor);

    public void UpdatePunchScaleTargets(float factor) => UpdateTargets(factor);
}
