/*
 * Sizes the panel to fit the level's goals, then places each part by its distance down from the
 * top edge. The goals are counted first because the height, and so every offset, depends on them.
 */
using Kessa.App.Hud.Goals;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud;

/// <summary>The panel beside the board, with the level's number, its moves and its goals.</summary>
public sealed class InfoPanel
{
    private const float Width = 236;
    private const float RibbonWidth = 284;

    /// <summary>From the panel's top to the top of the goals.</summary>
    private const float HeadHeight = 274;

    private const float FootHeight = 30;
    private static readonly Vector2 HeadingBox = new(180, 34);

    internal InfoPanel(Node parent, MapData level)
    {
        // Made a list because it is both counted and laid out.
        var goals = InGameUICollectBlock.GoalsOf(level).ToList();
        // One goal, or none, gives 274 + 120 + 30 = 424; two or more give 524, as the goals never
        // take more than two rows.
        var height = HeadHeight + GoalCounters.HeightFor(goals.Count) + FootHeight;
        // Positions run from the panel's centre, so a height of 424 puts the top at 212 and the
        // goals' top at -62.
        var top = height / 2;
        var heading = TextStyles.Heading with { Size = 26 };

        Node = parent.AddPanel(default, new Vector2(Width, height));
        Node.AddRibbon("Hud_Level", new Vector2(0, top - 8), RibbonWidth, level.Gid);
        Node.AddLabel("Hud_Moves", heading, new Vector2(0, top - 66), HeadingBox);
        Node.AddLabel("Hud_Goals", heading, new Vector2(0, top - 252), HeadingBox);
        Goals = new GoalCounters(Node, top - HeadHeight, goals);
        Moves = new MoveCounter(Node, new Vector2(0, top - 156), level.MoveCount);
    }

    public Node Node { get; }

    public MoveCounter Moves { get; }

    public GoalCounters Goals { get; }
}
