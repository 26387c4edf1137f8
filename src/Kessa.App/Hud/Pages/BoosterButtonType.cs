namespace Kessa.App.Hud.Pages;

/// <summary>What a <see cref="BoosterButton"/> does when it is pressed.</summary>
public enum BoosterButtonType
{
    /// <summary>Shows the page of that name.</summary>
    Page = 0,

    /// <summary>Sends that message to the button's own node.</summary>
    Message = 1,
}
