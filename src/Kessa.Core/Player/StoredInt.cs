using Kessa.Engine.Storage;

namespace Kessa.Core.Player;

/// <summary>A number in the preference store that never leaves its range. One found outside it counts as unreadable.</summary>
internal sealed class StoredInt(PreferenceStore store, string key, int fallback, int min, int max)
{
    public string Key => key;

    /// <summary>The number as the store holds it, before the range is applied, so that a check can see one outside it.</summary>
    public long Stored => store.GetLong(key, fallback);

    public int Value
    {
        get => store.GetInt(key, fallback) is var value && value >= min && value <= max ? value : fallback;
        set => store.SetInt(key, Math.Clamp(value, min, max));
    }

    /// <summary>Adds as much as fits. A negative amount is ignored.</summary>
    public void Increase(int amount) => Value = int.CreateSaturating((long)Value + Math.Max(0, amount));

    /// <summary>Takes as much as there is. A negative amount is ignored.</summary>
    public void Decrease(int amount) => Value -= Math.Max(0, amount);
}
