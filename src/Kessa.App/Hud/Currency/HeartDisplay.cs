using System.Globalization;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Currency;

/// <summary>The hearts of the top bar, with the time until the next one or until unlimited hearts end.</summary>
public sealed class HeartDisplay : Component, ILateUpdate
{
    private const float ShakeSeconds = 2;
    private const int ShakeSwings = 14;

    private static readonly Vector2 Size = new(200, 48);
    private static readonly Vector2 IconAt = new(-90, 0);
    private static readonly Vector2 ShakeReach = new(5, 2);

    private readonly Node icon;
    private readonly Node unlimitedBadge;
    private readonly Label count;
    private readonly Label timer;
    private readonly Node plus;
    private Tween? tweenerHeart;
    private (bool IsUnlimited, int Count, int Seconds)? shown;

    internal HeartDisplay(Node parent, Vector2 position, Action onPress)
    {
        var button = parent.AddChild("Hearts", position, Size)
            .AddFaced(new Button(), GameSkin.Widgets, new Surface("ui/counter"));
        button.Clicked += onPress;
        var face = button.Face!.Node;
        icon = face.AddIcon("ui/icons/heart", IconAt, 66).Node;
        unlimitedBadge = icon.AddIcon("ui/icons/heart-unlimited", default, 66).Node;
        count = icon.AddText("", TextStyles.Outlined(28, Rgba.Hex(0x7d0b24)), new Vector2(0, 3));
        timer = face.AddText("", TextStyles.Number, new Vector2(18, 0), new Vector2(130, Size.Y));
        plus = face.AddSprite("ui/plus", new Vector2((Size.X / 2) - 4, 0)).Node;
        button.Node.Add(this);
    }

    /// <summary>Whether the icon shakes. It goes on until it is stopped.</summary>
    public bool IsShaking => tweenerHeart is { IsRunning: true };

    public void ShakeStartIcon()
    {
        ShakeStopIcon();
        tweenerHeart = icon.PunchPosition(ShakeReach, ShakeSeconds, ShakeSwings).Loop(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>Ends the shake, and only it, and puts the icon back where it stood.</summary>
    public void ShakeStopIcon()
    {
        tweenerHeart?.Kill();
        tweenerHeart = null;
        icon.Position = IconAt;
    }

    void ILateUpdate.LateUpdate()
    {
        var hearts = PlayerDataManager.Instance.Hearts;
        var isUnlimited = hearts.IsUnlimitHeart();
        var seconds = isUnlimited
            ? int.CreateSaturating((hearts.UnlimitHeartEndDateTime - World.Time.LocalNow).TotalSeconds)
            : hearts.IsFull ? 0 : hearts.GetHeartRemainTimeSec();
        if (shown == (isUnlimited, hearts.HeartCount, seconds))
        {
            return;
        }

        shown = (isUnlimited, hearts.HeartCount, seconds);
        (unlimitedBadge.Active, count.Enabled) = (isUnlimited, !isUnlimited);
        plus.Active = !isUnlimited && hearts.HeartCount == 0;
        count.Text = hearts.HeartCount.ToString(CultureInfo.InvariantCulture);
        if (hearts.IsFull && !isUnlimited)
        {
            timer.Text = Texts.Get("Hud_HeartsFull");
        }
        else
        {
            timer.ShowTime(seconds, enableSimple: true);
        }
    }
}
