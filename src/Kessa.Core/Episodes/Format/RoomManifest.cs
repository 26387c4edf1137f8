namespace Kessa.Core.Episodes.Format;

/// <summary>The index of an episode's bundle. Positions are in design units from the room's centre, y up.</summary>
public sealed record RoomManifest(
    int Format, RoomPicture Background, RoomPicture? Clutter, RoomPicture Blueprint, IReadOnlyList<RoomObject> Objects)
{
    public const string FileName = "room.json";
    public const int CurrentFormat = 1;
    public const int VariantCount = 3;

    /// <summary>How far every room is painted: enough to fill a window of any shape from 4:3 to 21:9.</summary>
    public static readonly Vector2 ArtSize = new(1680, 960);
}
