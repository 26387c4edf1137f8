namespace Kessa.Core.Player;

/// <summary>Three ever larger banks, each of which fills with jewels as levels are won and can then be bought.</summary>
public sealed class PiggyBank
{
    public const int FinishedStep = -1;

    private const int FirstLevel = 27;
    private const int LastStep = 2;
    private const int WinsToOpenPerStep = 10;

    private readonly LevelProgress levels;
    private readonly StoredInt step;
    private readonly StoredInt jewels;
    private readonly StoredInt wins;
    private readonly StoredFlag firstHint;
    private readonly StoredFlag firstFullHint;

    internal PiggyBank(PlayerContext context, LevelProgress levels)
    {
        this.levels = levels;
        step = context.Int("PiggyBankStep", min: FinishedStep, max: LastStep);
        jewels = context.Int("PiggyBankJewel");
        wins = context.Int("PiggyBankClearedStage");
        firstHint = context.Flag("FirstPiggyBank", true);
        firstFullHint = context.Flag("FirstPiggyBankFull", true);
    }

    public static IReadOnlyList<int> PiggyBankMaxJewelBySteps { get; } = [400, 700, 1000];

    /// <summary>0, 1 or 2, or <see cref="FinishedStep"/> once all three are bought.</summary>
    public int PiggyBankStep => step.Value;

    public int PiggyBankJewel => jewels.Value;

    internal StoredInt Balance => jewels;

    /// <summary>The levels won since this step began.</summary>
    public int PiggyBankClearedStageCount => wins.Value;

    /// <summary>Whether the player has yet to be shown the bank.</summary>
    public bool FirstPiggyBank { get => firstHint.Value; set => firstHint.Value = value; }

    /// <summary>Whether the player has yet to be shown a full bank.</summary>
    public bool FirstPiggyBankFull { get => firstFullHint.Value; set => firstFullHint.Value = value; }

    /// <summary>Whether the lobby is to open the bank when the player comes back to it. Not stored.</summary>
    public bool OpenPiggyBankPopup { get; set; }

    public bool IsEnablePiggyBank() => PiggyBankStep switch
    {
        FinishedStep => false,
        0 => levels.CurrentLevelNo >= FirstLevel,
        _ => PiggyBankClearedStageCount >= PiggyBankStep * WinsToOpenPerStep,
    };

    public int GetCurrentPiggyBankMaxJewel() =>
        PiggyBankMaxJewelBySteps[PiggyBankStep == FinishedStep ? LastStep : PiggyBankStep];

    public bool IsPiggyBankFull() => PiggyBankJewel >= GetCurrentPiggyBankMaxJewel();

    public void PiggyBankClearedStage() => wins.Increase(1);

    public void IncreasePiggyBankJewel(int amount) =>
        jewels.Increase(Math.Min(amount, GetCurrentPiggyBankMaxJewel() - PiggyBankJewel));

    /// <summary>Moves on to the next bank, after this one was bought.</summary>
    public void IncreasePiggyBankStep()
    {
        (jewels.Value, wins.Value) = (0, 0);
        step.Value = PiggyBankStep is FinishedStep or LastStep ? FinishedStep : PiggyBankStep + 1;
    }
}
