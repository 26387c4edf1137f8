using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Kessa.Analyzers;

/// <summary>
/// Fails the build where code hands a place marked [TextKey] a key that no file in content/text/en has, or a key that
/// cannot be known before the game runs.
/// </summary>
/// <remarks>
/// A value may reach a marked place as a literal or a constant; as a choice between such values (?:, switch, ??); through
/// a local variable, or a tuple that is taken apart, whose every value is one of these; or from another marked place.
/// A marked field or property may hold an array of keys, and then every element is checked.
/// The English files come to the compiler as additional files.
/// </remarks>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TextKeyAnalyzer : DiagnosticAnalyzer
{
    public const string AttributeName = "Kessa.Core.Text.TextKeyAttribute";

    public static readonly DiagnosticDescriptor Missing = new(
        "KESSA001",
        "A text key that English lacks",
        "No file in content/text/en has the text key '{0}'",
        "Texts",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor Unknown = new(
        "KESSA002",
        "A text key that is only known when the game runs",
        "Which text key this is cannot be told before the game runs. Pass a literal, a choice between literals, "
        + "or a value from a parameter, field or property marked [TextKey] (a composed key needs a table of its keys).",
        "Texts",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        ImmutableArray.Create(Missing, Unknown);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            if (start.Compilation.GetTypeByMetadataName(AttributeName) is not { } attribute)
            {
                return;
            }

            var keys = EnglishKeys(start.Options.AdditionalFiles, start.CancellationToken);
            var reported = new ConcurrentDictionary<Location, bool>();
            start.RegisterOperationAction(
                action => new KeyTrace(action, attribute, keys, reported).AtSink(action.Operation),
                OperationKind.Argument,
                OperationKind.SimpleAssignment,
                OperationKind.DeconstructionAssignment,
                OperationKind.FieldInitializer,
                OperationKind.PropertyInitializer,
                OperationKind.Return,
                OperationKind.MethodReference);
        });
    }

    /// <summary>The keys of every <c>KEY = text</c> line in the additional files that lie in a folder text/en.</summary>
    public static ImmutableHashSet<string> EnglishKeys(
        IEnumerable<AdditionalText> files, CancellationToken cancellation = default)
    {
        var keys = ImmutableHashSet.CreateBuilder<string>();
        foreach (var file in files.Where(IsEnglish))
        {
            if (file.GetText(cancellation) is not { } source)
            {
                continue;
            }

            foreach (var line in source.Lines)
            {
                var text = line.ToString().Trim();
                var equals = text.IndexOf('=');
                if (text.Length > 0 && text[0] != '#' && equals > 0)
                {
                    keys.Add(text.Substring(0, equals).Trim());
                }
            }
        }

        return keys.ToImmutable();
    }

    private static bool IsEnglish(AdditionalText file)
    {
        var folder = Path.GetDirectoryName(file.Path);
        return Path.GetExtension(file.Path) == ".txt" && Path.GetFileName(folder) == "en"
            && Path.GetFileName(Path.GetDirectoryName(folder)) == "text";
    }
}
