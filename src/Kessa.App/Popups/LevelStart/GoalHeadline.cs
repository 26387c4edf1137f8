using Kessa.App.Hud.Goals;
using Kessa.Core.Level;
using Kessa.Core.Text;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The title of the goal banner. Where a goal is not met by matching its picture, it says what to do instead.</summary>
internal static class GoalHeadline
{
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

        return "Hud_Banner";
    }

    [return: TextKey]
    private static string? KeyFor(CollectBlockType goal) => goal switch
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
