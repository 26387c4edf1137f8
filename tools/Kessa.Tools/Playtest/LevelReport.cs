using System.Security.Cryptography;
using System.Text;

namespace Kessa.Tools.Playtest;

/// <summary>
/// The plays of one level, summed up. This is also its JSON form. Its hash covers each play's outcome, moves used, score,
/// goals and the final layers of every cell.
/// </summary>
public sealed record LevelReport(int Gid, int Plays, int Wins, int Losses, int Stalls, int Errors, string? Rejected, string Hash)
{
    private const int HashLength = 16;

    public static LevelReport Of(int gid, IReadOnlyList<PlayRecord> plays, string? rejected = null)
    {
        var states = Encoding.UTF8.GetBytes(
            string.Join('\n', plays.Select(play => $"{play.Outcome} {play.MovesUsed} {play.State}")));
        var hash = Convert.ToHexStringLower(SHA256.HashData(states))[..HashLength];
        return new(
            gid, plays.Count, Count(Outcome.Win), Count(Outcome.Loss), Count(Outcome.Stall), Count(Outcome.Error),
            rejected, hash);

        int Count(Outcome outcome) => plays.Count(play => play.Outcome == outcome);
    }
}
