using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Theme;

/// <summary>The theme's grounds and ornaments.</summary>
public static class ThemePanels
{
    private const float RibbonHeight = 92;
    private const float RibbonTails = 140;
    private const float RaysTurnSeconds = 24;

    private static readonly TextStyle RibbonText = TextStyles.Title with { Size = 36 };

    /// <summary>Adds a cream panel in a gold rim, which stops the pointer.</summary>
    public static Node AddPanel(this Node parent, Vector2 position, Vector2 size) =>
        parent.AddSprite("ui/panel", position, size).Node.Add(new HitArea()).Node;

    /// <summary>Adds a sunken area, for use on a panel.</summary>
    public static Node AddInset(this Node parent, Vector2 position, Vector2 size) =>
        parent.AddSprite("ui/panel-inset", position, size).Node;

    /// <summary>Adds a purple ribbon and returns its title, whose parent is the ribbon.</summary>
    public static LocalizingText AddRibbon(
        this Node parent, [TextKey] string key, Vector2 position, float width, params object?[] values) =>
        parent.AddSprite("ui/ribbon", position, new Vector2(width, RibbonHeight)).Node
            .AddLabel(key, RibbonText, new Vector2(0, 10), new Vector2(width - RibbonTails, 54), values);

    /// <summary>Adds a picture that keeps its shape within a square.</summary>
    public static SpriteRenderer AddIcon(this Node parent, string sprite, Vector2 position, float size)
    {
        var icon = parent.AddSprite(sprite, position, new Vector2(size));
        icon.Fit = SpriteFit.Inside;
        return icon;
    }

    /// <summary>Adds slowly turning light, to go behind a prize.</summary>
    public static Node AddRays(this Node parent, Vector2 position, float size)
    {
        var rays = parent.AddSprite("ui/rays", position, new Vector2(size));
        rays.Tint = Palette.Gold;
        rays.Node.RotateTo(-360, RaysTurnSeconds, Ease.Linear).Loop(Tween.Forever);
        return rays.Node;
    }

    /// <summary>Adds a flat colour over the whole parent, which stops the pointer.</summary>
    public static SpriteRenderer AddVeil(this Node parent, Rgba colour) =>
        new Surface("ui/white", colour).AddTo(parent.AddFilling("Veil").Add(new HitArea()).Node);

    /// <summary>Adds a dark pill with an icon on its left end and, given an action, a plus on its right.</summary>
    public static Counter AddCounter(this Node parent, string icon, Vector2 position, float width, Action? onPlus = null)
    {
        const float Height = 48;
        const float IconRoom = 42;
        var pill = parent.AddSprite("ui/counter", position, new Vector2(width, Height)).Node;
        var picture = pill.AddIcon(icon, new Vector2(10, 0), 60).AnchoredTo(Anchors.Left).Node;
        var plus = onPlus is null
            ? null
            : pill.AddSpriteButton("ui/plus", new Vector2(-20, 0), onPlus).AnchoredTo(Anchors.Right);
        var plusRoom = plus is null ? 12 : 44;
        var number = pill.AddText(
            "", TextStyles.Number, new Vector2((IconRoom - plusRoom) / 2, 0), new Vector2(width - IconRoom - plusRoom, Height));
        return new Counter(pill, picture, number, plus);
    }

    /// <summary>Adds a small red count, to go on a corner. The badge is the label's parent.</summary>
    public static Label AddBadge(this Node parent, string text, Vector2 position) =>
        parent.AddSprite("ui/badge", position).Node
            .AddText(text, TextStyles.Outlined(20, Rgba.Hex(0x8a0d26)), new Vector2(0, 2), new Vector2(32));
}
