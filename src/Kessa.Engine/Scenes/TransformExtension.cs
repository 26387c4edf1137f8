namespace Kessa.Engine.Scenes;

public static class TransformExtension
{
    /// <summary>Moves a node across to a point of the world, and leaves its height as it is.</summary>
    public static void SetPositionX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };
}
