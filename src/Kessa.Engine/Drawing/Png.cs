using System.Buffers.Binary;

namespace Kessa.Engine.Drawing;

/// <summary>Checks a PNG from outside without decoding it, which only a renderer can.</summary>
public static class Png
{
    private const int LongestSide = 4096;
    private const int Word = sizeof(uint);
    private const int ChunkFrame = 3 * Word;
    private const uint CrcPolynomial = 0xEDB88320;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(value =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => (crc >> 1) ^ ((crc & 1) * CrcPolynomial)))];

    /// <summary>The signature, and the start of the header chunk that must follow it.</summary>
    private static ReadOnlySpan<byte> Start =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <summary>The whole picture as a sprite, a unit to a pixel; null when it is cut short, damaged or too large.</summary>
    public static Sprite? Read(string name, byte[] file)
    {
        if (!file.AsSpan().StartsWith(Start) || !AreChunksWhole(file.AsSpan(2 * Word)))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(Start.Length));
        var height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(Start.Length + Word));
        return width is > 0 and <= LongestSide && height is > 0 and <= LongestSide
            ? new Sprite(
                new FileTexture(name, width, height) { Contents = file }, new Rect(Vector2.Zero, Vector2.One), new(width, height))
            : null;
    }

    private static bool AreChunksWhole(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= ChunkFrame && BinaryPrimitives.ReadUInt32BigEndian(rest) is var length
            && length <= rest.Length - ChunkFrame)
        {
            var chunk = rest.Slice(Word, Word + (int)length);
            if (Crc(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(Word + chunk.Length)..]))
            {
                return false;
            }

            if (chunk.StartsWith("IEND"u8))
            {
                return true;
            }

            rest = rest[(ChunkFrame + (int)length)..];
        }

        return false;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        }

        return ~crc;
    }
}
