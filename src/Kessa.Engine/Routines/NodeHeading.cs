using Kessa.Engine.Scenes;

namespace Kessa.Engine.Routines;

/// <summary>Turns a flying node the way it is going.</summary>
public static class NodeHeading
{
    /// <summary>For some game time, keeps the node's top pointing along its path, whatever moves it.</summary>
    public static Routine LookAtTarget(this Node node, float seconds) => node.StartRoutine(FollowPath(node, seconds));

    private static IEnumerator<Wait> FollowPath(Node node, float seconds)
    {
        var previous = node.WorldPosition;
        for (var elapsed = 0f; elapsed < seconds; elapsed += node.World.Time.Delta)
        {
            yield return Wait.NextFrame;
            var position = node.WorldPosition;
            if (position != previous)
            {
                var ahead = node.FromWorld(position + Vector2.Normalize(position - previous));
                node.Rotation -= float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Y));
            }

            previous = position;
        }
    }
}
