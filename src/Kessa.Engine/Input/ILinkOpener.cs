namespace Kessa.Engine.Input;

/// <summary>Shows a web address in the player's browser.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
