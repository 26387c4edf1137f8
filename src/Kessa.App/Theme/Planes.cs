namespace Kessa.App.Theme;

/// <summary>The camera depths of what lies over every scene. A scene's own cameras stay below them all.</summary>
public static class Planes
{
    public const int TopBarUnderPopups = 90;
    public const int SceneTutorial = 95;
    public const int Popups = 100;
    public const int TopBar = 110;
    public const int PopupTutorial = 115;
    public const int OverlayEffects = 120;
    public const int Store = 125;
    public const int SceneCover = 130;
    public const int Loading = 140;
    public const int Ads = 150;
}
