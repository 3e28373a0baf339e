namespace Hookline.Desktop.CommandLine;

/// <summary>The parser's answer: options, or a one-line error.</summary>
public readonly record struct ParseResult(LaunchOptions? options, string? error)
{
    public bool ok => options != null;

    public static ParseResult Success(LaunchOptions options) => new(options, null);
    public static ParseResult Failure(string error) => new(null, error);
}
