using System.Globalization;

namespace Kessa.Core.Text;

/// <summary>The short way to the current world's texts.</summary>
public static class Texts
{
    public static Language Language => LocalizingStringManager.Instance.Language;

    /// <inheritdoc cref="LocalizingStringManager.GetLangValue"/>
    public static string Get([TextKey] string key) => LocalizingStringManager.Instance.GetLangValue(key);

    /// <summary>The text of a key with its placeholders ({0}, {1} and so on) filled in.</summary>
    public static string Format([TextKey] string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);
}
