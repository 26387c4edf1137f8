using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud.Currency;

/// <summary>One balance of the top bar. It follows the wallet, except while a reward is on its way to it.</summary>
public sealed class CurrencyCounter(CurrencyLook look, Label label, Node icon, Func<int> balance)
    : Component, ILateUpdate
{
    private const float BumpScale = 1.3f;
    private const float BumpSeconds = 0.18f;

    private Tween? countUp;

    public CurrencyLook Look => look;

    /// <summary>Where flying coins land.</summary>
    public Node Icon => icon;

    /// <summary>The amount on the label.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>While set, the label stops following the wallet, so that a flight can count it up.</summary>
    public bool IsHeld { get; set; }

    void ILateUpdate.LateUpdate()
    {
        if (!IsHeld)
        {
            countUp?.Kill();
            countUp = null;
            Show(balance());
        }
    }

    internal void OnGranted(CurrencyGrant grant)
    {
        if (grant.HoldsCounter && !IsHeld)
        {
            Show(grant.BalanceBefore);
            IsHeld = true;
        }
    }

    internal void CountUp(float seconds, float delay)
    {
        countUp?.Kill();
        var (from, to) = (Shown, balance());
        countUp = Node.Animate(0, 1, seconds, share => Show((int)double.Lerp(from, to, share)), Ease.InCubic)
            .Delay(delay).Unscaled();
    }

    internal void Bump()
    {
        icon.KillTweens();
        icon.Scale = new Vector2(BumpScale);
        icon.ScaleTo(1, BumpSeconds);
    }

    private void Show(int amount)
    {
        if (amount != Shown)
        {
            (Shown, label.Text) = (amount, NumberText.GetCurrencyNumberString(amount));
        }
    }
}
