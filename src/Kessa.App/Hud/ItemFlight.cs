using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Recipes;
using Kessa.Play.Session;

namespace Kessa.App.Hud;

/// <summary>
/// Bought or granted moves or boosters, on their way to their place on the HUD. One axis of the flight overshoots and
/// the other does not; which is which follows the HUD's orientation.
/// </summary>
internal sealed class ItemFlight(SpawnStringEffectType picture, int count, Node target, bool isOrientationPortrait)
{
    private const float AppearSeconds = 0.5f;
    private const float ThrowEffectTime = 1.5f;
    private const float SwellScale = 1.18f;
    private const float LandingScale = 0.5f;

    /// <summary>The board counts as busy until the item has landed. A picture that no effect draws flies nowhere.</summary>
    public IEnumerator<Wait> Fly(GameMain game, Vector2 from, Action onLanded)
    {
        if (EffectCatalogue.Find(picture) is null)
        {
            yield break;
        }

        using var busy = game.Gates.Hold(Busy.ThrowingMoves);
        var item = BoardEffects.SpawnAt(picture, from);
        item.Scale = Vector2.Zero;
        item.ScaleTo(1, AppearSeconds, Ease.OutBack);
        SoundSFX.Play(SFXIndex.BuyBooster);
        yield return Wait.Seconds(AppearSeconds);

        // The popup that sold the item has lowered the rate on its way out.
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        var to = target.WorldPosition;
        item.Animate(0, 1, ThrowEffectTime, t => item.WorldPosition = from + ((to - from) * Swoop(t)), Ease.Linear);
        item.Sequence()
            .Then(item.ScaleTo(SwellScale, ThrowEffectTime / 2))
            .Then(item.ScaleTo(LandingScale, ThrowEffectTime / 2));
        yield return Wait.Seconds(ThrowEffectTime);

        item.Despawn();
        SoundSFX.Play(SFXIndex.IncreaseBooster);
        onLanded();
        BoardEffects.Play(SpawnStringEffectType.UIEffectAddMove, to);
        BoardEffects.ShowGain(count, target);
    }

    private Vector2 Swoop(float t) => isOrientationPortrait
        ? new(Ease.InOutBack.At(t), Ease.InOutCubic.At(t))
        : new(Ease.InOutCubic.At(t), Ease.InOutBack.At(t));
}
