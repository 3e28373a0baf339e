namespace Hookline.Desktop.CommandLine;

/// <summary>The parser's answer: options, or a one-line error.</summary>
public readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Options != null;

    public static ParseResult Success(LaunchOptions options) => new(options, null);
    public static ParseResult Failure(string error) => new(null, error);
}
