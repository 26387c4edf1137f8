namespace Kessa.Play.Board.Falling;

/// <summary>
/// The cells through which a piece has fallen since anything else moved it. Fall directions can form a loop, in
/// which pieces would go round for ever; so a piece never falls back into its own trail.
/// </summary>
internal sealed class FallTrail
{
    private readonly List<Slot> cells = new(BoardManager.Height);

    /// <summary>Says whether the piece may take this step, and notes it if so.</summary>
    public bool Extend(Slot from, Slot to)
    {
        if (cells is not [.., var last] || last != from)
        {
            cells.Clear();
            cells.Add(from);
        }

        if (cells.Contains(to))
        {
            return false;
        }

        cells.Add(to);
        return true;
    }

    public void Clear() => cells.Clear();
}
