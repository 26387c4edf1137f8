/*
 * Decides during compilation whether the value handed to a marked place is a known text key.
 * AtSink recognises the place and gives the value to Check, which takes choices, arrays and tuples
 * apart, while CheckLocal goes from a local variable to the values written to it. The recursion
 * ends at a constant, a marked source, a throw or a report. A Route tells which tuple item is
 * wanted, with the outermost index on top. One KeyTrace serves one operation, but the table of
 * reported locations is shared by all traces of a compilation, which may run at the same time.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;
using Route = System.Collections.Immutable.ImmutableStack<int>;

namespace Kessa.Analyzers;

/// <summary>Follows the values that reach one marked place back to where they are written.</summary>
internal sealed class KeyTrace(
    OperationAnalysisContext context,
    INamedTypeSymbol attribute,
    ImmutableHashSet<string> keys,
    ConcurrentDictionary<Location, bool> reported)
{
    /// <summary>
    /// The locals already looked into, each with the tuple path that was wanted of it. It lasts for
    /// one operation, so another marked place follows the same local afresh.
    /// </summary>
    private readonly HashSet<(ILocalSymbol, string)> followed = [];

    public void AtSink(IOperation operation)
    {
        switch (operation)
        {
            case IArgumentOperation argument when IsMarked(argument.Parameter):
                Check(argument.Value);
                break;
            // The members set in an object initializer arrive here too, as they are simple
            // assignments to a field or property.
            case ISimpleAssignmentOperation assignment when IsMarked(MemberOf(assignment.Target)):
                Check(assignment.Value);
                break;
            case IDeconstructionAssignmentOperation deconstruction:
                // In (a.Title, n) = ("HELLO", 3) the target a.Title comes with path 0, which leads
                // Check to "HELLO" and leaves the 3 alone.
                foreach (var (target, path) in Elements(deconstruction.Target, Route.Empty))
                {
                    if (IsMarked(MemberOf(target)))
                    {
                        Check(deconstruction.Value, path);
                    }
                }

                break;
            case IFieldInitializerOperation initializer when initializer.InitializedFields.Any(IsMarked):
                Check(initializer.Value);
                break;
            case IPropertyInitializerOperation initializer when initializer.InitializedProperties.Any(IsMarked):
                Check(initializer.Value);
                break;
            // Yield statements share this interface under other kinds, so the kind is tested as
            // well. A return without a value passes, since Check ignores null.
            case IReturnOperation { Kind: OperationKind.Return } returned when ReturnsKey(returned):
                Check(returned.ReturnedValue);
                break;

            // A delegate would take its keys past every check.
            case IMethodReferenceOperation reference when reference.Method.Parameters.Any(IsMarked):
                Report(TextKeyAnalyzer.Unknown, reference);
                break;
        }
    }

    /// <summary>
    /// Follows one value until it is settled. The path holds the tuple indexes still to be taken,
    /// and while it is not empty the value is a tuple around the key, not the key itself.
    /// </summary>
    private void Check(IOperation? value, Route? path = null)
    {
        path ??= Route.Empty;
        value = Unwrap(value);
        if (value is null)
        {
            return;
        }

        // Constants come first, so that a const field, nameof or joined literals are judged by
        // their text, whatever kind of operation they are. A constant that is not a string, such
        // as null, is accepted without a report.
        if (path.IsEmpty && value.ConstantValue.HasValue)
        {
            if (value.ConstantValue.Value is string key && !keys.Contains(key))
            {
                Report(TextKeyAnalyzer.Missing, value, key);
            }

            return;
        }

        switch (value)
        {
            // The top index picks the element and the rest of the path goes on inside it: path 1,
            // 0 in ("A", ("B", "C")) goes to ("B", "C") and then to "B".
            case ITupleOperation tuple when !path.IsEmpty && path.Peek() < tuple.Elements.Length:
                Check(tuple.Elements[path.Peek()], path.Pop());
                break;
            case IConditionalOperation choice:
                Check(choice.WhenTrue, path);
                Check(choice.WhenFalse, path);
                break;
            case ISwitchExpressionOperation choice:
                foreach (var arm in choice.Arms)
                {
                    Check(arm.Value, path);
                }

                break;
            case ICoalesceOperation choice:
                Check(choice.Value, path);
                Check(choice.WhenNull, path);
                break;
            // A branch that throws hands over no value, so there is nothing to check.
            case IThrowOperation:
                break;
            // An array stands for its elements, each a key of its own. One created without an
            // initializer does not match here and ends in the default case as unknown.
            case IArrayCreationOperation { Initializer: { } array } when path.IsEmpty:
                foreach (var element in array.ElementValues)
                {
                    Check(element);
                }

                break;
            case ICollectionExpressionOperation collection when path.IsEmpty:
                foreach (var element in collection.Elements)
                {
                    Check(element);
                }

                break;
            case ILocalReferenceOperation local:
                CheckLocal(local, path);
                break;
            // Reading an item of a tuple puts its index on the path and goes on with the tuple. A
            // named item is mapped to its ItemN field first, so the second item gives number 2 and
            // index 1.
            case IFieldReferenceOperation { Field.CorrespondingTupleField: { } item, Instance: { } tuple }
                when int.TryParse(item.Name.Substring("Item".Length), out var number):
                Check(tuple, path.Push(number - 1));
                break;
            default:
                // A mark vouches for the whole value, not for an item within it, so a path that is
                // not used up is reported even at a marked source.
                if (!path.IsEmpty || !IsMarkedSource(value))
                {
                    Report(TextKeyAnalyzer.Unknown, value);
                }

                break;
        }
    }

    /// <summary>Checks every value written to a local, wherever in its body that happens.</summary>
    private void CheckLocal(ILocalReferenceOperation read, Route path)
    {
        // Locals that are assigned from each other would otherwise be followed for ever. The path
        // belongs to the pair because two items of one tuple are different values. A second visit
        // can stay silent, as the first one reports whatever is wrong.
        if (!followed.Add((read.Local, string.Join(".", path))))
        {
            return;
        }

        // The climb ends at the operation without a parent, so a read inside a lambda also finds
        // the writes in the method around it.
        var body = (IOperation)read;
        while (body.Parent is { } parent)
        {
            body = parent;
        }

        // Counts the writes whose values can be followed. It becomes -1 once the local takes a
        // value that cannot be, and stays 0 when no write is found, as for a local filled by an
        // out argument.
        var writes = 0;
        foreach (var operation in body.Descendants())
        {
            switch (operation)
            {
                case IVariableDeclaratorOperation declarator when Same(declarator.Symbol, read.Local):
                    // A declaration without a value is no write. For a key declared bare and then
                    // set to "A" in one branch and "B" in the other, the two assignments count and
                    // both are checked.
                    if (declarator.GetVariableInitializer() is { } initializer)
                    {
                        writes++;
                        Check(initializer.Value, path);
                    }

                    break;
                case ISimpleAssignmentOperation assignment
                    when assignment.Target is ILocalReferenceOperation target && Same(target.Local, read.Local):
                    writes++;
                    Check(assignment.Value, path);
                    break;
                case IDeconstructionAssignmentOperation deconstruction:
                    // The wanted path goes in as the tail: if t.Item1 is wanted and t is the first
                    // target, the place is 0, 0, first to the value of t and then to its first
                    // item.
                    foreach (var (target, place) in Elements(deconstruction.Target, path))
                    {
                        if (target is ILocalReferenceOperation local && Same(local.Local, read.Local))
                        {
                            writes++;
                            Check(deconstruction.Value, place);
                        }
                    }

                    break;
                // An element of a marked table is a key; any other element of a loop, and a value that a
                // pattern took, is only known when the game runs.
                case IForEachLoopOperation loop when loop.Locals.Any(local => Same(local, read.Local)):
                    writes = path.IsEmpty && IsElementOfMarked(loop, read.Local) ? writes + 1 : -1;
                    break;
                case IDeclarationPatternOperation pattern when Same(pattern.DeclaredSymbol, read.Local):
                    writes = -1;
                    break;
            }

            // The breaks above leave just the switch. This one ends the search, since one
            // unknowable value decides the outcome.
            if (writes < 0)
            {
                break;
            }
        }

        // The report lies on the read, as there is no single written value to point at.
        if (writes <= 0)
        {
            Report(TextKeyAnalyzer.Unknown, read);
        }
    }

    /// <summary>The places of a tuple that is taken apart, each with the way to its value on the other side.</summary>
    private static IEnumerable<(IOperation Target, Route Path)> Elements(IOperation target, Route after)
    {
        if (Unwrap(target) is IDeclarationExpressionOperation declaration)
        {
            target = declaration.Expression;
        }

        if (target is not ITupleOperation tuple)
        {
            yield return (target, after);
            yield break;
        }

        for (var i = 0; i < tuple.Elements.Length; i++)
        {
            // The inner call pushes its index first and the outer one last, so the outermost index
            // ends on top, where Check takes it first. In (a, (b, c)) the path to b is 1, then 0.
            foreach (var element in Elements(tuple.Elements[i], after))
            {
                yield return (element.Target, element.Path.Push(i));
            }
        }
    }

    /// <summary>
    /// A loop that takes its elements apart has no single declarator as its control variable, so
    /// its locals fail this test even when the collection is marked.
    /// </summary>
    private bool IsElementOfMarked(IForEachLoopOperation loop, ILocalSymbol local) =>
        loop.LoopControlVariable is IVariableDeclaratorOperation declarator && Same(declarator.Symbol, local)
        && IsMarkedSource(loop.Collection);

    /// <summary>Whether a value is read from a marked parameter, field, property or method, or from its keys.</summary>
    private bool IsMarkedSource(IOperation value) => Unwrap(value) switch
    {
        IParameterReferenceOperation parameter => IsMarked(parameter.Parameter),
        IFieldReferenceOperation field => IsMarked(field.Field),
        IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } keys } => IsMarkedSource(keys),
        IPropertyReferenceOperation property => IsMarked(property.Property),
        IInvocationOperation call => IsMarkedReturn(call.TargetMethod),
        IArrayElementReferenceOperation element => IsMarkedSource(element.ArrayReference),
        _ => false,
    };

    /// <summary>
    /// The nearest lambda or local function around a return is the one it leaves, so the climb
    /// stops there and the mark of the outer method has no say.
    /// </summary>
    private bool ReturnsKey(IReturnOperation returned)
    {
        for (var operation = returned.Parent; operation is not null; operation = operation.Parent)
        {
            switch (operation)
            {
                case IAnonymousFunctionOperation lambda:
                    return IsMarkedReturn(lambda.Symbol);
                case ILocalFunctionOperation function:
                    return IsMarkedReturn(function.Symbol);
            }
        }

        // Outside a method, as in a field's initializer, there is no return type to look at and
        // the answer is no.
        return context.ContainingSymbol is IMethodSymbol method && IsMarkedReturn(method);
    }

    /// <summary>
    /// The associated symbol of a getter is its property, so a mark on the property covers the
    /// returns in its body. An ordinary method has none, and IsMarked answers false for null.
    /// </summary>
    private bool IsMarkedReturn(IMethodSymbol method) =>
        method.OriginalDefinition.GetReturnTypeAttributes().Any(Is) || IsMarked(method.AssociatedSymbol);

    private bool IsMarked(ISymbol? symbol)
    {
        if (symbol?.OriginalDefinition is not { } original)
        {
            return false;
        }

        // A record's property is marked by marking its parameter.
        return original.GetAttributes().Any(Is)
            || (original is IPropertySymbol { ContainingType.IsRecord: true } property
                && property.ContainingType.InstanceConstructors.SelectMany(constructor => constructor.Parameters)
                    .Any(parameter => parameter.Name == property.Name && parameter.GetAttributes().Any(Is)));
    }

    private bool Is(AttributeData data) => SymbolEqualityComparer.Default.Equals(data.AttributeClass, attribute);

    /// <summary>
    /// A local gives null and so is never a marked target. What is written to it is checked when a
    /// marked place reads it.
    /// </summary>
    private static ISymbol? MemberOf(IOperation target) => target switch
    {
        IFieldReferenceOperation field => field.Field,
        IPropertyReferenceOperation property => property.Property,
        _ => null,
    };

    private static bool Same(ISymbol? one, ISymbol other) => SymbolEqualityComparer.Default.Equals(one, other);

    /// <summary>
    /// Removes casts and parentheses in any nesting. A conversion through a user-defined operator
    /// stays, because its result may be another value than its operand.
    /// </summary>
    private static IOperation? Unwrap(IOperation? value)
    {
        while (value is IConversionOperation { OperatorMethod: null } or IParenthesizedOperation)
        {
            value = value switch
            {
                IConversionOperation conversion => conversion.Operand,
                IParenthesizedOperation parenthesized => parenthesized.Operand,
                _ => value,
            };
        }

        return value;
    }

    private void Report(DiagnosticDescriptor rule, IOperation at, params object[] arguments)
    {
        var location = at.Syntax.GetLocation();
        // Several marked places can lead to the same literal. Whichever trace adds the location
        // first reports it, and later ones, under either rule, stay silent.
        if (reported.TryAdd(location, true))
        {
            context.ReportDiagnostic(Diagnostic.Create(rule, location, arguments));
        }
    }
}
