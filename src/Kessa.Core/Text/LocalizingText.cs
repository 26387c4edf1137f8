/*
 * Ties a label to a text key. Enabling the component subscribes it to language changes and
 * refreshes at once; later language changes and calls to Show run the same Refresh.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Text;

/// <summary>Keeps the text of a key, with values for its placeholders, on the label of its node.</summary>
public sealed class LocalizingText([TextKey] string stringKey, params object?[] values) : Component
{
    private const float KoreanLift = 4;

    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the same manager.
    /// </summary>
    private LocalizingStringManager? texts;
    private object?[] values = values;
    private bool isLifted;

    [TextKey]
    public string StringKey { get; private set; } = stringKey;

    /// <summary>Changes to another key, or to other values.</summary>
    public void Show([TextKey] string key, params object?[] newValues)
    {
        (StringKey, values) = (key, newValues);
        Refresh();
    }

    public void Refresh()
    {
        if (Node.Get<Label>() is not { } label)
        {
            return;
        }

        var text = values.Length == 0 ? Texts.Get(StringKey) : Texts.Format(StringKey, values);
        // An unknown key can yield an empty text, and the label then keeps what it showed.
        if (text.Length > 0)
        {
            label.Text = text;
        }

        // The flag remembers the shift, so repeated refreshes move the node once: English to
        // Korean adds 4 to Y, Korean to French takes it off.
        if (isLifted != (Texts.Language == Language.Korean))
        {
            isLifted = !isLifted;
            Node.Position += new Vector2(0, isLifted ? KoreanLift : -KoreanLift);
        }
    }

    protected override void OnEnable()
    {
        texts = LocalizingStringManager.Instance;
        texts.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => texts?.LanguageChanged -= Refresh;
}
