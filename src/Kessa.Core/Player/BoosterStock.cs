namespace Kessa.Core.Player;

/// <summary>How many of each booster the player has, and which pre-level ones are chosen.</summary>
public sealed class BoosterStock
{
    private const int StartingCount = 1;

    private static readonly BoosterType[] InLevel =
        [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb, BoosterType.Shuffle];

    private static readonly BoosterType[] PreLevel = [BoosterType.PrePlusMove, BoosterType.PreHBomb, BoosterType.PreSimpleBomb];

    private readonly PlayerEvents events;
    private readonly StoredInt[] counts;

    internal BoosterStock(PlayerContext context)
    {
        events = context.Events;
        counts = [.. Enumerable.Range(0, (int)BoosterType.Max).Select(number => context.Int($"Booster_{number}", StartingCount))];
    }

    internal IEnumerable<StoredInt> Balances => counts;

    /// <summary>The boosters of the in-level bar, in its order.</summary>
    public static IReadOnlyList<BoosterType> EnableBoosterIndexes => InLevel;

    /// <summary>The boosters of the level-start popup, in its order.</summary>
    public static IReadOnlyList<BoosterType> EnablePreBoosterIndexes => PreLevel;

    /// <summary>Which pre-level boosters are ticked in the level-start popup, by <see cref="GetPreBoosterIndex"/>.</summary>
    public bool[] MarkPreBooster { get; } = new bool[PreLevel.Length];

    /// <summary>Which pre-level boosters the level's first turn is to apply.</summary>
    public bool[] RunPreBooster { get; } = new bool[PreLevel.Length];

    /// <summary>
    /// A booster's place in the in-level bar. One that has none gets -1, or the first place if a place is needed.
    /// </summary>
    public static int GetBoosterUiIndexesFromBoosterType(BoosterType booster, bool needException) =>
        Math.Max(Array.IndexOf(InLevel, booster), needException ? 0 : -1);

    public static int GetPreBoosterIndex(BoosterType booster) => Math.Max(0, Array.IndexOf(PreLevel, booster));

    public int BoosterCount(BoosterType booster) => IsStocked(booster) ? counts[(int)booster].Value : 0;

    public void UpdateBoosterData(BoosterType booster, int count)
    {
        if (IsStocked(booster))
        {
            counts[(int)booster].Value = count;
            events.OnBoosterCountChanged();
        }
    }

    public void IncreaseBoosterData(BoosterType booster, int amount, ItemEarnedBy earnedBy)
    {
        if (IsStocked(booster) && amount >= 0)
        {
            events.OnBoosterEarned(new BoosterGrant(booster, amount, BoosterCount(booster), earnedBy));
            counts[(int)booster].Increase(amount);
            events.OnBoosterCountChanged();
        }
    }

    /// <summary>Takes one booster from the stock, if there is one.</summary>
    public void Use(BoosterType booster) => UpdateBoosterData(booster, BoosterCount(booster) - 1);

    private static bool IsStocked(BoosterType booster) => booster is >= 0 and < BoosterType.Max;
}
