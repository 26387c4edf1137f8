/*
 * Builds clickable controls inside a Spot of the layout. Each one starts with Clickable, which
 * lays a button face over the whole spot, and then adds its text or picture on top. No control
 * stores its own state: the chosen or ticked look comes from a callback that is asked again
 * through Follow, while a click goes through the feed's Edit.
 */
using Kessa.Editor.Board;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>The controls that are clicked.</summary>
internal static class Buttons
{
    public const float TileHeight = 56;

    private const float TileIconSize = 36;
    private const float TileLabelHeight = 14;
    private const float TextMargin = 6;
    private const float BoxSize = 16;

    /// <summary>
    /// The name goes to the face's node and defaults to the text.
    /// </summary>
    public static Spot Button(this Spot spot, string text, Action click, Rgba? colour = null, string? name = null)
    {
        spot.Clickable(name ?? text, click, () => colour ?? EditorTheme.Control);
        spot.Title(text);
        return spot;
    }

    public static Spot Arrow(this Spot spot, string name, bool pointsRight, Action click)
    {
        spot.Clickable(name, click, () => EditorTheme.Control);
        new Picture("editor/chevron", pointsRight ? 90 : -90).AddTo(spot.Node);
        return spot;
    }

    /// <summary>One of several choices side by side.</summary>
    public static void Option(this Spot spot, string text, Func<bool> isChosen, Action choose)
    {
        spot.Clickable(text, choose, () => isChosen() ? EditorTheme.Accent : EditorTheme.Control);
        spot.Title(text);
    }

    /// <summary>
    /// Offers all the enum's values in the order of Enum.GetValues, by unsigned value; the other
    /// overload takes a chosen set in a chosen order.
    /// </summary>
    public static void Options<T>(this Row row, Func<T> get, Action<T> set)
        where T : struct, Enum => row.Options(Enum.GetValues<T>(), get, set);

    public static void Options<T>(this Row row, T[] values, Func<T> get, Action<T> set)
        where T : struct, Enum
    {
        var parts = row.Rest().Split();
        foreach (var value in values)
        {
            parts.Share(values.Length).Option($"{value}", () => get().Equals(value), () => set(value));
        }
    }

    public static void Check(this Spot spot, string text, Func<bool> get, Action<bool> set)
    {
        // The state is read at the moment of the click, so the toggle inverts what holds then and
        // not what held when it was built.
        spot.Clickable(text, () => set(!get()), () => EditorTheme.Panel);
        var row = spot.Split().Skip(EditorTheme.Gap);
        var box = row.Take(BoxSize);
        box.Node.Size = new Vector2(BoxSize);
        var (plate, tick) = (box.Plate(EditorTheme.Well), box.Node.AddSprite("editor/tick"));
        row.Skip(2).Rest().Label(text).Tint = EditorTheme.Ink;
        spot.Follow(() => (plate.Tint, tick.Enabled) = get() ? (EditorTheme.Accent, true) : (EditorTheme.Well, false));
    }

    /// <summary>A picture to choose.</summary>
    public static Node Swatch(
        this Spot spot,
        string name,
        Func<IEnumerable<Picture>> pictures,
        Func<bool> isChosen,
        Action choose,
        float? size = null)
    {
        spot.Clickable(name, choose, () => isChosen() ? EditorTheme.Accent : EditorTheme.Control);
        // Without a size the picture is given the spot's height less 2, so 54 in a spot 56 high.
        return spot.Icon(pictures, size ?? spot.Node.Size.Y - 2);
    }

    /// <summary>A picture to choose, with a word under it.</summary>
    public static void Tile(
        this Spot spot, string name, string label, Picture[] pictures, Func<bool> isChosen, Action choose)
    {
        var icon = spot.Swatch(name, () => pictures, isChosen, choose, TileIconSize);
        // Moves the picture up by 7 to make room for the word: 36 high, it spans -11 to 25, and
        // the word spans -26 to -12.
        icon.Position = new Vector2(0, TileLabelHeight / 2);
        var word = spot.Label(label, EditorTheme.Small with { Size = 10 });
        word.Tint = EditorTheme.Ink;
        word.Node.Size = new Vector2(spot.Node.Size.X - 2, TileLabelHeight);
        // Worked out from TileHeight and not from the spot, so a tile needs a spot of that height:
        // (14 - 56) / 2 + 2 = -19 leaves 2 units free at the bottom.
        word.Node.Position = new Vector2(0, ((TileLabelHeight - TileHeight) / 2) + 2);
    }

    public static void Clickable(this Spot spot, string name, Action click, Func<Rgba> colour)
    {
        var face = spot.Node.AddChild(name, size: spot.Node.Size);
        var button = face.Add(new FlatButton(() => spot.Feed.Edit(click)));
        spot.Follow(() => button.Colour = colour());
    }

    private static void Title(this Spot spot, string text)
    {
        // The label is 6 units narrower than the spot, which keeps a long text off the edges of
        // the face.
        var label = spot.Label(text, EditorTheme.Text);
        (label.Tint, label.Node.Size) = (EditorTheme.Ink, spot.Node.Size - new Vector2(TextMargin, 0));
    }
}
