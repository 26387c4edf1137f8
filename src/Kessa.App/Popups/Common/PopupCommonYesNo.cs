using Kessa.App.Theme;

namespace Kessa.App.Popups.Common;

/// <summary>A question. Yes runs the OK callback, and no only closes it.</summary>
public sealed class PopupCommonYesNo : PopupCommon
{
    private const float ButtonSpread = 135;

    protected override void Build()
    {
        base.Build();
        Frame.AddButton("BUTTON_NO", ButtonColour.Red, OnEventNegative, -ButtonSpread);
        Frame.AddButton("BUTTON_YES", ButtonColour.Green, OnEventOK, ButtonSpread);
    }
}
