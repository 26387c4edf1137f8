using System.Runtime.InteropServices;

namespace Kessa.Engine.Drawing;

/// <summary>A corner of a quad: its pixel, its premultiplied colour and its place in the texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector4 Colour, Vector2 Source);
