using Kessa.Engine.Storage;

namespace Kessa.Core.Player;

/// <summary>A flag in the preference store.</summary>
internal sealed class StoredFlag(PreferenceStore store, string key, bool fallback)
{
    public bool Value
    {
        get => store.GetBool(key, fallback);
        set => store.SetBool(key, value);
    }
}
