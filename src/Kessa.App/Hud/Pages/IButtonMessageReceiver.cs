namespace Kessa.App.Hud.Pages;

/// <summary>A component that hears the messages that a <see cref="BoosterButton"/> on its node sends.</summary>
public interface IButtonMessageReceiver
{
    void OnButtonMessage(string message);
}
