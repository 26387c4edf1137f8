namespace Kessa.App.Meta.BuildUp;

/// <summary>The camera depths of the decoration story, on both sides of the lobby's controls.</summary>
internal static class BuildUpPlanes
{
    public const int Room = 0;
    public const int Effects = 5;
    public const int Cinematic = 10;
    public const int Menu = 30;
}
