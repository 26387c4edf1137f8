namespace Kessa.App.Scenes;

/// <summary>The names under which the scenes' builders are registered.</summary>
public static class SceneNames
{
    public const string FirstLoad = "FirstLoad";
    public const string Title = "Title";
    public const string Lobby = "Lobby";
    public const string Game = "Game";
}
