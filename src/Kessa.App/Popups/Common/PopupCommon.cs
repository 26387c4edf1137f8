/*
 * Gives message popups their shared frame, message label and rewording. Build makes the parts and
 * Open fills them, so Build must have run before the title and message are set. Subclasses add
 * their buttons to Frame and reword them after the base Open.
 */
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Common;

/// <summary>A title, a message and a way to answer it.</summary>
public abstract class PopupCommon : Popup
{
    private Label message = null!;

    protected PopupFrame Frame { get; private set; } = null!;

    /// <summary>Shows texts as they stand. An empty one leaves the usual words.</summary>
    public virtual void Open(string? title, string? message, string? button = null)
    {
        BaseOpen();
        Reword(Frame.Title.Node, title);
        this.message.Text = message ?? "";
    }

    /// <summary>
    /// Takes the caption to be the first child of the button's face, so nothing may be added to the
    /// face ahead of it.
    /// </summary>
    protected static void Reword(Button button, string? text) => Reword(button.Face!.Node.Children[0], text);

    protected override void Build()
    {
        Frame = new PopupFrame(this, "PopupCommon_Title", new Vector2(640, 400));
        var inset = Frame.Panel.AddInset(new Vector2(0, 33), new Vector2(550, 190));
        message = inset.AddText("", TextStyles.Body, default, new Vector2(510, 172));
    }

    private static void Reword(Node caption, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            // The localizing component is switched off so that the given text stays on the label
            // in place of the key's.
            caption.Get<LocalizingText>()!.Enabled = false;
            caption.Get<Label>()!.Text = text;
        }
    }
}
