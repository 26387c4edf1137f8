namespace Kessa.Engine.Audio;

/// <summary>An effect that is sounding or waiting out its delay. Keep it to stop a loop.</summary>
public sealed class PlayingSound
{
    /// <summary>Heard as "at once", yet long enough not to click.</summary>
    internal const float CutSeconds = 0.04f;

    private IAudioVoice? voice;
    private bool started;

    internal PlayingSound(string clip) => Clip = clip;

    public string Clip { get; }

    public bool IsPlaying { get; private set; } = true;

    internal bool Loop { get; init; }

    internal float Delay { get; init; }

    internal string? CapId { get; init; }

    internal Action? OnEnd { get; init; }

    /// <summary>Seconds since it was asked for.</summary>
    internal float Age { get; private set; }

    /// <summary>Stopping counts as ending: the end callback follows in the sound manager's next step.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            voice?.Stop(CutSeconds);
        }
    }

    internal void Step(float seconds, IAudioOutput? output)
    {
        Age += seconds;
        if (!IsPlaying || Age < Delay)
        {
            return;
        }

        if (!started)
        {
            started = true;

            // A loop has no silent beginning, so at full volume it would start with a click.
            voice = output?.Start(Clip, Loop, volume: Loop ? 0 : 1);
            voice?.FadeTo(1, CutSeconds);
        }

        IsPlaying = voice is { IsPlaying: true };
    }
}
