namespace Kessa.Core.Player;

/// <summary>Between grantable items and boosters. The shuffle booster has no item: it is only ever bought on the spot.</summary>
public static class ServerItems
{
    public static BoosterType ToBoosterType(this ServerItemIndex item) => item switch
    {
        ServerItemIndex.BoosterHammer => BoosterType.Hammer,
        ServerItemIndex.BoosterCandyPack => BoosterType.CandyPack,
        ServerItemIndex.BoosterHBomb => BoosterType.HBomb,
        ServerItemIndex.BoosterVBomb => BoosterType.VBomb,
        ServerItemIndex.PreBoosterPlusMove => BoosterType.PrePlusMove,
        ServerItemIndex.PreBoosterHBomb => BoosterType.PreHBomb,
        ServerItemIndex.PreBoosterSimpleBomb => BoosterType.PreSimpleBomb,
        _ => BoosterType.None,
    };

    public static ServerItemIndex ToItemIndex(this BoosterType booster) =>
        Array.Find(Enum.GetValues<ServerItemIndex>(), item => item.ToBoosterType() == booster);
}
