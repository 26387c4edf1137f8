using Kessa.Engine;
using Kessa.Sdl.Audio;
using static SDL.SDL3;

namespace Kessa.Tools.Bench;

/// <summary>
/// Sound for a measured world, so that what effects cost is counted as a player's game would pay it. Where there is no sound
/// device, SDL's dummy driver takes the samples.
/// </summary>
internal static class BenchSound
{
    private const string NoDevice = "SDL's dummy driver";

    private static bool? hasDevice;

    /// <summary>Gives the world an output, which ends with it. Call it before anything plays.</summary>
    public static void TurnOn(World world)
    {
        var output = Open(world);
        world.Sound.Output = world.Set(output);
    }

    private static SdlAudioOutput Open(World world)
    {
        if (hasDevice is null)
        {
            var device = SdlAudioOutput.TryOpen(world.Content, world.Log);
            hasDevice = device is not null;
            if (device is not null)
            {
                return device;
            }

            Console.Error.WriteLine($"  there is no sound device, so the sounds play to {NoDevice}");
        }

        // Again each time: closing a window quits SDL, which forgets its hints.
        if (hasDevice == false)
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }

        return SdlAudioOutput.TryOpen(world.Content, world.Log)
            ?? throw new InvalidOperationException($"The sound cannot be opened: {SDL_GetError()}");
    }
}
