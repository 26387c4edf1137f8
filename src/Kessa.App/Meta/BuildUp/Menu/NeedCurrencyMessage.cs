/*
 * Builds a brief notice with the currency's icon and the amount, plays a sound, and lets it rise
 * and fade for one second. The end of the fade destroys the node, so callers have nothing to keep
 * or clean up.
 */
using Kessa.App.Theme;
using Kessa.Core.Sound;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Menu;

/// <summary>The notice that floats up when the player is short of a price.</summary>
internal static class NeedCurrencyMessage
{
    private const float Seconds = 1;
    private const float Rise = 110;
    private const float StartScale = 0.85f;
    private const Ease Easing = Ease.OutQuad;

    /// <summary>
    /// Any value but Jewel gets the coin.
    /// </summary>
    public static string IconOf(CurrencyType currency) => currency == CurrencyType.Jewel ? "ui/icons/jewel" : "ui/icons/coin";

    public static void Create(Node parent, CurrencyType currency, int needCurrency)
    {
        var notice = parent.AddChild(nameof(NeedCurrencyMessage));
        notice.AddSprite("home/name-plate", default, new Vector2(420, 76));
        notice.AddIcon(IconOf(currency), new Vector2(-160, 3), 56);
        var amount = NumberText.GetCurrencyNumberString(needCurrency);
        notice.AddLabel("BuildUp_NeedCurrency", TextStyles.Outlined(34), new Vector2(28, 3), new Vector2(300, 52), amount);
        SoundSFX.Play(SFXIndex.EpisodeObjectNotEnoughCoin);

        notice.Scale = new Vector2(StartScale);
        // Two runs of half a second, up to full size and back to 0.85, so the pulse ends together
        // with the rise and the fade.
        notice.ScaleTo(1, Seconds / 2).Loop(2, LoopKind.Yoyo);
        notice.MoveBy(new Vector2(0, Rise), Seconds, Easing);
        notice.FadeTo(0, Seconds, Easing).OnComplete(notice.Destroy);
    }
}
