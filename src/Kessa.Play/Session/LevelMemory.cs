using Kessa.Engine;
using Kessa.Play.Session.Ending;

namespace Kessa.Play.Session;

/// <summary>What passes between the level scene and the scenes before and after it.</summary>
public sealed class LevelMemory
{
    public static LevelMemory Instance => World.Current.Get<LevelMemory>();

    /// <summary>How the last level ended. The lobby reads and resets it.</summary>
    public LastGamePlayStatus LastGamePlayStatus { get; set; }

    /// <summary>The player watched an ad in the level-start popup, and is owed moves when play starts.</summary>
    public bool RewardMove3ByAdStart { get; set; }

    /// <summary>The player watched an ad on the goal banner, and is owed moves in the first turn.</summary>
    public bool GetMoveCountByAd { get; set; }
}
