/*
 * Feeds clip voices to one SDL audio stream. Bind creates the stream on an open device, Play swaps
 * in a voice, and SDL calls Feed when the stream wants more data. The caller's thread and SDL's
 * meet in the volatile voice field, so a new voice is picked up at the next Feed call.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kessa.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Kessa.Sdl.Audio;

/// <summary>
/// One stream bound to the device, playing one voice after another. SDL pulls the samples on its own thread, so sound
/// carries on through a slow frame.
/// </summary>
internal sealed unsafe class AudioChannel : IDisposable
{
    private const int ChunkFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle self;
    private volatile ClipVoice? voice;

    private AudioChannel(SDL_AudioStream* stream)
    {
        this.stream = stream;
        self = GCHandle.Alloc(this);
        // Scaled down by Headroom, which Limiter multiplies back after mixing: with 8, a sample of
        // 0.8 enters the mix as 0.1.
        SDL_SetAudioStreamGain(stream, 1 / Limiter.Headroom);
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(self));
    }

    public static SDL_AudioSpec Format => new()
    {
        format = SDL_AudioFormat.SDL_AUDIO_F32LE,
        channels = WaveFormat.Channels,
        freq = WaveFormat.SampleRate,
    };

    public bool IsFree => voice is not { IsPlaying: true };

    public static AudioChannel? Bind(SDL_AudioDeviceID device)
    {
        var format = Format;
        var stream = SDL_CreateAudioStream(&format, &format);
        if (stream is null || !SDL_BindAudioStream(device, stream))
        {
            SDL_DestroyAudioStream(stream);
            return null;
        }

        return new AudioChannel(stream);
    }

    public void Play(ClipVoice next) => voice = next;

    public void Dispose()
    {
        // The stream goes first, since its callback looks the channel up through the handle freed
        // next.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint channel, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var voice = ((AudioChannel)GCHandle.FromIntPtr(channel).Target!).voice;
        const int ChunkSamples = ChunkFrames * WaveFormat.Channels;
        var chunk = stackalloc float[ChunkSamples];
        while (bytesNeeded > 0 && voice is { IsPlaying: true })
        {
            var bytes = voice.Read(new Span<float>(chunk, ChunkSamples)) * sizeof(float);
            SDL_PutAudioStreamData(stream, (nint)chunk, bytes);
            // A whole chunk may exceed the request, so this can fall below zero, which also ends
            // the loop.
            bytesNeeded -= bytes;
        }
    }
}
