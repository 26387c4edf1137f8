namespace Kessa.Engine.Drawing;

/// <summary>Consecutive quads that one draw call can take. The clip is in pixels.</summary>
public readonly record struct Batch(Texture Texture, Rect? Clip, int FirstQuad, int QuadCount);
