using System.Globalization;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Play.Effects;

namespace Kessa.App.Hud.Boosters;

/// <summary>One button of the booster bar: its picture, and the number in stock or a plus to get more.</summary>
public sealed class ButtonBooster
{
    private const float Size = 106;
    private const float IconSize = 70;
    private const float ChosenScale = 1.15f;
    private const float PassedOverAlpha = 0.45f;
    private const float ChoiceSeconds = 0.2f;
    private static readonly Vector2 Corner = new(36, -32);

    private readonly Label count;
    private readonly Node plus;
    private readonly Node rays;

    internal ButtonBooster(Node bar, BoosterType type, Vector2 position, Action<ButtonBooster> onPress)
    {
        Type = type;
        (var picture, BoughtEffect) = LookOf(type);
        Node = bar.AddChild($"Booster{type}", position);
        rays = Node.AddRays(default, 2 * Size);
        rays.Active = false;
        Button = Node.AddSpriteButton("ui/button-round", default, () => onPress(this));
        Button.Node.Size = new Vector2(Size);

        // The face swells and sinks under the pointer, so what else may swell on it has a holder of its own.
        var content = Button.Face!.Node.AddFilling("Content");
        Icon = content.AddIcon($"board/boosters/{picture}", new Vector2(0, 2), IconSize).Node;
        count = content.AddBadge("", Corner);
        plus = type == BoosterType.Shuffle ? AddPriceTag(content) : content.AddIcon("ui/plus", Corner, 40).Node;

        // The same parts of all the buttons are drawn together, since they share a texture.
        (Icon.Order, plus.Order, count.Node.Parent!.Order, count.Node.Order) = (1, 2, 2, 3);
        UpdateTextBoosterCount();
    }

    public BoosterType Type { get; }

    public Node Node { get; }

    public Button Button { get; }

    public Node Icon { get; }

    /// <summary>The badge with the number in stock.</summary>
    public Node CountBadge => count.Node.Parent!;

    /// <summary>What shows instead of the badge when there is none in stock: a plus, or the shuffle's price.</summary>
    public Node Plus => plus;

    /// <summary>The light that turns behind the booster in use.</summary>
    public Node Glow => rays;

    internal SpawnStringEffectType BoughtEffect { get; }

    /// <summary>How many of the stock are still flying to the button, and so not shown.</summary>
    internal int InFlight
    {
        get;
        set
        {
            field = value;
            UpdateTextBoosterCount();
        }
    }

    internal void UpdateTextBoosterCount()
    {
        var shown = PlayerDataManager.Instance.Boosters.BoosterCount(Type) - InFlight;
        count.Text = shown.ToString(CultureInfo.InvariantCulture);
        (count.Node.Parent!.Active, plus.Active) = (shown > 0, shown <= 0);
    }

    /// <summary>Makes the booster that is in use stand out from the others.</summary>
    internal void ShowInUse(BoosterType? inUse)
    {
        rays.Active = inUse == Type;
        Node.ScaleTo(inUse == Type ? ChosenScale : 1, ChoiceSeconds, Ease.OutBack);
        Node.FadeTo(inUse is null || inUse == Type ? 1 : PassedOverAlpha, ChoiceSeconds);
    }

    private static Node AddPriceTag(Node face)
    {
        var tag = face.AddSprite("ui/counter", new Vector2(0, -44), new Vector2(88, 32)).Node;
        tag.AddJewelPrice(BoosterPresses.ShufflePrice, TextStyles.Outlined(20), default);
        return tag;
    }

    private static (string Picture, SpawnStringEffectType Bought) LookOf(BoosterType type) => type switch
    {
        BoosterType.CandyPack => ("candy-pack", SpawnStringEffectType.SuccessBuyCandyPack),
        BoosterType.HBomb => ("row", SpawnStringEffectType.SuccessBuyBoosterHBomb),
        BoosterType.VBomb => ("column", SpawnStringEffectType.SuccessBuyBoosterVBomb),
        BoosterType.Shuffle => ("shuffle", default),
        _ => ("hammer", SpawnStringEffectType.SuccessBuyMagicHammer),
    };
}
