using System.Globalization;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;

namespace Kessa.App.Hud.Goals;

/// <summary>One goal: its icon, how many are left, and a tick when none is.</summary>
public class InGameUICollectBlock
{
    private readonly Label? count;
    private readonly Node? check;

    public InGameUICollectBlock(Node parent, CollectBlockType goal, int targetCount, float size = 76)
    {
        CollectType = goal;
        Node = parent.AddChild(goal.ToString(), default, new Vector2(size));
        Icon = Node.AddIcon(BoardSprites.Goal(goal), default, size).Node;
        var corner = new Vector2(0.3f, -0.36f) * size;
        count = Node.AddText("", TextStyles.Outlined(size * 0.4f), corner, new Vector2(size, 0));
        check = Node.AddIcon("ui/check", corner, size * 0.6f).Node;
        TargetCount = targetCount;
        Show(targetCount);
    }

    /// <summary>A counter that draws itself its own way, with no number and no tick.</summary>
    protected InGameUICollectBlock(Node node, Node icon, CollectBlockType goal) =>
        (Node, Icon, CollectType) = (node, icon, goal);

    public CollectBlockType CollectType { get; }

    public Node Node { get; }

    public Node Icon { get; }

    /// <summary>The count that the counter was made with.</summary>
    public int TargetCount { get; }

    /// <summary>The goals of a level that can be shown. Any of its four places may be empty.</summary>
    public static IEnumerable<(CollectBlockType Type, int Count)> GoalsOf(MapData level) => level.CollectBlocks
        .Where(goal => goal is { IsSet: true, Count: > 0 } && goal.GetCollectBlockType() != CollectBlockType.Null)
        .Select(goal => (goal.GetCollectBlockType(), goal.Count));

    public void UpdateTargetCount(int left) => UpdateTargetCount(left, 0);

    /// <summary>Shows how many are left. What else the update says depends on the kind of counter.</summary>
    public virtual void UpdateTargetCount(int left, int param1)
    {
        Show(left);
        count?.Node.Punch();
    }

    /// <summary>Shows the count that the counter was made with again.</summary>
    public virtual void Reset() => Show(TargetCount);

    private void Show(int left)
    {
        if (count is not null)
        {
            // A road is either joined or not, so it has no number.
            count.Enabled = left > 0 && CollectType != CollectBlockType.MirelaneConnect;
            count.Text = left.ToString(CultureInfo.InvariantCulture);
        }

        check?.Active = left <= 0;
    }
}
