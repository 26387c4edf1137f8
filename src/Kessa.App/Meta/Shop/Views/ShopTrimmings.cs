using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>The badges, showcases and live values that the shops share.</summary>
internal static class ShopTrimmings
{
    private const float BreathSeconds = 1.1f;

    public static void Watch<T>(this Node node, Func<T> read, Action<T> show) => node.Add(new Watcher<T>(read, show));

    /// <summary>The whole seconds until a local time; zero once it has passed.</summary>
    public static int SecondsUntil(this Clock clock, DateTime end) =>
        Math.Max(0, int.CreateSaturating((end - clock.LocalNow).TotalSeconds));

    /// <summary>Adds a small red tag with a saving.</summary>
    public static Node AddSaleTag(this Node parent, [TextKey] string key, int rate, Vector2 position)
    {
        var tag = parent.AddSprite("shop/sale-tag", position).Node;
        tag.AddLabel(key, ButtonColour.Red.Caption(17), new Vector2(0, 3), new Vector2(92, 26), rate);
        return tag;
    }

    /// <summary>Adds a large red seal with a saving.</summary>
    public static Node AddSaleSeal(this Node parent, [TextKey] string key, int rate, Vector2 position)
    {
        var seal = parent.AddSprite("shop/sale-seal", position).Node;
        seal.AddLabel(
            key, ButtonColour.Red.Caption(28) with { Wraps = true }, new Vector2(0, 3), new Vector2(78), rate);
        seal.Rotation = 12;
        return seal;
    }

    /// <summary>Adds a coloured card on which a picture breathes in front of turning light. Returns the card.</summary>
    public static Node AddShowcase(
        this Node parent, string colour, string picture, Vector2 position, Vector2 size, float pictureSize)
    {
        var card = parent.AddSprite($"shop/card-rich-{colour}", position, size).Node;
        var window = card.AddChild("Light", new Vector2(0, 3), size - new Vector2(22, 28));
        window.Clips = true;
        window.AddRays(default, Math.Max(size.X, size.Y) * 1.25f).Get<SpriteRenderer>()!.Tint =
            Rgba.White with { A = 0.75f };
        card.AddIcon(picture, new Vector2(0, 6), pictureSize).Node.Breathe();
        return card;
    }

    public static Tween Breathe(this Node node) =>
        node.ScaleTo(1.05f, BreathSeconds, Ease.InOutSine).Loop(Tween.Forever, LoopKind.Yoyo);

    /// <summary>Adds a stopwatch and the time left on a pill, which is the returned picture.</summary>
    public static SpriteRenderer AddCountdown(this Node parent, Vector2 position, Func<int> secondsLeft)
    {
        var pill = parent.AddSprite("ui/rounded", position, new Vector2(200, 46));
        pill.Node.AddIcon("ui/icons/clock", new Vector2(-90, 2), 60);
        var time = pill.Node.AddText("", TextStyles.Number, new Vector2(18, 0), new Vector2(150, 40));
        pill.Node.Watch(secondsLeft, seconds => time.ShowTime(seconds, enableSimple: false));
        return pill;
    }
}
