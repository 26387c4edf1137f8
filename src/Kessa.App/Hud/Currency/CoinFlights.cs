/*
 * Start turns a reward into one to ten coins and runs Fly as a routine on the layer. Fly locks
 * input and keeps the bar raised while it launches a FlyOne per coin. Once the last has landed it
 * releases the counter's hold, then calls onEnd.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud.Currency;

/// <summary>
/// Flies a reward into its counter on the top bar. Only for show: the reward is in the wallet already.
/// </summary>
internal sealed class CoinFlights(TopBar bar, Node layer)
{
    private const int MostCoins = 10;
    private const float BurstSeconds = 0.817f;
    private const float CoinGap = 0.2f;
    private const float TravelSeconds = 1;
    private const float CountUpLead = 0.6f;
    private const float Dip = 50;

    public void Start(CurrencyCounter counter, Vector2 from, int amount, Action? onEnd)
    {
        if (amount <= 0)
        {
            onEnd?.Invoke();
            return;
        }

        // With gold at 100 a coin, 250 flies 2 coins, 20 still flies 1, and 5000 stops at 10.
        layer.StartRoutine(Fly(counter, from, counter.Look.CoinsFor(amount, MostCoins), onEnd));
    }

    private IEnumerator<Wait> Fly(CurrencyCounter counter, Vector2 from, int coins, Action? onEnd)
    {
        using (layer.World.Input.Lock.Hold())
        using (bar.Raise())
        {
            counter.Look.AddBurst(layer, from, reach: 130);
            yield return Wait.Seconds(BurstSeconds);
            // On a counter not held, LateUpdate would kill the count and show the balance.
            if (counter.IsHeld)
            {
                counter.CountUp(CountUpLead + (CoinGap * coins), CountUpLead);
            }

            for (var i = 0; i < coins; i++)
            {
                layer.StartRoutine(FlyOne(counter, from));
                yield return Wait.Seconds(CoinGap);
            }

            // The last coin left one gap ago, so it lands before the lock ends.
            yield return Wait.Seconds(TravelSeconds);
        }

        // LateUpdate now kills any count still running and shows the exact balance.
        counter.IsHeld = false;
        onEnd?.Invoke();
    }

    private IEnumerator<Wait> FlyOne(CurrencyCounter counter, Vector2 from)
    {
        var coin = counter.Look.AddCoin(layer, from);
        SoundSFX.Play(SFXIndex.GetCoinStart);
        // The icon's position is read at each step, so the coin follows a moving bar.
        yield return coin.Animate(
            0, 1, TravelSeconds, t => coin.WorldPosition = Swoop(from, counter.Icon.WorldPosition, t), Ease.Linear);
        coin.Destroy();
        SoundSFX.Play(SFXIndex.GetCoinEnd);
        counter.Bump();
        counter.Look.AddBurst(layer, counter.Icon.WorldPosition, reach: 50);
    }

    /// <summary>A curve that swings out sideways, a little downwards, and then rises straight into its end.</summary>
    private static Vector2 Swoop(Vector2 from, Vector2 to, float t) =>
        Curves.Bezier(t, from, new Vector2(to.X, from.Y - Dip), to);
}
