namespace Kessa.Core.Episodes.Format;

/// <summary>A PNG of a bundle, and where it stands in the room.</summary>
public sealed record RoomPicture(string File, Vector2 Centre, Vector2 Size)
{
    /// <summary>The corners of what is painted, counter-clockwise around <see cref="Centre"/>. Only variants have them.</summary>
    public IReadOnlyList<Vector2> Outline { get; set; } = [];
}
