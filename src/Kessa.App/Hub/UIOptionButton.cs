using Kessa.App.Popups.Settings;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;

namespace Kessa.App.Hub;

/// <summary>What the gear does, in the lobby and in a level: it opens the settings for the place it is in.</summary>
public sealed class UIOptionButton(OptionMenuType optionMenuType) : Component
{
    public OptionMenuType OptionMenuType { get; } = optionMenuType;

    public void OnPressMainButton()
    {
        // An aimed booster is put away before the settings open, so that it is gone even if they are shut at once.
        if (GameMain.Main is { Gates.CanIWait: true } game)
        {
            game.Boosters.CancelBooster();
        }

        PopupSetting.Show(OptionMenuType);
    }
}
