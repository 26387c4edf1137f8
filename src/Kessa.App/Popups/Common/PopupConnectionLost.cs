/*
 * Shows a fixed notice that the connection is lost, with a picture, a localized message and an OK
 * button.
 */
using Kessa.App.Theme;

namespace Kessa.App.Popups.Common;

public sealed class PopupConnectionLost : Popup
{
    protected override void Build()
    {
        var frame = new PopupFrame(this, "PopupConnectionLost_Title", new Vector2(660, 420));
        var inset = frame.Panel.AddInset(new Vector2(0, 33), new Vector2(570, 210));
        // The icon spans -260 to -100 and the message -70 to 260, which leaves 30 between them.
        inset.AddIcon("ui/no-connection", new Vector2(-180, 0), 160);
        inset.AddLabel("PopupConnectionLost_Message", TextStyles.Body, new Vector2(95, 0), new Vector2(330, 180));
        frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventOK);
    }
}
