using Kessa.App.Popups.Settings;
using Kessa.App.Theme;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hub;

/// <summary>The gear that opens the settings, in the lobby and in a level.</summary>
public static class UIOptionButton
{
    private const float Size = 68;

    public static Button AddOptionButton(this Node parent, OptionMenuType menu, Vector2 position) =>
        parent.AddIconButton("ui/icons/gear", ButtonColour.Blue, position, () => PopupSetting.Show(menu), Size);
}
