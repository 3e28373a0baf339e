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
        Found(access, access.Operation.Type, "'?.'", "test it with 'if (obj)' or 'obj != null' before the member access");

    internal NullTest? Coalesce(ICoalesceOperation coalesce) =>
        Found(coalesce, coalesce.Value.Type, "'??'", "write 'obj != null ? obj : fallback'");

    internal NullTest? CoalesceAssignment(ICoalesceAssignmentOperation assignment) =>
        Found(assignment, assignment.Target.Type, "'??='", "write 'if (obj == null) obj = value;'");

    /// <summary><c>obj is T</c> where every non-null value already is a T.</summary>
    internal NullTest? IsType(IIsTypeOperation test) =>
        test.ValueOperand.Type is { } input && IsOnlyNullTest(input, test.TypeOperand)
            ? Found(test, input, $"'is {Name(test.TypeOperand)}'", "write 'obj != null'")
            : null;

    /// <summary>
    /// A pattern that can only tell null from non-null: the null constant, or a type, declaration or property
    /// pattern whose type every non-null value already has (<c>{ }</c>, <c>GameObject g</c>), negated or not.
    /// Type tests against a derived type (<c>component is Rigidbody body</c>) are real type tests and pass.
    /// </summary>
    internal NullTest? Pattern(IPatternOperation pattern)
    {
        bool isNullConstant = pattern is IConstantPatternOperation constant && constant.Value.ConstantValue is { HasValue: true, Value: null };
        if (!isNullConstant && !IsOnlyNullTest(pattern.InputType, MatchedType(pattern))) return null;

        bool negated = pattern.Parent is INegatedPatternOperation;
        var whole = negated ? pattern.Parent! : pattern;
        var reported = whole.Parent is IIsPatternOperation isPattern ? isPattern : whole;
        var text = whole.Syntax.ToString();
        var description = reported is IIsPatternOperation ? $"'is {text}'" : $"the pattern '{text}'";
        return Found(reported, pattern.InputType, description, Advice(pattern, matchesNull: isNullConstant != negated));
    }

    static ITypeSymbol? MatchedType(IPatternOperation pattern) => pattern switch
    {
        IRecursivePatternOperation recursive => recursive.MatchedType,
        IDeclarationPatternOperation declaration when !declaration.MatchesNull => declaration.MatchedType,
        ITypePatternOperation type => type.MatchedType,
        _ => null,
    };

    static string Advice(IPatternOperation pattern, bool matchesNull) =>
        matchesNull ? "write 'obj == null'"
        : pattern is IRecursivePatternOperation { PropertySubpatterns.Length: > 0 } ? "write 'obj != null' and test the properties after it"
        : pattern is IDeclarationPatternOperation || pattern is IRecursivePatternOperation { DeclaredSymbol: not null }
            ? "write 'obj != null' and use the object itself"
        : "write 'obj != null'";

    bool IsOnlyNullTest(ITypeSymbol input, ITypeSymbol? matched) =>
        matched != null && EngineObjectTypes.IsOnlyNullTest(input, matched, compilation);

    internal static string Name(ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat);

    NullTest? Found(IOperation at, ITypeSymbol? type, string description, string advice) =>
        type != null && engine.Contains(type)
            ? new NullTest(at.Syntax.GetLocation(), type, description, advice)
            : null;
}
