/*
 * Picks a typeface for a character by its script, and falls back along a fixed list when that one
 * lacks the character. Typefaces are read from the folder on first use, then kept and shared until
 * the library is disposed of, so callers must not dispose of them.
 */
using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Text;

/// <summary>Chooses the font for each character, and opens a font when it is first needed.</summary>
internal sealed class FontLibrary(string folder) : IDisposable
{
    /// <summary>
    /// These names double as file names, without the extension.
    /// </summary>
    private const string Black = "Nunito_900Black";
    private const string Bold = "Nunito_700Bold";
    private const string Korean = "Jua_400Regular";
    private const string Japanese = "NotoSansJP_900Black";
    private const string Chinese = "NotoSansSC_900Black";
    private const string Thai = "NotoSansThai_900Black";
    private const string Arabic = "NotoSansArabic_900Black";

    private readonly Dictionary<string, Typeface> open = [];

    /// <summary>Chinese and Japanese share characters, but draw many of them differently.</summary>
    public bool PrefersJapanese { get; set; }

    public Typeface For(int codePoint, TextWeight weight, bool isAmongKana)
    {
        // Weight affects only the Latin font; the other scripts have one font each.
        var latin = weight == TextWeight.Bold ? Bold : Black;
        // Kana nearby mark the text as Japanese even without the preference. The font not chosen
        // stays as the last resort.
        var (ideographs, otherIdeographs) = PrefersJapanese || isAmongKana ? (Japanese, Chinese) : (Chinese, Japanese);
        var own = codePoint switch
        {
            _ when Scripts.IsArabic(codePoint) => Arabic,
            _ when Scripts.IsThai(codePoint) => Thai,
            _ when Scripts.IsHangul(codePoint) => Korean,
            _ when Scripts.IsIdeographic(codePoint) => ideographs,
            _ => latin,
        };
        // Fonts are opened one by one as the search reaches them, so later ones stay closed if an
        // earlier one has the character.
        foreach (var name in (ReadOnlySpan<string>)[own, latin, ideographs, otherIdeographs])
        {
            if (Open(name).Has(codePoint))
            {
                return Open(name);
            }
        }

        // No font has the character, but the caller still gets a typeface and never null.
        return Open(latin);
    }

    public void Dispose()
    {
        foreach (var typeface in open.Values)
        {
            typeface.Dispose();
        }

        open.Clear();
    }

    private Typeface Open(string name) =>
        open.GetValueOrDefault(name) ?? (open[name] = new Typeface(Path.Combine(folder, $"{name}.ttf")));
}
