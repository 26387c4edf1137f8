namespace Kessa.Engine.Clips;

/// <summary>A keyframed movement of one figure's joints.</summary>
public sealed record Clip(float Seconds, params IReadOnlyList<Track> Tracks);
