using Kessa.Core.Level;

namespace Kessa.Play.Session;

/// <summary>What a level shows around its board.</summary>
public interface ILevelHud
{
    /// <summary>Shows a level's number, moves, goals and boosters as they are at its start.</summary>
    void Reset(MapData level);

    /// <summary>Comes on screen, once the board has.</summary>
    void Appear();

    void SetMoveCount(int moves);

    /// <summary>A digging board has just been built: makes what will cut it out of the screen while its lines move.</summary>
    void PrepareDiggingMask();

    /// <summary>Covers the screen around a digging board while its lines move, or uncovers it.</summary>
    void MaskDiggingBoard(bool isMasked);

    void UpdateCollect(CollectBlockType goal, int remaining);

    /// <summary>Whether the HUD is laid out for a tall screen. There a collected item counts a little earlier.</summary>
    bool IsOrientationPortrait { get; }

    /// <summary>The world position of a goal's icon.</summary>
    Vector2 GetCollectObjectPosition(CollectBlockType goal);

    /// <summary>Flies bonus moves to the counter and adds them, holding <see cref="Busy.ThrowingMoves"/> meanwhile.</summary>
    void ThrowMoves(int moves);

    /// <summary>The same from a world position.</summary>
    void ThrowMoves(int moves, Vector2 from, Action? then = null);
}
