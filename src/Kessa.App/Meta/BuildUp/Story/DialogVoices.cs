using Kessa.Core.Sound;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>The voices that a line of the dialog table can name.</summary>
internal static class DialogVoices
{
    /// <summary>In the order of their sound effects.</summary>
    private static readonly string?[] Names =
    [
        "man_ah", "man_really", "man_yep", "man_ok", "man_wow", "man_oups", "man_ready",
        "woman_ah", "woman_really", "woman_yep", "woman_ok", "woman_wow", "woman_oups", "woman_ready",
    ];

    public static void PlayCharSound(string? name)
    {
        if (Array.IndexOf(Names, name) is >= 0 and var index)
        {
            SoundSFX.Play(SFXIndex.DialogManSFX1 + index);
        }
    }
}
