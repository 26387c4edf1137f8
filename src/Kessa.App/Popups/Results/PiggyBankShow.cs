/*
 * Plays the piggy bank's part of the clear popup as a routine: the bank unfolds, jewels hop into
 * it, the number counts up and the bank folds away. The deposit was made before the show starts,
 * so this only displays its figures and changes nothing the player owns.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Theme;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.App.Popups.Results;

/// <summary>Shows a win's jewels dropping into the piggy bank, or bouncing off a full one.</summary>
internal static class PiggyBankShow
{
    private const int Jewels = 4;
    private const float UnfoldSeconds = 0.3f;
    private const float CountDelay = 0.65f;
    private const float ShowSeconds = 1.9f;
    private const float TingSeconds = 0.75f;

    public static IEnumerator<Wait> Play(Node parent, PiggyBankDeposit deposit, Vector2 from)
    {
        var group = parent.AddChild("PiggyBank");
        group.AddRays(new Vector2(0, 10), 560);
        group.AddRibbon(
            deposit.WasFull ? "PopupGameClear_PiggyFull" : "PopupGameClear_PiggyBank", new Vector2(0, 200), 460);
        var piggy = group.AddSprite(deposit.WasFull ? "shop/piggy-full" : "shop/piggy", new Vector2(0, 10)).Node;
        var counter = group.AddCounter(CurrencyLook.Jewels.Icon, new Vector2(0, -150), 190).Number;
        counter.Text = $"{deposit.Before}";
        // UnitX is full width at zero height, so the group opens vertically from a flat line.
        group.Scale = Vector2.UnitX;
        group.ScaleTo(1, UnfoldSeconds, Ease.OutBack);
        yield return Wait.NextFrame;

        // The slot is a child of the bank, so the jewels' target moves along with each jolt.
        var slot = piggy.AddChild("Slot", new Vector2(0, 70));
        new CoinHops(CurrencyLook.Jewels, Jewels, from, slot)
        {
            OnLanding = () => Jolt(piggy, slot, deposit.WasFull),
        }.Play(parent);
        // The cast drops fractions, so the final figure appears only when the count arrives at it.
        group.Animate(deposit.Before, deposit.After, seconds: 1, jewels => counter.Text = $"{(int)jewels}")
            .Delay(CountDelay);
        // The count starts after 0.65 s and takes 1 s, so it ends at 1.65 s and stays readable for
        // another 0.25 s.
        yield return Wait.Seconds(ShowSeconds);

        // Nothing waits for this fold of 0.15 s. The routine ends here, and the caller's next step
        // overlaps it.
        group.ScaleTo(Vector2.UnitX, UnfoldSeconds / 2).OnComplete(group.Destroy);
    }

    private static void Jolt(Node piggy, Node slot, bool isFull)
    {
        // A jewel may land while the last jolt is still settling, so that one is stopped and the
        // pose set afresh. A full bank tilts by 8, any other is squashed wider and lower.
        piggy.KillTweens();
        (piggy.Scale, piggy.Rotation) = isFull ? (Vector2.One, 8) : (new Vector2(1.12f, 0.9f), 0);
        piggy.ScaleTo(1, UnfoldSeconds, Ease.OutBack);
        piggy.RotateTo(0, UnfoldSeconds, Ease.OutBack);
        if (isFull)
        {
            var ting = BoardEffects.Spawn(SpawnStringEffectType.PiggyBankJewelTing, slot);
            ting.DespawnAfter(TingSeconds);
            SoundSFX.PlayCap(SFXIndex.PiggyBankJewelTing);
        }
    }
}
