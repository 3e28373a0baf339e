using Microsoft.CodeAnalysis;

namespace Hookline.Analyzers;

/// <summary>One reference null test found on an engine object: where, on which type, and what to write instead.</summary>
internal readonly struct NullTest
{
    internal NullTest(Location location, ITypeSymbol type, string description, string advice)
    {
        Location = location;
        Type = type;
        Description = description;
        Advice = advice;
    }

    internal Location Location { get; }
    internal ITypeSymbol Type { get; }
    internal string Description { get; }
    internal string Advice { get; }
}
