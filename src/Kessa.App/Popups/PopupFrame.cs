using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups;

/// <summary>What most popups are made of: a panel, a ribbon on its top edge, a close button on its corner.</summary>
public sealed class PopupFrame
{
    private const float RibbonShare = 0.72f;
    private const float WidestRibbon = 620;
    private const float CornerInset = 22;
    private const float ButtonRise = 78;

    private readonly Popup popup;

    /// <summary>Builds the frame in the middle of a popup.</summary>
    public PopupFrame(Popup popup, [TextKey] string titleKey, Vector2 size, params object?[] titleValues)
    {
        this.popup = popup;
        Panel = popup.MainView.AddPanel(new Vector2(0, -14), size);
        Title = Panel.AddRibbon(
            titleKey, new Vector2(0, (size.Y / 2) - 8), Math.Min(size.X * RibbonShare, WidestRibbon), titleValues);
        CloseButton = Panel.AddSpriteButton(
            "ui/button-close", (size / 2) - new Vector2(CornerInset), popup.OnEventClose);
        CloseButton.Sound = null;
        popup.Staging.CloseTweeningButtons.Add(CloseButton.Node);
    }

    public Node Panel { get; }

    public LocalizingText Title { get; }

    public Button CloseButton { get; }

    /// <summary>Adds a button at the foot of the panel, which springs up as the popup opens.</summary>
    public Button AddButton([TextKey] string key, ButtonColour colour, Action onClick, float x = 0, Vector2? size = null)
    {
        var button = Panel.AddButton(key, colour, new Vector2(x, ButtonRise - (Panel.Size.Y / 2)), onClick, size);
        popup.Staging.DefaultTweeningButtons.Add(button.Node);
        return button;
    }
}
