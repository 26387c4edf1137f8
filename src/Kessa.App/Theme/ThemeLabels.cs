using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Theme;

/// <summary>Texts shrink or wrap to fit their box; a side of zero sets no limit.</summary>
public static class ThemeLabels
{
    /// <summary>Adds the text of a key, which follows a change of language.</summary>
    public static LocalizingText AddLabel(
        this Node parent, [TextKey] string key, TextStyle style, Vector2 position = default, Vector2 box = default,
        params object?[] values) =>
        parent.AddChild(key, position, box).Add(new Label("", style)).Node.Add(new LocalizingText(key, values));

    /// <summary>
    /// Adds a text that is not translated here: a number, a name, or words that the caller has looked up.
    /// </summary>
    public static Label AddText(
        this Node parent, string text, TextStyle style, Vector2 position = default, Vector2 box = default) =>
        parent.AddChild("Text", position, box).Add(new Label(text, style));
}
