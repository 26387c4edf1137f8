namespace Kessa.Play.Session.Boosters;

/// <summary>What a booster makes of the cell that it is pointed at.</summary>
internal enum Aim
{
    Accepted,

    /// <summary>It would do nothing there, and stays ready for another cell.</summary>
    Refused,

    Cancels,
}
