namespace Kessa.App.Scenes;

/// <summary>The names under which the scenes' builders are registered.</summary>
public static class SceneNames
{
    public const string FirstLoad = "FirstLoad";
    public const string Title = "Title";
    public const string Lobby = "Lobby";

    /// <summary>The pools that every level shares. Loaded before the first level, and kept.</summary>
    public const string GamePool = "GamePool";

    public const string Game = "Game";
}
