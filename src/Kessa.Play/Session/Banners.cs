/*
 * Runs the board's banners as routines: the public methods hand their words, an optional extra
 * sound and a length to Show, which holds the Animating gate, starts sounds and effect together,
 * and then waits.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;

namespace Kessa.Play.Session;

/// <summary>The words that sweep across the board and hold it up while they show.</summary>
internal static class Banners
{
    private const float BannerSeconds = 0.9f;
    private const float PartySeconds = 2;

    public static IEnumerator<Wait> FiveMovesLeft(GameMain game) =>
        Show(game, SpawnStringEffectType.TextEffect5Move, null, BannerSeconds);

    public static IEnumerator<Wait> Shuffle(GameMain game) =>
        Show(game, SpawnStringEffectType.TextEffectShuffle, SFXIndex.Shuffle, BannerSeconds);

    public static IEnumerator<Wait> Party(GameMain game) =>
        Show(game, SpawnStringEffectType.TextEffectSweetParty, SFXIndex.SweetFestivalStart, PartySeconds);

    private static IEnumerator<Wait> Show(GameMain game, SpawnStringEffectType words, SFXIndex? sound, float seconds)
    {
        // Taken when the routine first runs, not when it is created, and kept until the wait below
        // is over.
        using var busy = game.Gates.Hold(Busy.Animating);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        // Timed by BannerSeconds whatever length was passed in: Party holds the board for 2
        // seconds, yet this sound starts at 0.9.
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: BannerSeconds);
        if (sound is { } own)
        {
            SoundSFX.Play(own);
        }

        BoardEffects.Play(words, Vector2.Zero);
        yield return Wait.Seconds(seconds);
    }
}
