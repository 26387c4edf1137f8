namespace Kessa.Engine.Tweens;

/// <summary>What a <see cref="UITweener"/> does when it reaches the end of its duration.</summary>
public enum PlayStyle
{
    /// <summary>Stops at the end and switches itself off.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs back to the beginning, then forward again.</summary>
    PingPong,
}
