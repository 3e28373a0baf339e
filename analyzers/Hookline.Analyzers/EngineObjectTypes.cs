using Microsoft.CodeAnalysis;

namespace Hookline.Analyzers;

/// <summary>Recognises the engine's object types: the engine base object and everything derived from it.</summary>
internal sealed class EngineObjectTypes
{
    internal const string BaseTypeName = "Hookline.Engine.Core.EngineObject";

    readonly INamedTypeSymbol baseType;

    EngineObjectTypes(INamedTypeSymbol baseType) => this.baseType = baseType;

    /// <summary>The engine's types as this compilation sees them, or null when it does not reference the engine.</summary>
    internal static EngineObjectTypes? For(Compilation compilation) =>
        compilation.GetTypeByMetadataName(BaseTypeName) is { } type ? new EngineObjectTypes(type) : null;

    /// <summary>True for the base object, its subclasses and type parameters constrained to one of them.</summary>
    internal bool Contains(ITypeSymbol? type)
    {
        if (type is ITypeParameterSymbol parameter)
            return parameter.ConstraintTypes.Any(Contains);
        for (var t = type; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, baseType)) return true;
        return false;
    }

    /// <summary>Code inside the base object itself implements the null semantics and may test references.</summary>
    internal bool IsInsideBaseType(ISymbol? symbol)
    {
        for (var t = symbol?.ContainingType; t != null; t = t.ContainingType)
            if (SymbolEqualityComparer.Default.Equals(t, baseType)) return true;
        return false;
    }

    /// <summary>
    /// True when a type test of <paramref name="input"/> against <paramref name="matched"/> can only fail
    /// for null: the matched type is the input type or one of its bases.
    /// </summary>
    internal static bool IsOnlyNullTest(ITypeSymbol input, ITypeSymbol matched, Compilation compilation)
    {
        var conversion = compilation.ClassifyCommonConversion(input, matched);
        return conversion.IsIdentity || (conversion.IsImplicit && conversion.IsReference);
    }
}
