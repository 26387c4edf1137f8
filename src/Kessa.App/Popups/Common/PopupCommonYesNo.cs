using Kessa.App.Theme;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Common;

/// <summary>A question. Yes runs the OK callback, and no the negative one.</summary>
public sealed class PopupCommonYesNo : PopupCommon
{
    private const float ButtonSpread = 135;

    private Button no = null!;
    private Button yes = null!;

    /// <summary>
    /// Whether yes gives something up, as when it throws work away. Then yes is red and no, the safe answer, is green.
    /// </summary>
    public bool YesGivesUp
    {
        get;
        set
        {
            field = value;
            no.Recolour(value ? ButtonColour.Green : ButtonColour.Red);
            yes.Recolour(value ? ButtonColour.Red : ButtonColour.Green);
        }
    }

    /// <summary>Asks with answers of its own. An empty answer leaves the usual word.</summary>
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
