using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Builds the widgets from a skin.</summary>
public static class NodeWidgets
{
    /// <summary>Adds a button or a toggle with a face. Its caption or icon goes on <c>Face.Node</c>.</summary>
    public static T AddFaced<T>(this Node node, T button, WidgetSkin skin, Surface? surface)
        where T : Button
    {
        node.Add(button).Sound = skin.ClickSound;
        button.Face = ControlFace.AddTo(button, surface, skin.Feel);
        return button;
    }

    public static Toggle AddCheckbox(this Node parent, WidgetSkin skin, Vector2 position, float size)
    {
        var toggle = parent.AddChild("Checkbox", position, new Vector2(size))
            .AddFaced(new Toggle(), skin, skin.Checkbox);
        var mark = skin.Checkmark.AddTo(toggle.Face!.Node.AddFilling("Mark", new Vector2(size / 10)));
        toggle.ShowWith(isOn => mark.Enabled = isOn);
        return toggle;
    }

    public static ProgressBar AddProgressBar(this Node parent, WidgetSkin skin, Vector2 position, Vector2 size)
    {
        var track = skin.Track.AddTo(parent.AddChild("ProgressBar", position, size)).Node;
        var bar = track.Add(new ProgressBar(skin.Fill.AddTo(track.AddChild("Fill")).Node));
        bar.Value = 0;
        return bar;
    }

    /// <summary>Adds a field that takes only the letters that <paramref name="content"/> allows.</summary>
    public static TextField AddTextField(
        this Node parent, WidgetSkin skin, Vector2 position, Vector2 size, TextContent content = TextContent.Any)
    {
        var node = parent.AddChild("TextField", position, size);
        var contents = node.AddFilling("Contents");
        var field = node.Add(new TextField(new TextFieldView(contents, skin), content));
        ControlFace.AddTo(field, skin.Field, Still(skin).Feel with { PressShade = 0 }).Node.AddChild(contents);
        field.Text = "";
        return field;
    }

    /// <summary>
    /// Adds a scroll view with a scrollbar. Size its content, or give that a layout that fits its children.
    /// </summary>
    public static ScrollView AddScrollView(this Node parent, WidgetSkin skin, Axis axis, Vector2 position, Vector2 size)
    {
        var window = AddWindow(parent, "ScrollView", position, size);
        var content = window.AddChild(new Node("Content") { Stretch = axis.WithLength(Vector2.One, 0) });
        var view = window.Add(new ScrollView(axis, content));
        var edge = axis == Axis.Vertical ? Anchors.Right : Anchors.Bottom;
        var thumb = window.AddChild("Scrollbar", -edge * skin.ScrollThumbWidth, new Vector2(skin.ScrollThumbWidth));
        skin.ScrollThumb.AddTo(thumb).AnchoredTo(edge);
        thumb.Add(new HitArea { Margin = skin.ScrollThumbWidth / 2 });
        thumb.Add(new Scrollbar(view));
        if (axis == Axis.Vertical && skin.ScrollSound is { } tick)
        {
            window.Add(new PlayScrollSound(view, tick));
        }

        return view;
    }

    /// <summary>Adds a paged view. Each child given to its content, with a size, is a page.</summary>
    public static SnapScrollView AddSnapScrollView(this Node parent, Vector2 position, Vector2 size, float spacing)
    {
        var window = AddWindow(parent, "SnapScrollView", position, size);
        return window.Add(new SnapScrollView(window.AddRow(default, spacing)));
    }

    private static Node AddWindow(Node parent, string name, Vector2 position, Vector2 size) =>
        parent.AddChild(new Node(name) { Position = position, Size = size, Clips = true }).Add(new HitArea()).Node;

    /// <summary>Wide fields do not swell as buttons do.</summary>
    private static WidgetSkin Still(WidgetSkin skin) =>
        skin with { Feel = skin.Feel with { HoverScale = 1, PressScale = 1 } };
}
