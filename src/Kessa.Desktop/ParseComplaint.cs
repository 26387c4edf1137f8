using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kessa.Desktop;

/// <summary>
/// Says in one plain line what is wrong with a command line and what its command takes instead. The parser's own
/// messages name its inner types and call an unknown option an argument, so each kind of mistake is put in our words; a
/// message that the game's own checks wrote is kept as it is.
/// </summary>
public static class ParseComplaint
{
    /// <summary>Null when the command line is sound.</summary>
    public static string? Of(ParseResult parsed)
    {
        var command = parsed.CommandResult.Command;
        if (StrayWords(parsed).FirstOrDefault() is { } stray)
        {
            return Stray(command, stray);
        }

        if (parsed.Errors.Count == 0)
        {
            return null;
        }

        if (command.Action is null && command.Subcommands.Any(verb => !verb.Hidden))
        {
            return $"Give a command: {List(Visible(command.Subcommands))}.";
        }

        if (command.Options.FirstOrDefault(option => option.Required && parsed.GetResult(option) is null or { Implicit: true })
            is { } absent)
        {
            return $"{command.Name} needs {absent.Name} {absent.HelpName}. {absent.Description}";
        }

        if (command.Arguments.FirstOrDefault(argument => IsMissing(parsed, argument)) is { } needed)
        {
            return $"{command.Name} needs <{needed.HelpName ?? needed.Name}>. {needed.Description}";
        }

        var error = parsed.Errors[0];
        var option = (error.SymbolResult as OptionResult ?? error.SymbolResult?.Parent as OptionResult)?.Option;
        var kind = option is null ? null : Kind(option.ValueType);
        return error.SymbolResult?.Tokens switch
        {
            [] when option is { Arity.MinimumNumberOfValues: > 0 } =>
                $"{option.Name} needs a value{(kind is null ? "" : ", " + kind)}. {option.Description}",
            { Count: > 1 } tokens when option is not null && tokens.Count > option.Arity.MaximumNumberOfValues =>
                $"{option.Name} is given more than once ({string.Join(", ", tokens.Select(token => token.Value))}); give it once.",
            [var token] when option is not null && kind is not null && !Reads(option.ValueType, token.Value) =>
                $"{option.Name} takes {kind}, not '{token.Value}'. {option.Description}",
            _ => error.Message.ReplaceLineEndings(" ").Replace("\t", ""),
        };
    }

    /// <summary>
    /// The words that no part of the command took. The parser hands a word that looks like an option to the command's
    /// arguments where they have room, so those that start with a dash are looked for there as well.
    /// </summary>
    private static IEnumerable<string> StrayWords(ParseResult parsed) =>
        parsed.CommandResult.Command.Arguments
            .SelectMany(argument => parsed.GetResult(argument)?.Tokens ?? [])
            .Select(token => token.Value)
            .Where(LooksLikeAnOption)
            .Concat(parsed.UnmatchedTokens);

    private static string Stray(Command command, string word)
    {
        var where = command is RootCommand ? "" : $" for {command.Name}";
        var takes = Takes(command);
        return LooksLikeAnOption(word) ? $"There is no option {word}{where}; {takes}."
            : command.Subcommands.Any(verb => !verb.Hidden) ? $"There is no command '{word}'{where}; {takes}."
            : $"'{word}' was not expected{where}; {takes}.";
    }

    private static string Takes(Command command)
    {
        if (Visible(command.Subcommands) is [_, ..] verbs)
        {
            return $"the commands are {List(verbs)}";
        }

        var parts = command.Arguments.Select(argument => $"<{argument.HelpName ?? argument.Name}>").ToList();
        if (Visible(command.Options.Where(option => option is not (HelpOption or VersionOption))) is [_, ..] options)
        {
            parts.Add($"{(options.Count == 1 ? "the option" : "the options")} {List(options)}");
        }

        return $"it takes {(parts.Count == 0 ? "nothing more" : string.Join(" and ", parts))}";
    }

    private static List<string> Visible(IEnumerable<Symbol> symbols) =>
        [.. symbols.Where(symbol => !symbol.Hidden).Select(symbol => symbol.Name)];

    private static bool IsMissing(ParseResult parsed, Argument argument) =>
        argument.Arity.MinimumNumberOfValues > 0 && parsed.GetResult(argument) is null or { Tokens: [] };

    private static bool LooksLikeAnOption(string word) =>
        word.Length > 1 && word[0] == '-' && !double.TryParse(word, CultureInfo.InvariantCulture, out _);

    /// <summary>What a value of the type looks like; null for a text, which takes anything.</summary>
    private static string? Kind(Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var whole when whole == typeof(int) => "a whole number",
        var port when port == typeof(ushort) => "a whole number from 0 to 65535",
        var number when number == typeof(double) => "a number such as 2.5",
        var flag when flag == typeof(bool) => "true or false, or nothing",
        _ => null,
    };

    private static bool Reads(Type type, string text) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var whole when whole == typeof(int) => int.TryParse(text, CultureInfo.InvariantCulture, out _),
        var port when port == typeof(ushort) => ushort.TryParse(text, CultureInfo.InvariantCulture, out _),
        var number when number == typeof(double) => double.TryParse(text, CultureInfo.InvariantCulture, out _),
        var flag when flag == typeof(bool) => bool.TryParse(text, out _),
        _ => true,
    };

    private static string List(List<string> items) =>
        items.Count < 2 ? string.Concat(items) : $"{string.Join(", ", items[..^1])} and {items[^1]}";
}
