namespace Kessa.Engine.Clips;

/// <summary>What a track moves. Its values count from the joint's pose at rest.</summary>
public enum Channel
{
    /// <summary>Added to the position.</summary>
    X,

    /// <inheritdoc cref="X"/>
    Y,

    /// <summary>Added to the rotation.</summary>
    Rotation,

    /// <summary>Multiplies the scale.</summary>
    ScaleX,

    /// <inheritdoc cref="ScaleX"/>
    ScaleY,

    /// <summary>Replaces the opacity, so that a clip can show a part that is hidden at rest.</summary>
    Alpha,
}
