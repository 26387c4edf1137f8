using System.Globalization;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;
using Kessa.Play.Session;

namespace Kessa.App.Hud.Goals;

/// <summary>One goal: its icon, how many are left, and a tick when none is.</summary>
public class InGameUICollectBlock
{
    private readonly Label? count;
    private readonly Node? check;

    /// <summary>With <paramref name="update"/> the count is shown as a change, and punches.</summary>
    public InGameUICollectBlock(Node parent, CollectBlockType goal, int targetCount, float size = 76, bool update = false)
    {
        CollectType = goal;
        Node = parent.AddChild(goal.ToString(), default, new Vector2(size));
        Icon = Node.AddIcon(BoardSprites.Goal(goal), default, size).Node;
        count = Node.AddText("", TextStyles.Outlined(size * 0.4f), new Vector2(0.3f, -0.36f) * size, new Vector2(size, 0));
        check = Node.AddIcon("ui/check", new Vector2(0.32f, 0.3f) * size, size * 0.5f).Node;
        SetData(targetCount, update);
    }

    /// <summary>A counter that draws itself its own way, with no number and no tick.</summary>
    protected InGameUICollectBlock(Node node, Node icon, CollectBlockType goal) =>
        (Node, Icon, CollectType) = (node, icon, goal);

    public CollectBlockType CollectType { get; }

    /// <summary>The count that the goal started with.</summary>
    public int TargetCount { get; private set; }

    public Node Node { get; }

    public Node Icon { get; }

    /// <summary>What the label reads now.</summary>
    public string CountText => count is { Enabled: true } ? count.Text : "";

    public bool IsChecked => check?.Active == true;

    /// <summary>The goals of a level that can be shown. Any of its four places may be empty.</summary>
    public static IEnumerable<(CollectBlockType Type, int Count)> GoalsOf(MapData level) => level.CollectBlocks
        .Where(goal => goal is { IsSet: true, Count: > 0 } && goal.GetCollectBlockType() != CollectBlockType.Null)
        .Select(goal => (goal.GetCollectBlockType(), goal.Count));

    public void UpdateTargetCount(int left) => UpdateTargetCount(left, 0);

    /// <summary>Shows how many are left. What else the update says depends on the kind of counter.</summary>
    public virtual void UpdateTargetCount(int left, int param1)
    {
        // A road is either joined or not, so it has no number; and it can come apart again.
        if (CollectType == CollectBlockType.MirelaneConnect)
        {
            count?.Enabled = false;
            check?.Active = GameMain.Main?.IsConnectedOnlyMirelane == true;
            return;
        }

        left = Math.Max(0, left);
        Show(left);
        count?.Node.Punch();
        check?.Active = left == 0;
    }

    /// <summary>Back to the count that the goal started with.</summary>
    public virtual void Reset()
    {
        check?.Active = false;
        Show(TargetCount);
    }

    /// <summary>
    /// The player sees the figures still standing on the board. A designer's test play shows the goal's own count,
    /// so that a goal which asks for more figures than the board holds shows up.
    /// </summary>
    private static int? FriendsOnBoard() =>
        GameMain.Main is { Host.IsTestPlay: false } game ? game.Board.RemainRescueFriendInBoard : null;

    private void SetData(int targetCount, bool update)
    {
        check?.Active = false;
        TargetCount = targetCount;
        if (update)
        {
            UpdateTargetCount(targetCount);
        }
        else if (count is not null)
        {
            count.Enabled = CollectType != CollectBlockType.MirelaneConnect;
            count.Text = targetCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Show(int left)
    {
        if (count is null)
        {
            return;
        }

        var shown = CollectType == CollectBlockType.RescueFriend ? FriendsOnBoard() ?? left : left;
        count.Enabled = CollectType != CollectBlockType.MirelaneConnect;
        count.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
