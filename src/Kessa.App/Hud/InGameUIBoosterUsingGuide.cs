using Kessa.App.Hud.Boosters;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud;

/// <summary>
/// Tells the player how to use one booster, and leaves only that booster's button usable while it shows. It does
/// nothing until a button of the bar is registered with it.
/// </summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    private const float LayoutNudge = 0.001f;
    private static readonly Vector2 Size = new(560, 96);

    /// <summary>The picture of each booster that the guide can explain.</summary>
    private static readonly Dictionary<BoosterType, string> SpriteBoosterIcon = new()
    {
        [BoosterType.Hammer] = "board/boosters/hammer",
        [BoosterType.CandyPack] = "board/boosters/candy-pack",
        [BoosterType.Shuffle] = "board/boosters/shuffle",
        [BoosterType.HBomb] = "board/boosters/row",
        [BoosterType.VBomb] = "board/boosters/column",
    };

    private readonly List<ButtonBooster> boosterButtons = [];
    private Node bg = null!;
    private SpriteRenderer? boosterIcon;
    private SpriteRenderer? boosterIconShadow;
    private Node? circle;
    private Label textGuide = null!;
    private int tempDir = 1;

    /// <summary>A point on the board's top edge, in the guide's parent; the guide then reaches up to it.</summary>
    public Node? BoardTopLocalPositionAboutGuide { get; init; }

    public bool RegistComplete { get; private set; }

    public Label TextGuide => textGuide;

    public Node Background => bg;

    public SpriteRenderer? BoosterIcon => boosterIcon;

    public SpriteRenderer? BoosterIconShadow => boosterIconShadow;

    public Node? Circle => circle;

    /// <summary>Builds the guide, hidden.</summary>
    public static InGameUIBoosterUsingGuide Add(Node parent, Vector2 position, Node? boardTop = null)
    {
        var node = parent.AddChild(new Node("BoosterGuide") { Position = position, Active = false });
        var circle = node.AddRays(default, 220);
        circle.Active = false;
        var bg = node.AddSprite("ui/counter", default, Size).Node;
        var iconAt = new Vector2(56 - (Size.X / 2), 0);
        var shadow = node.AddIcon(SpriteBoosterIcon[BoosterType.Hammer], iconAt + new Vector2(3, -4), 80);
        shadow.Tint = Palette.Night with { A = 0.35f };
        var icon = node.AddIcon(SpriteBoosterIcon[BoosterType.Hammer], iconAt, 80);
        var text = node.AddText("", TextStyles.Outlined(24) with { Wraps = true }, new Vector2(44, 0), Size - new Vector2(140, 16));
        return node.Add(new InGameUIBoosterUsingGuide
        {
            BoardTopLocalPositionAboutGuide = boardTop,
            bg = bg,
            boosterIcon = icon,
            boosterIconShadow = shadow,
            circle = circle,
            textGuide = text,
        });
    }

    /// <summary>Adds a button of the bar, in the bar's order.</summary>
    public void RegistBoosterButton(ButtonBooster button)
    {
        boosterButtons.Add(button);
        RegistComplete = true;
    }

    public void SetIconImage(BoosterType type)
    {
        if (RegistComplete && SpriteBoosterIcon.TryGetValue(type, out var name))
        {
            var sprite = World.Content.Sprites[name];
            foreach (var image in new[] { boosterIcon, boosterIconShadow })
            {
                if (image is not null)
                {
                    (image.Sprite, image.Node.Size) = (sprite, sprite.Size);
                }
            }
        }
    }

    public void SetIconOn() => SetIcons(true);

    public void SetIconOff() => SetIcons(false);

    public void SetBackGroundOn() => SetBackGround(true);

    public void SetBackGroundOff() => SetBackGround(false);

    /// <summary>Leaves only the button at this place of the bar usable, and rings it.</summary>
    public void TurnOnOnlyOneBoosterUI(int uiIndex)
    {
        if (!RegistComplete)
        {
            return;
        }

        boosterIcon?.Enabled = true;

        // A change of place, however small, makes the text lay itself out afresh.
        textGuide.Node.Position += new Vector2(tempDir * LayoutNudge, 0);
        tempDir = -tempDir;
        foreach (var (index, button) in boosterButtons.Index())
        {
            button.Button.Interactable = index == uiIndex;
        }

        if (circle is not null && uiIndex >= 0 && uiIndex < boosterButtons.Count)
        {
            circle.Active = true;
            circle.WorldPosition = boosterButtons[uiIndex].Node.WorldPosition;
        }
    }

    protected override void OnEnable()
    {
        if (!RegistComplete)
        {
            return;
        }

        boosterButtons.ForEach(button => button.CountBadge.Active = false);
        if (BoardTopLocalPositionAboutGuide is { } boardTop)
        {
            Node.Size = new Vector2(0, MathF.Abs(boardTop.Position.Y));
        }
    }

    protected override void OnDisable()
    {
        // A guide that goes with its scene has nothing to give back.
        if (!RegistComplete || Node.IsDestroyed)
        {
            return;
        }

        foreach (var button in boosterButtons)
        {
            button.Button.Interactable = true;

            // The button decides between its number and its plus, so an empty one never shows both.
            button.UpdateTextBoosterCount();
        }
    }

    private void SetIcons(bool enabled)
    {
        if (RegistComplete)
        {
            boosterIcon?.Enabled = enabled;
            boosterIconShadow?.Enabled = enabled;
        }
    }

    private void SetBackGround(bool shown)
    {
        if (RegistComplete)
        {
            bg.Active = shown;
        }
    }
}
