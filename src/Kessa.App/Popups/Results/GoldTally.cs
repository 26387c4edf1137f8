using Kessa.App.Hud.Currency;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.Results;

/// <summary>The heap of gold on the clear popup, and the number that counts up as coins land on it.</summary>
internal sealed class GoldTally
{
    private const int MostCoins = 6;
    private const float UnfoldSeconds = 0.5f;
    private const float CountDelay = 0.4f;

    private readonly Node layer;
    private readonly Node group;
    private readonly Node heap;
    private readonly Label amount;
    private Tween? countUp;

    public GoldTally(Node parent, Vector2 position)
    {
        layer = parent;
        group = parent.AddChild("Gold", position);
        group.AddRays(new Vector2(0, 30), 640);
        heap = group.AddIcon("popups/gold-heap", new Vector2(0, 40), 300).Node;
        var plate = group.AddSprite("ui/counter", new Vector2(0, -112), new Vector2(260, 68)).Node;
        plate.AddIcon("ui/icons/coin-large", new Vector2(-116, 0), 88);
        amount = plate.AddText("0", TextStyles.Outlined(46), new Vector2(18, 0), new Vector2(170, 64));
        group.Scale = Vector2.UnitX;
    }

    /// <summary>What the number is counting towards.</summary>
    public int Total { get; private set; }

    public void Unfold() => group.ScaleTo(1, UnfoldSeconds, Ease.OutBack);

    /// <summary>Throws coins onto the heap. The wait lasts until the last has set off, and then for a pause.</summary>
    public Wait Add(int gold, Vector2 from, float height, float pause = 0)
    {
        var coins = CurrencyLook.Gold.CoinsFor(gold, MostCoins);
        new CoinHops(CurrencyLook.Gold, coins, from, heap)
        {
            Height = height,
            TargetTweenObject = heap,
            EnableEndSound = true,
        }.Play(layer);
        var earlier = countUp;
        group.Sequence().Pause(CountDelay).Then(() => earlier?.Kill());
        countUp = group.Animate(Total, Total + gold, seconds: 1, Show).Delay(CountDelay);
        Total += gold;
        return Wait.Seconds((CoinHops.Gap * coins) + pause);
    }

    private void Show(float gold) => amount.Text = NumberText.GetCurrencyNumberString(gold);
}
