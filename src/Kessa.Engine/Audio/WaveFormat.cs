namespace Kessa.Engine.Audio;

/// <summary>The one form that baked clips have: a WAV file of 16-bit stereo samples behind a plain 44-byte header.</summary>
public static class WaveFormat
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int BytesPerFrame = Channels * sizeof(short);
    public const int HeaderSize = 44;

    /// <summary>Where a clip lies in the baked content.</summary>
    public static string ResourceOf(string clip) => $"audio/{clip}.wav";

    /// <summary>The header of a file that holds <paramref name="frames"/> pairs of samples.</summary>
    public static byte[] Header(int frames)
    {
        const int FormatChunkSize = 16;
        const short UncompressedTag = 1;

        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + (frames * BytesPerFrame));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(UncompressedTag);
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerFrame);
        writer.Write((short)BytesPerFrame);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(frames * BytesPerFrame);
        return header;
    }
}
