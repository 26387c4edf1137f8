namespace Kessa.Core.Sound;

/// <summary>The names of the tunes.</summary>
public static class Music
{
    public const string Title = "Title";
    public const string Lobby = "Lobby_1";
    public const string Level = "BGM";
}
