namespace Kessa.App.Popups.Settings;

/// <summary>Where the settings were opened from.</summary>
public enum OptionMenuType
{
    Lobby = 0,
    Game = 1,
}
