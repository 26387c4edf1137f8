/*
 * The constructor joins the known codes once and uses the list both in the help text and in the
 * error for a word that Languages.Parse does not know.
 */
using System.CommandLine;
using Kessa.Core.Text;

namespace Kessa.Desktop;

/// <summary>The <c>--language</c> option of the game and of the tools.</summary>
public sealed class LanguageOption : Option<Language?>
{
    public LanguageOption()
        : base("--language")
    {
        var codes = string.Join(", ", Languages.All.Select(language => language.Code()));
        (HelpName, Description) = ("CODE", $"The language of the texts: {codes}, or a locale name such as ko, zh-TW or pt_BR.");
        CustomParser = result =>
        {
            var language = Languages.Parse(result.Tokens[0].Value);
            if (language is null)
            {
                // The recorded error is what fails the parse, since the null returned below would
                // otherwise look like an option left out.
                result.AddError($"'{result.Tokens[0].Value}' is no language of the game. These are: {codes}, and their locale names.");
            }

            return language;
        };
    }
}
