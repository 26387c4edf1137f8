/*
 * Adds a single OK button to the common message popup and lets the caller reword it.
 */
using Kessa.App.Theme;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Common;

public sealed class PopupCommonInfo : PopupCommon
{
    private Button ok = null!;

    public override void Open(string? title, string? message, string? button = null)
    {
        base.Open(title, message, button);
        Reword(ok, button);
    }

    protected override void Build()
    {
        // The base goes first because it creates the Frame that the button is added to.
        base.Build();
        ok = Frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventOK);
    }
}
