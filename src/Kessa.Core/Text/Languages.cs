using System.Globalization;

namespace Kessa.Core.Text;

/// <summary>Between languages, their codes and the system's locale names.</summary>
public static class Languages
{
    private static readonly string[] Codes =
        ["en", "kr", "jp", "fr", "it", "de", "es", "ru", "id", "pt", "ar", "cn", "tw", "th", "fi", "nl", "tr", "vi", "uk", "pl"];

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static IReadOnlyList<Language> All { get; } = Enum.GetValues<Language>();

    /// <summary>The language that the user's system is set to, or English when the game does not speak it.</summary>
    public static Language OfSystem() => OfSystem(CultureInfo.CurrentUICulture.Name, Environment.GetEnvironmentVariable);

    /// <summary>The same for a culture's name and the variables of an environment.</summary>
    public static Language OfSystem(string cultureName, Func<string, string?> variable)
    {
        // A runtime without culture data names no culture, but the environment may still know.
        var locale = LocaleVariables.Select(variable).Prepend(cultureName).FirstOrDefault(name => !string.IsNullOrEmpty(name));
        return Parse(locale ?? "") ?? Language.English;
    }

    /// <summary>The name of the language's column in the sheets and of its folder in content/text.</summary>
    public static string Code(this Language language) => Codes[(int)language];

    /// <summary>The language of a code ("kr") or a locale name ("ko", "pt-BR", "zh_TW.UTF-8"); null for any other.</summary>
    /// <remarks>Chinese is simplified unless its script or its region is one that writes the traditional characters.</remarks>
    public static Language? Parse(string name) => name.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["ko", ..] => Language.Korean,
        ["ja", ..] => Language.Japanese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        var parts => Array.IndexOf(Codes, parts[0]) is >= 0 and var index ? (Language)index : null,
    };
}
