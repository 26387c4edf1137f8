using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Art;

namespace Kessa.App.Hud.Goals;

/// <summary>
/// A digging level's treasures in a row, the finest first. Each is a shadow until it has been dug up.
/// </summary>
public sealed class InGameUICollectBlockTreasure
{
    private const float IconSize = 52;

    private static readonly CollectBlockType[] Grades =
        [CollectBlockType.DiggingTreasureG1, CollectBlockType.DiggingTreasureG2, CollectBlockType.DiggingTreasureG3];

    private static readonly Rgba Buried = Palette.Night with { A = 0.4f };

    private readonly List<SpriteRenderer>[] byGrade = [[], [], []];

    /// <summary>Takes the number of treasures of grades 1, 2 and 3.</summary>
    public InGameUICollectBlockTreasure(Node parent, Vector2 position, params IReadOnlyList<int> counts)
    {
        Node = parent.AddRow(position, spacing: 4);
        for (var index = Grades.Length - 1; index >= 0; index--)
        {
            while (byGrade[index].Count < counts[index])
            {
                var icon = Node.AddIcon(BoardSprites.Goal(Grades[index]), default, IconSize);
                icon.Tint = Buried;
                byGrade[index].Add(icon);
            }
        }
    }

    public Node Node { get; }

    /// <summary>Lights the treasure that was just found, given how many of its grade are left.</summary>
    public void UpdateTargetCount(int remaining, int grade)
    {
        var icons = byGrade.ElementAtOrDefault(grade - 1);
        if (icons?.ElementAtOrDefault(icons.Count - remaining - 1) is { } found)
        {
            found.Tint = Rgba.White;
            found.Node.Punch();
        }
    }
}
