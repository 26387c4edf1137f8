/*
 * Builds a whole wave file in memory: the header, then each frame's X and Y in turn as 16-bit
 * integers.
 */
using System.Runtime.InteropServices;
using Kessa.Engine.Audio;

namespace Kessa.Baker.Audio;

/// <summary>Writes stereo frames in the game's <see cref="WaveFormat"/>.</summary>
public static class WaveFile
{
    public static byte[] Encode(ReadOnlySpan<Vector2> frames)
    {
        var file = new byte[WaveFormat.HeaderSize + (frames.Length * WaveFormat.BytesPerFrame)];
        WaveFormat.Header(frames.Length).CopyTo(file, 0);
        var source = MemoryMarshal.Cast<Vector2, float>(frames);
        var target = MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveFormat.HeaderSize));
        for (var index = 0; index < source.Length; index++)
        {
            // Expects samples from -1 to 1, which become -32767 to 32767. Halves round to even:
            // 0.5 gives 16383.5, stored as 16384.
            target[index] = (short)MathF.Round(source[index] * short.MaxValue);
        }

        return file;
    }
}
