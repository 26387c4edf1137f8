using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kessa.Engine.Audio;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Kessa.Sdl.Audio;

/// <summary>Plays baked clips on the default sound device.</summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int MostChannels = 32;

    private readonly SDL_AudioDeviceID device;
    private readonly ClipLibrary clips;
    private readonly List<AudioChannel> channels = [];
    private GCHandle limiter = GCHandle.Alloc(new Limiter());

    private SdlAudioOutput(SDL_AudioDeviceID device, ClipLibrary clips)
    {
        this.device = device;
        this.clips = clips;
        SDL_SetAudioPostmixCallback(device, &Limit, GCHandle.ToIntPtr(limiter));
    }

    /// <summary>Holds every sound where it is, as while the window is minimised.</summary>
    public bool Paused
    {
        get => SDL_AudioDevicePaused(device);
        set => _ = value ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);
    }

    /// <summary>
    /// Null when there is no sound device, after one warning. What SDL and the sound libraries under it said about
    /// the device goes to the log as detail, and not to the terminal, where a machine without sound got a screenful.
    /// </summary>
    public static SdlAudioOutput? TryOpen(ContentFolder content, ILogger log)
    {
        var format = AudioChannel.Format;
        bool started;
        SDL_AudioDeviceID device;
        using (var capture = StandardErrorCapture.Start())
        {
            started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            device = started ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format) : 0;
            foreach (var line in capture.Stop())
            {
                log.LogInformation("The sound device: {Line}", line);
            }
        }

        if (device != 0)
        {
            return new SdlAudioOutput(device, new ClipLibrary(content, log));
        }

        log.LogInformation("No sound device opened: {Reason}", SDL_GetError());
        log.LogWarning("No sound device: the game plays without sound.");
        if (started)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        return null;
    }

    public IAudioVoice? Start(string clip, bool loop, float volume)
    {
        if (clips.Find(clip) is not { } samples || FindFreeChannel() is not { } channel)
        {
            return null;
        }

        var voice = new ClipVoice(samples, loop, volume);
        channel.Play(voice);
        return voice;
    }

    public void Dispose()
    {
        if (!limiter.IsAllocated)
        {
            return;
        }

        // The device closes first: after that the audio thread calls nothing that is freed below.
        SDL_CloseAudioDevice(device);
        channels.ForEach(channel => channel.Dispose());
        clips.Dispose();
        limiter.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(nint limiter, SDL_AudioSpec* format, float* mix, int bytes) =>
        ((Limiter)GCHandle.FromIntPtr(limiter).Target!)
            .Process(new Span<float>(mix, bytes / sizeof(float)), format->channels, format->freq);

    private AudioChannel? FindFreeChannel()
    {
        var channel = channels.Find(channel => channel.IsFree);
        if (channel is null && channels.Count < MostChannels && AudioChannel.Bind(device) is { } added)
        {
            channels.Add(channel = added);
        }

        return channel;
    }
}
