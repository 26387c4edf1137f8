namespace Kessa.Core.Tables;

/// <summary>The winning-streak event, and the moves that it takes off a level at a streak of one, two and three.</summary>
public sealed record WinningStreakOptions
{
    public bool Enabled { get; init; }
    public int StartLevel { get; init; }
    public int DecreaseMoveCount1 { get; init; }
    public int DecreaseMoveCount2 { get; init; }
    public int DecreaseMoveCount3 { get; init; }

    internal WinningStreakOptions With(OptionValues values) => new()
    {
        Enabled = values.Flag("WINNING_STREAK_EVENT_ON_OFF", Enabled),
        StartLevel = values.Number("WINNING_STREAK_EVENT_START_LEVEL", StartLevel),
        DecreaseMoveCount1 = values.Number("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_1", DecreaseMoveCount1),
        DecreaseMoveCount2 = values.Number("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_2", DecreaseMoveCount2),
        DecreaseMoveCount3 = values.Number("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_3", DecreaseMoveCount3),
    };
}
