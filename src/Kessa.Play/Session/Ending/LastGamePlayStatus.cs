namespace Kessa.Play.Session.Ending;

/// <summary>How a level ended.</summary>
public enum LastGamePlayStatus
{
    NonPlay,
    Cleared,
    Failed,
    Canceled,
}
