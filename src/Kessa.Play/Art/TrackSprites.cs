using Kessa.Core.Level;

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

    /// <summary>The sides through which a rail picture's belt comes into its cell and leaves it.</summary>
    public static (Side Entry, Side Exit) RailEnds(int image) => (
        image switch
        {
            2 or 8 or 9 or 14 => Side.Right,
            1 or 6 or 11 or 13 => Side.Left,
            3 or 7 or 10 or 15 => Side.Top,
            _ => Side.Bottom,
        },
        image switch
        {
            2 or 7 or 12 or 14 => Side.Left,
            1 or 5 or 10 or 13 => Side.Right,
            3 or 6 or 9 or 15 => Side.Bottom,
            _ => Side.Top,
        });

    /// <summary>Across for 1, upright for 2, then the bends anticlockwise from the one open to the left and below.</summary>
    public static (string Sprite, float Degrees) Tunnel(int number) =>
        number <= 2 ? ("board/cells/tunnel-straight", (number - 1) * 90) : ("board/cells/tunnel-corner", (number - 3) * 90);
}
