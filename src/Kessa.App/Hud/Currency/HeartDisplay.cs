using System.Globalization;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Currency;

/// <summary>The hearts of the top bar, with the time until the next one or until unlimited hearts end.</summary>
public sealed class HeartDisplay : Component, ILateUpdate
{
    private const float ShakeSeconds = 2;
    private const float ShakeStrength = 5;
    private const int ShakeVibrations = 7;
    private const float ShakeRandomness = 63;

    private static readonly Vector2 Size = new(200, 48);
    private static readonly Vector2 IconAt = new(-90, 0);

    private readonly Vector2 baseHeartImageLocalPosition = IconAt;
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

    /// <summary>What the timer reads while the hearts are full, in the player's language: "FULL" in English.</summary>
    public static string Full => Texts.Get("Hud_HeartsFull");

    /// <summary>Whether the icon shakes. It goes on until it is stopped.</summary>
    public bool IsShaking => tweenerHeart is { IsRunning: true };

    /// <summary>Shakes the icon back and forth until <see cref="ShakeStopIcon"/>.</summary>
    public void ShakeStartIcon()
    {
        ShakeStopIcon();
        var path = ShakePath(World.CosmeticRandom);
        tweenerHeart = icon
            .Animate(0, 1, ShakeSeconds, t => icon.Position = baseHeartImageLocalPosition + At(path, t), Ease.OutQuad)
            .Loop(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>Ends the shake, and only it, and puts the icon back where it stood.</summary>
    public void ShakeStopIcon()
    {
        tweenerHeart?.Kill();
        tweenerHeart = null;
        icon.Position = baseHeartImageLocalPosition;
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
            timer.Text = Full;
        }
        else
        {
            timer.ShowTime(seconds, enableSimple: true);
        }
    }

    /// <summary>
    /// Where the shake takes the icon, from its place and back: each swing goes roughly the other way from the one
    /// before, turned by up to the randomness in degrees, and reaches less far than it.
    /// </summary>
    private static Vector2[] ShakePath(RandomSource random)
    {
        var path = new Vector2[ShakeVibrations + 2];
        var degrees = random.Range(0f, 360f);
        for (var swing = 0; swing < ShakeVibrations; swing++)
        {
            var reach = ShakeStrength * (ShakeVibrations - swing) / ShakeVibrations;
            var radians = float.DegreesToRadians(degrees);
            path[swing + 1] = reach * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            degrees += 180 + random.Range(-ShakeRandomness, ShakeRandomness);
        }

        return path;
    }

    private static Vector2 At(Vector2[] path, float share)
    {
        var along = Math.Clamp(share, 0, 1) * (path.Length - 1);
        var leg = Math.Min((int)along, path.Length - 2);
        return Vector2.Lerp(path[leg], path[leg + 1], along - leg);
    }
}
