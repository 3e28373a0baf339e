using Microsoft.CodeAnalysis;

namespace Hookline.Analyzers;

/// <summary>The forms of reference null test the analyzer reports; the code fix rewrites some of them.</summary>
public enum NullTestForm
{
    ConditionalAccess,
    Coalesce,
    CoalesceAssignment,
    IsNull,
    IsNotNull,
    NullOnlyPattern,
}

/// <summary>One reference null test found on an engine object: where, on which type, and what to write instead.</summary>
internal readonly struct NullTest
{
    internal NullTest(NullTestForm form, Location location, ITypeSymbol type, string description, string advice)
    {
        Form = form;
        Location = location;
        Type = type;
        Description = description;
        Advice = advice;
    }

    internal NullTestForm Form { get; }
    internal Location Location { get; }
    internal ITypeSymbol Type { get; }
    internal string Description { get; }
    internal string Advice { get; }
}
