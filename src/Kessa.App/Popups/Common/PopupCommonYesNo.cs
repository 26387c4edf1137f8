using Kessa.App.Theme;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Common;

/// <summary>A question. Yes runs the OK callback, and no the negative one.</summary>
public sealed class PopupCommonYesNo : PopupCommon
{
    private const float ButtonSpread = 135;

    private Button yes = null!;
    private Button no = null!;

    public void Open(string? title, string? message, string? buttonYes, string? buttonNo)
    {
        Open(title, message);
        Reword(yes, buttonYes);
        Reword(no, buttonNo);
    }

    protected override void Build()
    {
        base.Build();
        no = Frame.AddButton("BUTTON_NO", ButtonColour.Red, OnEventNegative, -ButtonSpread);
        yes = Frame.AddButton("BUTTON_YES", ButtonColour.Green, OnEventOK, ButtonSpread);
    }
}
