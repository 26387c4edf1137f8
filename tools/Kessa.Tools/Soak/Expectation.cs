using Kessa.Core.Player;

namespace Kessa.Tools.Soak;

/// <summary>
/// The accounts as one step should leave them: those before it, with each change that the game told of in the step, at
/// the figure of the price list or the rule behind it; and what else must hold by the step's end, such as the goods that
/// a payment is owed.
/// </summary>
internal sealed class Expectation(Accounts before)
{
    private readonly List<string> told = [];
    private readonly List<Func<string?>> requirements = [];
    private readonly List<Action> confirmations = [];

    public int Gold { get; set; } = before.Gold;

    public int Jewels { get; set; } = before.Jewels;

    public int Hearts { get; set; } = before.Hearts;

    public int[] Boosters { get; } = [.. before.Boosters];

    public int Level { get; set; } = before.Level;

    public bool AllCleared { get; set; } = before.AllCleared;

    public Accounts Before => before;

    /// <summary>What the step told of, in order, for a report.</summary>
    public string Told => told.Count == 0 ? "nothing" : string.Join("; ", told);

    /// <summary>What did not hold, each as its failure. Each requirement is asked once.</summary>
    public List<string> Broken => [.. requirements.Select(failure => failure()).OfType<string>()];

    public Accounts AsAccounts => new(Gold, Jewels, Hearts, Boosters, Level, AllCleared, []);

    public void Tell(string what) => told.Add(what);

    /// <summary>Something that must hold when the step has ended, and the failure if it does not.</summary>
    public void Require(string failure, Func<bool> holds) => requirements.Add(() => holds() ? null : failure);

    /// <summary>Something that must hold when the step has ended; the check gives its failure, or null when it holds.</summary>
    public void Require(Func<string?> failure) => requirements.Add(failure);

    /// <summary>What to do once the step has been found to be as it should.</summary>
    public void Confirm(Action confirmation) => confirmations.Add(confirmation);

    public void Confirmed() => confirmations.ForEach(confirmation => confirmation());

    public void Add(BoosterType booster, int count) => Boosters[(int)booster] += count;
}
