using System.Globalization;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Art;

namespace Kessa.App.Hud.Goals;

/// <summary>
/// A digging level's treasures in a row, the finest first. Each is a shadow until it has been dug up. One counter
/// stands for all three grades; each update says which grade was found.
/// </summary>
public sealed class InGameUICollectBlockTreasure : InGameUICollectBlock
{
    private const float IconSize = 52;
    private const float Spacing = 4;
    private const int Grades = 3;

    private static readonly Rgba Buried = Palette.Night with { A = 0.4f };

    /// <summary>A found treasure of each grade, grade 1 first.</summary>
    private static readonly Picture[] SpriteTreasuresByGrade =
    [
        new(BoardSprites.Goal(CollectBlockType.DiggingTreasureG1), Rgba.White),
        new(BoardSprites.Goal(CollectBlockType.DiggingTreasureG2), Rgba.White),
        new(BoardSprites.Goal(CollectBlockType.DiggingTreasureG3), Rgba.White),
    ];

    /// <summary>The same treasures still in the ground.</summary>
    private static readonly Picture[] SpriteTreasuresDisableByGrade =
        [.. SpriteTreasuresByGrade.Select(found => found with { Tint = Buried })];

    private readonly SpriteRenderer baseTreasure;
    private readonly List<SpriteRenderer> listImageTreasures = [];

    public InGameUICollectBlockTreasure(Node parent, Vector2 position)
        : this(parent.AddRow(position, Spacing))
    {
    }

    private InGameUICollectBlockTreasure(Node row)
        : this(row, row.AddIcon(SpriteTreasuresDisableByGrade[0].Sprite, default, IconSize))
    {
    }

    private InGameUICollectBlockTreasure(Node row, SpriteRenderer first)
        : base(row, first.Node, CollectBlockType.DiggingTreasureG1) => baseTreasure = first;

    public int G1Count { get; private set; }

    public int G2Count { get; private set; }

    public int G3Count { get; private set; }

    public int AllCollectCount { get; private set; }

    /// <summary>The treasures in the row's order. A buried one is drawn as a shadow.</summary>
    public IReadOnlyList<SpriteRenderer> ListImageTreasures => listImageTreasures;

    /// <summary>Lays out the treasures of each grade, all still buried: grade 3 first, grade 1 last.</summary>
    public void SetData(int g1Count, int g2Count, int g3Count)
    {
        (G1Count, G2Count, G3Count) = (g1Count, g2Count, g3Count);
        AllCollectCount = g1Count + g2Count + g3Count;
        foreach (var copy in listImageTreasures.Skip(1))
        {
            copy.Node.Destroy();
        }

        listImageTreasures.Clear();
        baseTreasure.Node.Active = AllCollectCount > 0;
        for (var index = 0; index < AllCollectCount; index++)
        {
            var image = index == 0 ? baseTreasure : Copy(index);
            var grade = index < g3Count ? 3 : index < g3Count + g2Count ? 2 : 1;
            Draw(image, SpriteTreasuresDisableByGrade[grade - 1]);
            listImageTreasures.Add(image);
        }
    }

    /// <summary>Brings out the treasure just found, given how many of its grade are still buried.</summary>
    public override void UpdateTargetCount(int left, int param1)
    {
        var index = param1 switch
        {
            1 => G3Count + G2Count + G1Count - left - 1,
            2 => G3Count + G2Count - left - 1,
            3 => G3Count - left - 1,
            _ => -1,
        };

        if (param1 is >= 1 and <= Grades && index >= 0 && index < listImageTreasures.Count)
        {
            var image = listImageTreasures[index];
            Draw(image, SpriteTreasuresByGrade[param1 - 1]);
            image.Node.Punch();
        }
    }

    /// <summary>The row keeps what it has shown.</summary>
    public override void Reset()
    {
    }

    private static void Draw(SpriteRenderer image, Picture picture)
    {
        image.Sprite = image.World.Content.Sprites[picture.Sprite];
        image.Tint = picture.Tint;
    }

    /// <summary>A copy of the first treasure, named by its place, which the row lays out.</summary>
    private SpriteRenderer Copy(int index)
    {
        var node = Node.AddChild(index.ToString(CultureInfo.InvariantCulture), default, baseTreasure.Node.Size);
        return node.Add(new SpriteRenderer(baseTreasure.Sprite) { Fit = baseTreasure.Fit });
    }

    private readonly record struct Picture(string Sprite, Rgba Tint);
}
