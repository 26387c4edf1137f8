namespace Kessa.Core.Player;

/// <summary>Whether the player wants music and sound effects.</summary>
public sealed class SoundOptions
{
    private readonly StoredFlag music;
    private readonly StoredFlag effects;

    internal SoundOptions(PlayerContext context)
    {
        music = context.Flag("SoundBGM", true);
        effects = context.Flag("SoundEffect", true);
    }

    public event Action? Changed;

    public bool IsOnSoundBgm { get => music.Value; set => Set(music, value); }

    public bool IsOnSoundEffect { get => effects.Value; set => Set(effects, value); }

    private void Set(StoredFlag option, bool isOn)
    {
        option.Value = isOn;
        Changed?.Invoke();
    }
}
