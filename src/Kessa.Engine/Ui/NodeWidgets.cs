using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Builds the widgets from a skin.</summary>
public static class NodeWidgets
{
    private const float TrackShare = 0.55f;
    private const float ArrowShare = 0.5f;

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

    /// <summary>Adds a slider from 0 to 1 whose knob is as high as it is.</summary>
    public static Slider AddSlider(this Node parent, WidgetSkin skin, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild("Slider", position, size);
        var bar = node.AddProgressBar(skin, default, new Vector2(size.X - (size.Y / 2), size.Y * TrackShare));
        var knob = node.AddChild("Knob", default, new Vector2(size.Y));
        var slider = node.Add(new Slider(bar, knob));
        knob.AddChild(ControlFace.AddTo(slider, skin.Knob, skin.Feel).Node);
        (slider.Sound, slider.Value) = (skin.ClickSound, 0);
        return slider;
    }

    public static Dropdown AddDropdown(
        this Node parent, WidgetSkin skin, IReadOnlyList<string> options, Vector2 position, Vector2 size)
    {
        var caption = new Label("", skin.Text with { Align = TextAlign.Left });
        var dropdown = parent.AddChild("Dropdown", position, size)
            .AddFaced(new Dropdown(caption, skin), Still(skin), skin.Field);
        var (face, arrowSize) = (dropdown.Face!.Node, size.Y * ArrowShare);
        var arrow = face.AddChild("Arrow", new Vector2(-size.Y / 2, 0), new Vector2(arrowSize));
        skin.Arrow.AddTo(arrow).AnchoredTo(Anchors.Right).Node.Rotation = -90;
        face.AddFilling("Caption", new Vector2(skin.Padding + (arrowSize / 2), 0)).Add(caption);
        caption.Node.Position = new Vector2(-arrowSize / 2, 0);
        dropdown.Options = options;
        return dropdown;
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
