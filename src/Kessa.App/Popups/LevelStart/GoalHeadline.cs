using Kessa.App.Hud.Goals;
using Kessa.Core.Level;
using Kessa.Core.Text;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The title of the goal banner. Where a goal is not met by matching its picture, it says what to do instead.</summary>
public static class GoalHeadline
{
    /// <summary>The title of a level none of whose goals has a title of its own.</summary>
    public const string Plain = "Hud_Banner";

    [return: TextKey]
    public static string KeyFor(MapData level)
    {
        foreach (var goal in InGameUICollectBlock.GoalsOf(level))
        {
            var key = KeyFor(goal.Type);
            if (key is not null)
            {
                return key;
            }
        }

        return Plain;
    }

    /// <summary>The title that a goal gives the banner, or null when matching its picture meets it.</summary>
    [return: TextKey]
    public static string? KeyFor(CollectBlockType goal) => goal switch
    {
        CollectBlockType.RockCandy => "Hud_BannerRockCandy",
        CollectBlockType.BringDown => "Hud_BannerBringDown",
        CollectBlockType.Jelly => "Hud_BannerJelly",
        CollectBlockType.RescueGingerMan => "Hud_BannerGingerbread",
        CollectBlockType.CarbonatedDrink => "Hud_BannerDrink",
        CollectBlockType.BriselCracker => "Hud_BannerCracker",
        CollectBlockType.NumberChocolate => "Hud_BannerNumber",
        CollectBlockType.DiggingCandy or CollectBlockType.DiggingTreasureG1 or CollectBlockType.DiggingTreasureG2
            or CollectBlockType.DiggingTreasureG3 => "Hud_BannerDig",
        CollectBlockType.MakeSimpleBomb or CollectBlockType.MakeHBomb or CollectBlockType.MakeVBomb
            or CollectBlockType.MakeCandyChip or CollectBlockType.MakeRainbowChip => "Hud_BannerMake",
        _ => null,
    };
}
