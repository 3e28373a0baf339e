using Hookline.Engine.Services;

namespace Hookline.Desktop.CommandLine;

/// <summary>Which built-in player <c>--autoplay</c> starts.</summary>
public enum BotKind
{
    /// <summary>Aims with the pointer, as a person with a mouse or a finger would.</summary>
    Default,
    /// <summary>Presses only the one button, at a steady rhythm.</summary>
    OneButton,
}

/// <summary>Everything the command line can ask of the executable, already validated.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public BotKind Bot { get; init; }
    /// <summary>Stop after this many finished levels (null: play on).</summary>
    public int? Levels { get; init; }
    /// <summary>The bonus trip the autoplay plays first (null: the main levels).</summary>
    public string? Trip { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>The data directory asked for (null: the platform default).</summary>
    public string? DataDir { get; init; }
    /// <summary>Frame cap in a window, frame rate of the fixed frame time headless (null: the game's choice).</summary>
    public int? Fps { get; init; }
    /// <summary>Advert outcome (null: the window's advert card, or complete when headless).</summary>
    public AdsOutcome? Ads { get; init; }
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAt { get; init; }
    /// <summary>Window size asked for with <c>--window</c> (null: the remembered window, else one fitted to the screen).</summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Print the time trial records of the data directory instead of playing.</summary>
    public bool Records { get; init; }
    /// <summary>Where to write the game's icon as a PNG instead of playing (null: play).</summary>
    public string? WriteIconPath { get; init; }
    /// <summary>A PNG to inspect instead of playing (null: play).</summary>
    public string? CheckScreenshotPath { get; init; }
    /// <summary>The day whose daily course to offer as today's and, with the autoplay, to play (null: the local date).</summary>
    public DateOnly? Daily { get; init; }
    /// <summary>Days whose daily courses to prove and print as JSON lines, instead of playing (null: play).</summary>
    public IReadOnlyList<DateOnly>? ProveDaily { get; init; }
    /// <summary>A seed to generate a course from and print, instead of playing (null: play).</summary>
    public int? GenerateSeed { get; init; }
    /// <summary>The difficulty of <see cref="GenerateSeed"/>'s course, from 0 to 1.</summary>
    public float Difficulty { get; init; } = 0.5f;
    /// <summary>The folder a gallery of screenshots goes to (null: no gallery).</summary>
    public string? GalleryDir { get; init; }
    /// <summary>Seconds of the render benchmark (null: no benchmark).</summary>
    public float? BenchRenderSeconds { get; init; }
}
