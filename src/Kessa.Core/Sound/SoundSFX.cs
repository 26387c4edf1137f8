using Kessa.Engine.Audio;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Sound;

/// <summary>Plays sound effects by their occasion. One without a clip plays nothing and gives null.</summary>
public static class SoundSFX
{
    /// <inheritdoc cref="SoundManager.PlayEffect"/>
    public static PlayingSound? Play(SFXIndex index, bool loop = false, float delay = 0, Action? onEnd = null) =>
        SoundClips.ByIndex.TryGetValue(index, out var clip) ? SoundManager.Instance.PlayEffect(clip, loop, delay, onEnd) : null;

    /// <inheritdoc cref="SoundManager.PlayCapped"/>
    public static PlayingSound? PlayCap(SFXIndex index, string? cappedId = null) =>
        SoundClips.ByIndex.TryGetValue(index, out var clip) ? SoundManager.Instance.PlayCapped(clip, cappedId) : null;

    /// <summary>
    /// Plays a capped effect after some game time, unless its owner has stopped running by then. The cap id is that of
    /// <see cref="PlayCap"/>.
    /// </summary>
    public static void PlayCapDelay(Component owner, float delay, SFXIndex index, string? cappedId = null)
    {
        if (owner.World.Sound.Output is not null)
        {
            owner.StartRoutine(PlayCapLater(owner, delay, index, cappedId));
        }
    }

    private static IEnumerator<Wait> PlayCapLater(Component owner, float delay, SFXIndex index, string? cappedId)
    {
        yield return Wait.Seconds(delay);
        if (owner.IsRunning)
        {
            PlayCap(index, cappedId);
        }
    }
}
