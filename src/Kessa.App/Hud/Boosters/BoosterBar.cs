/*
 * Builds one button per enabled booster and keeps them in step with the stock, the booster in use
 * and purchases. A press travels from the button through Pressed to BoosterPresses, while changes
 * come back as events that refresh the buttons. Awake makes the connections, and OnDestroy lets go
 * of the player's events and the sales.
 */
using Kessa.App.Meta.Shop;
using Kessa.Core.Player;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;

namespace Kessa.App.Hud.Boosters;

/// <summary>The column of booster buttons, which follows the player's stock.</summary>
public sealed class BoosterBar : Component
{
    private const float Pitch = 112;

    private readonly List<ButtonBooster> buttons = [];
    private PlayerEvents player = null!;

    public event Action<ButtonBooster>? Pressed;

    public BoosterHint Hint { get; private set; } = null!;

    /// <summary>The buttons from the top of the bar down.</summary>
    public IReadOnlyList<ButtonBooster> BoosterUI => buttons;

    /// <summary>
    /// Works only while the buttons stand in the order of EnableBoosterIndexes, as Awake adds them.
    /// </summary>
    public ButtonBooster this[BoosterType booster] =>
        buttons[BoosterStock.GetBoosterUiIndexesFromBoosterType(booster, needException: true)];

    public void UpdateTextBoosterCount() => buttons.ForEach(button => button.UpdateTextBoosterCount());

    protected override void Awake()
    {
        var types = BoosterStock.EnableBoosterIndexes;
        foreach (var (index, type) in types.Index())
        {
            // Centres the column on the node, the first button on top: four buttons stand at 168,
            // 56, -56 and -168. Dividing by 2f keeps the half step that an even count needs.
            var position = new Vector2(0, (((types.Count - 1) / 2f) - index) * Pitch);
            buttons.Add(new ButtonBooster(Node, type, position, button => Pressed?.Invoke(button)));
        }

        var game = World.Require<GameMain>();
        Pressed += button => BoosterPresses.Press(game, button.Type);
        game.Boosters.Changed += () => buttons.ForEach(button => button.ShowInUse(game.Boosters.InUse));
        Hint = Node.Add(new BoosterHint(this));
        // Kept in a field so that OnDestroy unsubscribes from the very object subscribed to here.
        player = PlayerDataManager.Instance.Events;
        player.BoosterCountChanged += UpdateTextBoosterCount;
        BoosterSales.Instance.Sold += ThrowPurchasedBoosterItemEffect;
    }

    protected override void OnDestroy()
    {
        player.BoosterCountChanged -= UpdateTextBoosterCount;
        BoosterSales.Instance.Sold -= ThrowPurchasedBoosterItemEffect;
    }

    /// <summary>The boosters are in stock already. The button only counts them when they land.</summary>
    private void ThrowPurchasedBoosterItemEffect(BoosterType booster, int count)
    {
        var (button, game) = (this[booster], World.Require<GameMain>());
        // Raised before the flight starts and lowered by the amounts that land, so it returns to
        // its old value once the whole purchase has arrived.
        button.InFlight += count;
        StartRoutine(new ItemFlight(button.BoughtEffect, count, button.Node, game.Hud.IsOrientationPortrait)
            .Fly(game, from: Vector2.Zero, onLanded: () => button.InFlight -= count));
    }
}
