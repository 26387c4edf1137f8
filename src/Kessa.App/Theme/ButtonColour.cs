namespace Kessa.App.Theme;

/// <summary>Green goes on, blue leads elsewhere, red gives something up, orange and purple are for offers.</summary>
public enum ButtonColour
{
    Green,
    Blue,
    Red,
    Orange,
    Purple,
}
