using Kessa.Engine;
using Kessa.Engine.Storage;

namespace Kessa.Core.Player;

/// <summary>
/// A number in the preference store that never leaves its range. One found outside it counts as unreadable. Writing one
/// outside it is a mistake of the caller's, such as a purchase that did not check the balance: the bound is stored, so
/// that a player's game goes on, and the mistake is raised, so that a test or a tool fails on it.
/// </summary>
internal sealed class StoredInt(PreferenceStore store, Faults faults, string key, int fallback, int min, int max)
{
    public string Key => key;

    /// <summary>The number as the store holds it, before the range is applied, so that a check can see one outside it.</summary>
    public long Stored => store.GetLong(key, fallback);

    public int Value
    {
        get => store.GetInt(key, fallback) is var value && value >= min && value <= max ? value : fallback;
        set => Write(value);
    }

    /// <summary>
    /// Adds as much as fits: hearts fill up to their top, and a grant too large to store stops at the largest number. A
    /// negative amount is ignored.
    /// </summary>
    public void Increase(int amount) => Write(Math.Min((long)Value + Math.Max(0, amount), max));

    /// <summary>Takes an amount that is there; taking more is a mistake. A negative amount is ignored.</summary>
    public void Decrease(int amount) => Write((long)Value - Math.Max(0, amount));

    private void Write(long value)
    {
        var bound = (int)Math.Clamp(value, min, max);
        store.SetInt(key, bound);
        if (bound != value)
        {
            faults.Raise(new InvalidOperationException(
                $"{key} cannot hold {value}, as it takes {min} to {max}; {bound} was stored."));
        }
    }
}
