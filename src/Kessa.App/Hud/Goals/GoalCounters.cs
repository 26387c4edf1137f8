using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;

namespace Kessa.App.Hud.Goals;

/// <summary>The level's goals on the HUD: one or two in a column, more in pairs.</summary>
public sealed class GoalCounters
{
    private const float Width = 188;
    private const float RowHeight = 100;
    private const float Padding = 10;
    private const float ColumnPitch = 88;
    private const float LargeIcon = 82;
    private const float SmallIcon = 68;
    private const int MostRows = 2;

    /// <summary>A goal's icon settles more slowly than it swells, so that a run of items keeps it big.</summary>
    private const float IconSettleSeconds = 0.4f;

    /// <summary>The least time between two sparkles, so that a rush of items does not white the panel out.</summary>
    private const float SparkleSeconds = 0.1f;

    private readonly Dictionary<CollectBlockType, InGameUICollectBlock> counters = [];
    private double nextSparkle;

    internal GoalCounters(Node panel, float top, IReadOnlyList<(CollectBlockType Type, int Count)> goals)
    {
        var height = HeightFor(goals.Count);
        Node = panel.AddInset(new Vector2(0, top - (height / 2)), new Vector2(Width, height));
        var columns = goals.Count > MostRows ? 2 : 1;
        foreach (var (index, (type, count)) in goals.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, goals.Count - (row * columns));
            var size = columns == 1 ? LargeIcon : SmallIcon;
            var counter = counters[type] = new InGameUICollectBlock(Node, type, count, size, update: true);
            counter.Node.Position = new Vector2(
                (column - ((inRow - 1) / 2f)) * ColumnPitch,
                ((height - RowHeight) / 2) - (row * RowHeight) - (Padding / 2));
        }
    }

    public Node Node { get; }

    internal static float HeightFor(int goals) => (Math.Clamp(goals, 1, MostRows) * RowHeight) + (2 * Padding);

    /// <summary>The counter that a goal's updates go to: the last of its kind.</summary>
    public InGameUICollectBlock? CounterOf(CollectBlockType goal) => counters.GetValueOrDefault(goal);

    internal Vector2 PositionOf(CollectBlockType goal) =>
        (counters.GetValueOrDefault(goal)?.Icon ?? Node).WorldPosition;

    internal void UpdateCollect(CollectBlockType goal, int remaining)
    {
        if (!counters.TryGetValue(goal, out var counter))
        {
            return;
        }

        counter.UpdateTargetCount(remaining);
        counter.Icon.Punch(IconSettleSeconds);
        if (Node.World.Time.Elapsed >= nextSparkle)
        {
            nextSparkle = Node.World.Time.Elapsed + SparkleSeconds;
            BoardEffects.Play(SpawnStringEffectType.BringDownUIEffectDecrease, counter.Icon.WorldPosition);
        }
    }
}
