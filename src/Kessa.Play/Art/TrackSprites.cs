namespace Kessa.Play.Art;

/// <summary>Which sprite, turned by how many degrees, shows a level's numbered rail pictures and tunnels.</summary>
public static class TrackSprites
{
    public const int RailCount = 16;
    public const int TunnelCount = 6;

    private const string Straight = "board/cells/rail-straight";
    private const string RightTurn = "board/cells/rail-right";
    private const string LeftTurn = "board/cells/rail-left";

    /// <summary>Running right, left, down or up for 1 to 4 and again for 13 to 16; the bends lie between.</summary>
    public static (string Sprite, float Degrees) Rail(int image) => image switch
    {
        1 or 13 => (Straight, 270),
        2 or 14 => (Straight, 90),
        3 or 15 => (Straight, 180),
        >= 5 and <= 8 => (RightTurn, (9 - image) % 4 * 90),
        >= 9 and <= 12 => (LeftTurn, (image - 8) % 4 * 90),
        _ => (Straight, 0),
    };

    /// <summary>Across for 1, upright for 2, then the bends anticlockwise from the one open to the left and below.</summary>
    public static (string Sprite, float Degrees) Tunnel(int number) =>
        number <= 2 ? ("board/cells/tunnel-straight", (number - 1) * 90) : ("board/cells/tunnel-corner", (number - 3) * 90);
}
