/*
 * Adds a gear button and joins it to the component that opens the settings.
 */
using Kessa.App.Popups.Settings;
using Kessa.App.Theme;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hub;

public static class OptionButtons
{
    private const float Size = 68;

    /// <summary>Adds the gear that opens the settings.</summary>
    public static Button AddOptionButton(this Node parent, OptionMenuType menu, Vector2 position)
    {
        // The button needs its callback before the component can exist on its node. The lambda
        // captures the variable, which is filled before anyone can press.
        UIOptionButton? options = null;
        var button = parent.AddIconButton(
            "ui/icons/gear", ButtonColour.Blue, position, () => options!.OnPressMainButton(), Size);
        options = button.Node.Add(new UIOptionButton(menu));
        return button;
    }
}
