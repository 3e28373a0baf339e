using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Hookline.Analyzers;

/// <summary>Decides, operation by operation, whether it tests an engine object's reference for null.</summary>
internal sealed class NullTestChecks
{
    readonly EngineObjectTypes engine;
    readonly Compilation compilation;

    internal NullTestChecks(EngineObjectTypes engine, Compilation compilation)
    {
        this.engine = engine;
        this.compilation = compilation;
    }

    internal NullTest? ConditionalAccess(IConditionalAccessOperation access) =>
        Found(NullTestForm.ConditionalAccess, access, access.Operation.Type, "'?.'",
            "test it with 'if (obj)' or 'obj != null' before the member access");

    internal NullTest? Coalesce(ICoalesceOperation coalesce) =>
        Found(NullTestForm.Coalesce, coalesce, coalesce.Value.Type, "'??'",
            "write 'obj != null ? obj : fallback'");

    internal NullTest? CoalesceAssignment(ICoalesceAssignmentOperation assignment) =>
        Found(NullTestForm.CoalesceAssignment, assignment, assignment.Target.Type, "'??='",
            "write 'if (obj == null) obj = value;'");

    /// <summary><c>obj is T</c> where every non-null value already is a T.</summary>
    internal NullTest? IsType(IIsTypeOperation test)
    {
        var input = test.ValueOperand.Type;
        if (input == null || !EngineObjectTypes.IsOnlyNullTest(input, test.TypeOperand, compilation)) return null;
        return Found(NullTestForm.NullOnlyPattern, test, input, $"'is {Name(test.TypeOperand)}'", "write 'obj != null'");
    }

    internal NullTest? Pattern(IPatternOperation pattern)
    {
        bool negated = pattern.Parent is INegatedPatternOperation;
        var reported = negated ? pattern.Parent! : pattern;
        if (reported.Parent is IIsPatternOperation isPattern) reported = isPattern;
        return pattern switch
        {
            IConstantPatternOperation constant when IsNullLiteral(constant.Value) => negated
                ? Found(NullTestForm.IsNotNull, reported, pattern.InputType, "'is not null'", "write 'obj != null'")
                : Found(reported is IIsPatternOperation ? NullTestForm.IsNull : NullTestForm.NullOnlyPattern, reported,
                    pattern.InputType, "a 'null' pattern", "write 'obj == null'"),
            IRecursivePatternOperation recursive when IsOnlyNullTest(pattern.InputType, recursive.MatchedType) =>
                Found(NullTestForm.NullOnlyPattern, reported, pattern.InputType, "a property pattern",
                    "write 'obj != null' (and test the properties after it)"),
            IDeclarationPatternOperation declaration when !declaration.MatchesNull && IsOnlyNullTest(pattern.InputType, declaration.MatchedType) =>
                Found(NullTestForm.NullOnlyPattern, reported, pattern.InputType, $"a '{Name(declaration.MatchedType!)}' pattern",
                    "write 'obj != null' and use the object itself"),
            ITypePatternOperation type when IsOnlyNullTest(pattern.InputType, type.MatchedType) =>
                Found(NullTestForm.NullOnlyPattern, reported, pattern.InputType, $"a '{Name(type.MatchedType)}' pattern",
                    "write 'obj != null'"),
            _ => null,
        };
    }

    bool IsOnlyNullTest(ITypeSymbol input, ITypeSymbol? matched) =>
        matched != null && EngineObjectTypes.IsOnlyNullTest(input, matched, compilation);

    static bool IsNullLiteral(IOperation value) =>
        value.ConstantValue is { HasValue: true, Value: null };

    static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat);

    NullTest? Found(NullTestForm form, IOperation at, ITypeSymbol? type, string description, string advice) =>
        type != null && engine.Contains(type)
            ? new NullTest(form, at.Syntax.GetLocation(), type, description, advice)
            : null;
}
