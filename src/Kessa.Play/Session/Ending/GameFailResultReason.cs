namespace Kessa.Play.Session.Ending;

/// <summary>Why a level ended. Analytics sends the names.</summary>
public enum GameFailResultReason
{
    None,
    Clear,
    UserManualQuitButton,
    ScoreNoStar,
    MissionFailed,
    NoMoreMoveCount,
    ShuffleLimit,
    NotMoveBlock,
    Other,
}
