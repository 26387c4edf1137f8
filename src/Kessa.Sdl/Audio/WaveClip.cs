/*
 * Checks a sound file and serves its 16-bit samples by frame position. Open hands a file handle to
 * the constructor, which validates the header and, for up to three seconds of sound, copies the
 * samples into memory and closes the file. Read then uses that array, or the still open file for a
 * longer clip.
 */
using System.Runtime.InteropServices;
using Kessa.Engine.Audio;
using Microsoft.Win32.SafeHandles;

namespace Kessa.Sdl.Audio;

/// <summary>A baked clip. A short one is held in memory; a tune is read from its file as it plays.</summary>
public sealed class WaveClip : IDisposable
{
    private const int LongestHeldFrames = 3 * WaveFormat.SampleRate;

    private readonly SafeFileHandle file;
    private readonly short[]? held;

    private WaveClip(SafeFileHandle file)
    {
        this.file = file;
        Frames = (int)((RandomAccess.GetLength(file) - WaveFormat.HeaderSize) / WaveFormat.BytesPerFrame);

        Span<byte> header = stackalloc byte[WaveFormat.HeaderSize];
        RandomAccess.Read(file, header, fileOffset: 0);
        // The expected header is built from the frame count that the file's length gives, so a
        // file that has lost frames no longer matches.
        if (Frames <= 0 || !header.SequenceEqual(WaveFormat.Header(Frames)))
        {
            throw new InvalidDataException("The file is cut short or is not a baked clip.");
        }

        if (Frames <= LongestHeldFrames)
        {
            var samples = new short[Frames * WaveFormat.Channels];
            Read(0, samples);
            // Set only after Read, which goes to the file while this is null.
            held = samples;
            file.Dispose();
        }
    }

    public int Frames { get; }

    public static WaveClip Open(string path)
    {
        var file = File.OpenHandle(path, share: FileShare.Read | FileShare.Delete);
        try
        {
            return new WaveClip(file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Fills <paramref name="samples"/> with left and right in turn.</summary>
    public void Read(int firstFrame, Span<short> samples)
    {
        if (held is not null)
        {
            held.AsSpan(firstFrame * WaveFormat.Channels, samples.Length).CopyTo(samples);
            return;
        }

        var bytes = MemoryMarshal.AsBytes(samples);
        var read = RandomAccess.Read(file, bytes, WaveFormat.HeaderSize + ((long)firstFrame * WaveFormat.BytesPerFrame));
        // A read that meets the file's end comes back short, and the rest becomes silence.
        bytes[read..].Clear();
    }

    public void Dispose() => file.Dispose();
}
