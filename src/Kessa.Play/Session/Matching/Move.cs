using Kessa.Play.Board;

namespace Kessa.Play.Session.Matching;

/// <summary>A swap that would stand, with the match that it would make at each of its cells. A mix has neither.</summary>
public readonly record struct Move(Slot From, Slot To, Solution? AtFrom, Solution? AtTo)
{
    /// <summary>The better of the matches.</summary>
    public Solution? Solution => AtFrom is null || AtTo?.Potential > AtFrom.Value.Potential ? AtTo : AtFrom;

    /// <summary>What the matches at both cells are worth together; nothing for a mix.</summary>
    public int Potential => (AtFrom?.Potential ?? 0) + (AtTo?.Potential ?? 0);
}
