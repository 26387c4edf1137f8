namespace Kessa.App.Hud;

/// <summary>Which way up a HUD layout is made for.</summary>
public enum OrientationType
{
    Portrait = 0,
    Landscape = 1,
}
