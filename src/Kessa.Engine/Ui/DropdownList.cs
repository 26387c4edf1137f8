/*
 * Builds a dropdown's list as a node under the world's root and turns input into calls on the
 * owner. Dropdown.OnClick calls Open, which takes the keyboard focus and adds one button per
 * option. A row's click goes to Pick, while a click beside the panel, Escape, Enter or a lost
 * focus goes to CloseList. Either way the owner destroys the node, and OnDestroy then gives the
 * keyboard back.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Ui;

/// <summary>
/// The open list of a dropdown. It lies over the whole screen, so that no clip cuts it and a click beside it closes it.
/// </summary>
internal sealed class DropdownList(Dropdown owner) : Component, IClickHandler, IKeyboardTarget
{
    private const int Depth = 500;
    private const float MostRows = 8.5f;
    private const float RowShare = 0.85f;
    private const float Rim = 6;
    private const float FadeSeconds = 0.1f;

    public static DropdownList Open(Dropdown owner, WidgetSkin skin)
    {
        var screen = owner.World.Root.AddFilling("DropdownList");
        screen.Add(new Camera(Depth));
        screen.Add(new HitArea());
        var list = screen.Add(new DropdownList(owner));
        owner.World.Input.Keyboard.Focused = list;

        var field = owner.Node.Bounds.Transform(owner.Node.LocalToWorld);
        // A field of 200 by 40 gives rows of 188 by 34; 20 options then make a window 289 high,
        // cut mid-row, in a panel of 200 by 301.
        var row = new Vector2(field.Size.X - (2 * Rim), field.Size.Y * RowShare);
        var window = row with { Y = row.Y * Math.Min(MostRows, owner.Options.Count) };
        var size = window + new Vector2(2 * Rim);
        var panel = screen.AddChild("Panel", PlaceBeside(field, size, screen.Bounds), size);
        skin.Field.AddTo(panel);
        panel.Alpha = 0;
        panel.FadeTo(1, FadeSeconds).Unscaled();

        var scroll = panel.AddScrollView(skin, Axis.Vertical, default, window);
        for (var i = 0; i < owner.Options.Count; i++)
        {
            list.AddRow(scroll.Content, skin, i, row);
        }

        scroll.Content.Add(new StackLayout(Axis.Vertical, 0) { FitsChildren = true });
        // Relies on the rows being the content's children in option order, and on Dropdown.OnClick
        // opening the list only when there are options.
        scroll.ScrollTo(scroll.Content.Children[owner.Value]);
        return list;
    }

    public void OnClick() => owner.CloseList();

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is Key.Escape or Key.Enter)
        {
            owner.CloseList();
        }
    }

    public void OnText(string text)
    {
    }

    public void OnFocusLost() => owner.CloseList();

    protected override void OnDestroy() => World.Input.Keyboard.Release(this);

    /// <summary>Under the field if there is room, else over it, and in any case on the screen.</summary>
    private static Vector2 PlaceBeside(Rect field, Vector2 size, Rect screen)
    {
        // Y grows upwards and the result is the panel's centre. With a height of 100, a field from
        // 30 to 70 and a screen from 0 to 150, there is no room below, so 120 is chosen and then
        // capped at 100.
        var y = field.Min.Y - size.Y >= screen.Min.Y ? field.Min.Y - (size.Y / 2) : field.Max.Y + (size.Y / 2);
        return new Vector2(field.Centre.X, Math.Min(y, screen.Max.Y - (size.Y / 2)));
    }

    private void AddRow(Node rows, WidgetSkin skin, int index, Vector2 size)
    {
        const float ChosenAlpha = 0.55f;
        var row = rows.AddChild("Option", default, size).Add(new Button { Sound = skin.ClickSound });
        var highlight = skin.Highlight.AddTo(row.Node.AddFilling("Highlight")).Node;
        // The chosen row falls back to this tint after a hover, the others to none.
        var restingAlpha = highlight.Alpha = index == owner.Value ? ChosenAlpha : 0;
        row.StateChanged += state => highlight.Alpha = state == ControlState.Normal ? restingAlpha : 1;
        row.Clicked += () => owner.Pick(index);
        row.Node.AddFilling("Caption", new Vector2(skin.Padding - Rim, 0))
            .Add(new Label(owner.Options[index], skin.Text with { Align = TextAlign.Left }));
    }
}
