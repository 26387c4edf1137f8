using Kessa.Engine;

namespace Kessa.Core.Tables;

/// <summary>
/// Takes moves from a player who keeps winning and gives some to one who keeps failing. The runs are counted whether
/// or not the server has switched this on.
/// </summary>
public sealed class DynamicBalancing
{
    private const string WinsKey = "DynamicBalancingWinningStreakCount";
    private const string TriesKey = "DynamicBalancingTryCount";

    /// <summary>Longer runs count as this long.</summary>
    private const int LongestRun = 10;

    private readonly World world = World.Current;

    public static DynamicBalancing Instance => World.Current.Get<DynamicBalancing>();

    public int WinningStreakCount => Math.Max(0, world.Preferences.GetInt(WinsKey, 0));

    public int TryCount => Math.Max(0, world.Preferences.GetInt(TriesKey, 0));

    private DifficultySheet Success => field ??= Load("DynamicBalance_Suc");

    private DifficultySheet Try => field ??= Load("DynamicBalance_Try");

    /// <summary>The moves to add to a level; negative to take some.</summary>
    public int MoveChange(int level) =>
        Try.Moves(level, Math.Min(LongestRun, TryCount)) - Success.Moves(level, Math.Min(LongestRun, WinningStreakCount) - 1);

    public void NoteWin() => Store(WinningStreakCount + 1, tries: 0);

    public void NoteFailure() => Store(wins: 0, TryCount + 1);

    private DifficultySheet Load(string name) => new(world.Content.ReadText($"difficulty/{name}.txt"));

    private void Store(int wins, int tries)
    {
        world.Preferences.SetInt(WinsKey, wins);
        world.Preferences.SetInt(TriesKey, tries);
    }
}
