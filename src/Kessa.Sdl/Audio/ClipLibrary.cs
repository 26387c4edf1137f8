/*
 * Maps sound names to opened clips and owns them until Dispose. Find answers from the dictionary
 * and calls Open only for a name it has not met.
 */
using Kessa.Engine.Audio;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Sdl.Audio;

/// <summary>Opens each clip when it is first played. One that cannot be read is logged once and stays silent.</summary>
internal sealed class ClipLibrary(ContentFolder content, ILogger log) : IDisposable
{
    private readonly Dictionary<string, WaveClip?> clips = [];

    public WaveClip? Find(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            // A failed clip is stored as null, so TryGetValue succeeds next time and the file is
            // neither opened nor logged again.
            clips[name] = clip = Open(name);
        }

        return clip;
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
        {
            clip?.Dispose();
        }
    }

    private WaveClip? Open(string name)
    {
        try
        {
            return WaveClip.Open(content.PathOf(WaveFormat.ResourceOf(name)));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.LogWarning("The sound {Clip} cannot be played: {Reason}", name, error.Message);
            return null;
        }
    }
}
