using Kessa.Engine.Scenes;

namespace Kessa.App.Theme;

/// <summary>Punches a node's position towards a point and back to where it was.</summary>
public sealed class TweenPunchPosition : PunchTweener
{
    /// <summary>Whether the position is the node's world position, not its local one.</summary>
    public bool WorldSpace { get; set; }

    public override Vector2 Value
    {
        get => WorldSpace ? Node.WorldPosition : Node.Position;
        set
        {
            if (WorldSpace)
            {
                Node.WorldPosition = value;
            }
            else
            {
                Node.Position = value;
            }
        }
    }

    /// <inheritdoc cref="PunchTweener.BeginPunch"/>
    public static TweenPunchPosition Begin(Node node, float duration, Vector2 pos) =>
        BeginPunch<TweenPunchPosition>(node, duration, pos);

    public override void OnUpdate(float factor, bool isFinished) => UpdatePunchPositionTargets(factor);

    public void UpdatePunchPositionTargets(float factor) => UpdateTargets(factor);
}
