/*
 * Keeps an integer or a string in one immutable value, where a null text marks the integer case.
 * Equality compares both fields, so 5 and "5" differ.
 */
namespace Hookline.Engine.Storage;

/// <summary>One value of the key-value store: an integer or a string.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    public readonly string? text;
    public readonly int number;

    StoredValue(string? text, int number)
    {
        this.text = text;
        this.number = number;
    }

    public static StoredValue Of(int number) => new(null, number);
    /// <summary>
    /// Needs a non-null text: a null one gives a value equal to the integer 0.
    /// </summary>
    public static StoredValue Of(string text) => new(text, 0);

    public bool IsString => text is not null;

    public bool Equals(StoredValue other) => number == other.number && string.Equals(text, other.text, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is StoredValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(text, number);
}
