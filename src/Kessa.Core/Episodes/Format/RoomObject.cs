using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Episodes.Format;

/// <summary>A buildable object in its bundle. The clean-up has no pictures; an object that is new to the room, no base.</summary>
public sealed record RoomObject(
    EpisodeObjectData Row,
    Vector2 Button,
    RoomPicture? Base,
    IReadOnlyList<RoomPicture> Variants,
    IReadOnlyList<RoomPicture> Icons);
