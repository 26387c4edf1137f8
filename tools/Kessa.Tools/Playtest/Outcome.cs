namespace Kessa.Tools.Playtest;

public enum Outcome
{
    Win,
    Loss,

    /// <summary>A minute of game time went by with no result and no move accepted.</summary>
    Stall,

    Error,
}
