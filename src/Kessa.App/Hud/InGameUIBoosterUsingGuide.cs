using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud;

/// <summary>
/// Tells the player how to use one booster, and leaves only that booster's button usable while it shows.
/// </summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    private static readonly Vector2 Size = new(560, 96);

    private readonly List<(BoosterType Type, Button Button, Node Badge)> boosters = [];
    private readonly SpriteRenderer icon;
    private readonly Label text;
    private readonly Node circle;

    /// <summary>Builds the guide, hidden.</summary>
    public InGameUIBoosterUsingGuide(Node parent, Vector2 position)
    {
        var node = parent.AddChild(new Node("BoosterGuide") { Position = position, Active = false });
        circle = node.AddRays(default, 220);
        node.AddSprite("ui/counter", default, Size);
        icon = node.AddIcon("board/boosters/hammer", new Vector2(56 - (Size.X / 2), 0), 80);
        text = node.AddText(
            "", TextStyles.Outlined(24) with { Wraps = true }, new Vector2(44, 0), Size - new Vector2(140, 16));
        node.Add(this);
    }

    /// <summary>Adds a button of the bar, in the bar's order, with the badge that shows its count.</summary>
    public void RegisterBoosterButton(BoosterType type, Button button, Node badge) =>
        boosters.Add((type, button, badge));

    public void TurnOnOnlyOneBoosterUI(int uiIndex, string sprite, string advice)
    {
        (icon.Sprite, text.Text, Node.Active) = (World.Content.Sprites[sprite], advice, true);
        circle.WorldPosition = boosters[uiIndex].Button.Node.WorldPosition;
        foreach (var (index, (_, button, badge)) in boosters.Index())
        {
            (button.Interactable, badge.Active) = (index == uiIndex, false);
        }
    }

    public void Hide()
    {
        Node.Active = false;
        foreach (var (type, button, badge) in boosters)
        {
            button.Interactable = true;
            badge.Active = type != BoosterType.Shuffle || PlayerDataManager.Instance.Boosters.BoosterCount(type) > 0;
        }
    }
}
