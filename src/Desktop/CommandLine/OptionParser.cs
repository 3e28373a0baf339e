/*
 * Turns the argument list into one LaunchOptions record or a single error message; nothing is
 * started or printed here. Parse walks the arguments from left to right, fetches the value of an
 * option where it takes one, and hands the text to a small converter that checks form and range.
 * Fetching and converting share one error string: once it is set, the converters leave it alone
 * and return a filler result, which Parse throws away by failing at the end of that argument.
 * Rules between options wait for Check, after the loop, because options may come in any order.
 */
using System.Globalization;
using Hookline.Desktop.Input;
using Hookline.Engine.Services;

namespace Hookline.Desktop.CommandLine;

/// <summary>
/// Parses <c>hookline [options]</c>. Values follow their option (<c>--seed 7</c>) or an equals sign
/// (<c>--seed=7</c>); a flag takes no value; each option may appear once. Times and the window size are
/// bounded so that a typing slip cannot make a run endless or exhaust the memory.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// Upper bound for --at, inclusive. Usage repeats this limit and the ones below as plain text,
    /// so change both together.
    /// </summary>
    public const float MaxScreenshotSeconds = 600f;
    public const float MaxBenchSeconds = 3600f;
    /// <summary>
    /// Applies to width and height alike, so that a portrait window may be as tall as a landscape
    /// one is wide.
    /// </summary>
    public const int MaxWindowSide = 7680;
    /// <summary>
    /// Bounds the area on top of the sides: 7680x4320 and 4320x7680 both pass, while 7680x7680 has
    /// allowed sides but too many pixels.
    /// </summary>
    public const long MaxWindowPixels = 7680L * 4320L;

    /// <summary>
    /// The closing quotes set how much indentation is stripped from every line. The raw text ends
    /// without a line break, so the two added here leave one blank line before the key list. Being
    /// a constant, it can only be joined with other constants, KeysHelp included.
    /// </summary>
    public const string Usage = """
        Usage: hookline [options]
          --headless               run without a window, fixed frame time, as fast as possible (needs --autoplay)
          --autoplay               let the built-in player play
          --bot default|one-button the built-in player: aims with the pointer (default), or presses only
                                   the one button (Space) at a steady rhythm
          --levels N               stop after N finished levels
          --trip NAME              with --autoplay: play the bonus trip NAME first (e.g. Island_Hopping)
          --seed S                 random seed (default 1)
          --daily YYYY-MM-DD       take this day as today for the daily courses; with --autoplay, play its course
          --generate SEED          print the fair course generated from SEED (proven by the built-in player) and exit
          --difficulty D           the difficulty of --generate's course, from 0 (easy) to 1 (hard); default 0.5
          --prove-daily DATES      prove the daily courses of the days given (YYYY-MM-DD, comma-separated), print
                                   one JSON line per day and exit (the window proves its list this way)
          --data-dir DIR           saved data folder (default $XDG_DATA_HOME/hookline or ~/.local/share/hookline)
          --fps N                  frames per second (default: the display's rate, at least 60, in a
                                   window; the game's own 30 headless)
          --ads complete|skip|none how every advert ends (headless: at once; a window still shows
                                   the advert card for its full time)
          --screenshot FILE        write a PNG of the full frame at --at SECONDS of game time, then exit
          --at SECONDS             game time of the screenshot (at most 600)
          --window WxH             window size in pixels (at most 7680x4320; default: the last window,
                                   else one fitted to the screen)
          --fullscreen             start in full screen (F11 toggles)
          --mute                   start with sound off (M toggles)
          --bench-render SECONDS   render for SECONDS (at most 3600) and print frame times and draw calls
          --check-screenshot FILE  check that a PNG is a real frame (colours, title text, the game's font) and exit
          --gallery DIR            play every level and trip with the built-in player, write screenshots of
                                   their moments and of every screen into DIR, and a contact sheet per window
                                   size (540x960 and 1280x720, or only the --window size); --levels N plays
                                   only the first N main levels and no trip
          --write-icon FILE        write the game's icon (256x256 PNG) and exit
          --records                print the time trial records of the data folder (with --data-dir DIR) and exit
          --version                show the version and the commit it was built from
          --help                   show this text
        """ + "\n\n" + ControlMap.KeysHelp;

    /// <summary>
    /// An empty list succeeds with the defaults of LaunchOptions. The first bad argument ends the
    /// parse, so "--help --bogus" fails even though --help excuses conflicting options later in
    /// Check.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Holds names without their "=value" part, so "--seed 7 --seed=8" counts as a repeat.
        var seen = new HashSet<string>();
        // Remember that an option was typed at all, which its value cannot tell: "--at 0", "--bot
        // default" and "--difficulty 0.5" leave the record equal to its defaults.
        bool atGiven = false, botGiven = false, difficultyGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so a value may contain more of them:
            // "--data-dir=a=b" gives "a=b". Requiring eq > 2 keeps at least one character of name
            // after the dashes; "--=x" stays whole and ends as an unknown option.
            if (arg.StartsWith("--") && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            // Only double-dash names are refused as repeats. A repeated "-h" is harmless, and a
            // stray word is left to the switch, which reports it as unexpected.
            if (!seen.Add(name) && name.StartsWith("--")) return ParseResult.Failure($"option {name} given more than once");

            string? error = null;
            string Value()
            {
                // An inline value wins even when empty: "--trip=" yields "" and does not swallow
                // the next argument.
                if (inline != null) return inline;
                // Moves the loop's own index, so the value is not read again as an option. Only a
                // double dash stops it: "--seed -5" takes -5, while a value that itself starts
                // with two dashes must be written with the equals sign.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--")) return args[++i];
                error = $"option {name} needs a value";
                return "";
            }

            // In each case Value() runs before its converter, as arguments are evaluated in order.
            // The converter gets error by reference and so sees a missing value at once, instead
            // of complaining about the empty text.
            switch (name)
            {
                case "--headless": o = o with { Headless = Flag(name, inline, ref error) }; break;
                case "--autoplay": o = o with { Autoplay = Flag(name, inline, ref error) }; break;
                case "--fullscreen": o = o with { Fullscreen = Flag(name, inline, ref error) }; break;
                case "--mute": o = o with { Mute = Flag(name, inline, ref error) }; break;
                case "--help" or "-h": o = o with { Help = Flag(name, inline, ref error) }; break;
                case "--version": o = o with { Version = Flag(name, inline, ref error) }; break;
                case "--records": o = o with { Records = Flag(name, inline, ref error) }; break;
                case "--levels": o = o with { Levels = PositiveInt(name, Value(), ref error) }; break;
                case "--seed": o = o with { Seed = Int(name, Value(), ref error) }; break;
                case "--fps": o = o with { Fps = PositiveInt(name, Value(), ref error, max: 1000) }; break;
                case "--data-dir": o = o with { DataDir = NonEmpty(name, Value(), ref error) }; break;
                case "--trip": o = o with { Trip = NonEmpty(name, Value(), ref error) }; break;
                case "--daily": o = o with { Daily = Date(name, Value(), ref error) }; break;
                case "--generate": o = o with { GenerateSeed = Int(name, Value(), ref error) }; break;
                case "--prove-daily": o = o with { ProveDaily = Dates(name, Value(), ref error) }; break;
                case "--difficulty": o = o with { Difficulty = Difficulty(name, Value(), ref error) }; difficultyGiven = true; break;
                case "--ads": o = o with { Ads = Ads(Value(), ref error) }; break;
                case "--bot": o = o with { Bot = Bot(Value(), ref error) }; botGiven = true; break;
                case "--screenshot": o = o with { ScreenshotPath = NonEmpty(name, Value(), ref error) }; break;
                case "--at": o = o with { ScreenshotAt = Seconds(name, Value(), ref error, allowZero: true, MaxScreenshotSeconds) }; atGiven = true; break;
                case "--check-screenshot": o = o with { CheckScreenshotPath = NonEmpty(name, Value(), ref error) }; break;
                case "--write-icon": o = o with { WriteIconPath = NonEmpty(name, Value(), ref error) }; break;
                case "--gallery": o = o with { GalleryDir = NonEmpty(name, Value(), ref error) }; break;
                case "--bench-render": o = o with { BenchRenderSeconds = Seconds(name, Value(), ref error, allowZero: false, MaxBenchSeconds) }; break;
                case "--window":
                    // Width and height are set together, so later code finds either both or
                    // neither.
                    var (w, h) = WindowSize(Value(), ref error);
                    o = o with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    // Words that no option consumed end here too: in "--mute false" the flag takes
                    // nothing, and "false" is reported as an unexpected argument.
                    return ParseResult.Failure(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
            }
            if (error != null) return ParseResult.Failure(error);
        }
        // Reached only when each argument was valid by itself.
        return Check(o, atGiven, botGiven, difficultyGiven);
    }

    /// <summary>
    /// Returns at the first rule broken, so the order decides which message the user sees, and the
    /// early successes decide which rules are skipped.
    /// </summary>
    static ParseResult Check(LaunchOptions o, bool atGiven, bool botGiven, bool difficultyGiven)
    {
        // These three override whatever else was asked, so "--headless --help" passes without the
        // --autoplay it would otherwise need.
        if (o.Help || o.Version || o.CheckScreenshotPath != null) return ParseResult.Success(o);
        // Clears the two permitted properties and compares the rest with a fresh record by value.
        // An option added to LaunchOptions later is therefore covered without a change here.
        if (o.Records && o with { Records = false, DataDir = null } != new LaunchOptions()) return ParseResult.Failure("--records takes no option but --data-dir DIR");
        if (difficultyGiven && o.GenerateSeed == null) return ParseResult.Failure("option --difficulty needs --generate SEED");
        // Leaves before the rules below, so none of them apply to --generate.
        if (o.GenerateSeed != null) return ParseResult.Success(o);
        // The list must be cleared before comparing: a record compares a list by reference, and a
        // filled one would never equal the default null.
        if (o.ProveDaily != null) return o with { ProveDaily = null } == new LaunchOptions() ? ParseResult.Success(o) : ParseResult.Failure("--prove-daily takes no other option");
        if (o.Daily != null && o.Trip != null) return ParseResult.Failure("--daily and --trip cannot be combined");
        if (botGiven && !o.Autoplay) return ParseResult.Failure("option --bot needs --autoplay");
        if (o.Headless && o.WriteIconPath != null) return ParseResult.Failure("--write-icon paints in a window; drop --headless");
        if (o.Trip != null && !o.Autoplay) return ParseResult.Failure("option --trip needs --autoplay");
        // Together with the next line this makes --screenshot and --at a pair: neither works
        // alone, and the time is never silently taken as 0.
        if (atGiven && o.ScreenshotPath == null) return ParseResult.Failure("option --at needs --screenshot FILE");
        if (o.ScreenshotPath != null && !atGiven) return ParseResult.Failure("option --screenshot needs --at SECONDS");
        if (o.Headless && o.ScreenshotPath != null) return ParseResult.Failure("--screenshot needs a window; drop --headless");
        if (o.Headless && o.BenchRenderSeconds != null) return ParseResult.Failure("--bench-render needs a window; drop --headless");
        if (o.Headless && o.Fullscreen) return ParseResult.Failure("--fullscreen needs a window; drop --headless");
        if (o.ScreenshotPath != null && o.BenchRenderSeconds != null) return ParseResult.Failure("--screenshot and --bench-render cannot be combined");
        // Stands before the --autoplay rule below, so "--headless --gallery DIR" is told to drop
        // --headless rather than to add --autoplay, which the gallery refuses.
        if (o.GalleryDir != null && GalleryConflict(o) is { } conflict) return ParseResult.Failure(conflict);
        // Comes last of the headless rules, so an option that needs a window gets its own, more
        // exact message first.
        if (o.Headless && !o.Autoplay) return ParseResult.Failure("--headless needs --autoplay: without a window nobody else can play");
        return ParseResult.Success(o);
    }

    /// <summary>The gallery plays by itself, in a window, on a fresh data folder, with the advert card: what it cannot be combined with.</summary>
    static string? GalleryConflict(LaunchOptions o)
    {
        if (o.Headless) return "--gallery needs a window; drop --headless";
        // Covers --trip as well: Check has already refused a trip without --autoplay.
        if (o.Autoplay) return "--gallery plays with its own built-in player; drop --autoplay";
        if (o.ScreenshotPath != null || o.BenchRenderSeconds != null) return "--gallery cannot be combined with --screenshot or --bench-render";
        if (o.Fullscreen) return "--gallery shoots at window sizes; drop --fullscreen";
        if (o.DataDir != null) return "--gallery plays on a fresh temporary data folder; drop --data-dir";
        if (o.Ads != null) return "--gallery shows the advert card; drop --ads";
        // Null means no conflict; Check then goes on with its remaining rule.
        return null;
    }

    /// <summary>A flag is switched on by its name alone: <c>--mute=false</c> is a mistake, not "off".</summary>
    static bool Flag(string name, string? inline, ref string? error)
    {
        // The true returned below does no harm after an error, since Parse discards the record.
        if (inline != null) error = $"option {name} takes no value, got '{name}={inline}'";
        return true;
    }

    /// <summary>
    /// Accepts an optional sign and digits, nothing else: "-5" and "+7" pass, while "1,000", "7.0"
    /// and " 7" do not. A number beyond the int range, such as 2147483648, fails the same way.
    /// </summary>
    static int Int(string name, string text, ref string? error)
    {
        if (error != null) return 0;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        error = $"option {name} needs a whole number, got '{text}'";
        return 0;
    }

    static int PositiveInt(string name, string text, ref string? error, int max = int.MaxValue)
    {
        int v = Int(name, text, ref error);
        // The range is checked only after a clean conversion. Otherwise the filler 0 from Int
        // would replace "needs a whole number" with a range message.
        if (error == null && (v < 1 || v > max)) error = $"option {name} needs a number from 1 to {max}, got '{text}'";
        return v;
    }

    /// <summary>
    /// Reads decimals and exponents with a point whatever the system language, so "1e2" is 100
    /// seconds. The upper bound is inclusive.
    /// </summary>
    static float Seconds(string name, string text, ref string? error, bool allowZero, float max)
    {
        if (error != null) return 0f;
        // TryParse accepts "NaN" and "Infinity" as numbers, so the value is tested as well as the
        // syntax. Zero passes for --at, the first moment of the game, but not for a benchmark,
        // which needs some duration.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            && float.IsFinite(v) && (v > 0f || (allowZero && v == 0f)) && v <= max)
            return v;
        error = $"option {name} needs {(allowZero ? "a non-negative" : "a positive")} number of seconds up to {max}, got '{text}'";
        return 0f;
    }

    static string? NonEmpty(string name, string text, ref string? error)
    {
        // Catches what Value() lets through: "--data-dir=" and a quoted blank. The text is
        // returned untrimmed, so spaces in a file name survive.
        if (error == null && string.IsNullOrWhiteSpace(text)) error = $"option {name} needs a value";
        return text;
    }

    static DateOnly? Date(string name, string text, ref string? error)
    {
        if (error != null) return null;
        // The exact pattern demands leading zeros and a real day: 2023-2-3 and 2023-02-29 are both
        // refused.
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        error = $"option {name} needs a date as YYYY-MM-DD, got '{text}'";
        return null;
    }

    /// <summary>
    /// Keeps the order given, and repeats too. Spaces around a comma are allowed, but an empty
    /// entry, as after a trailing comma, is an error.
    /// </summary>
    static List<DateOnly>? Dates(string name, string text, ref string? error)
    {
        var dates = new List<DateOnly>();
        // After one bad entry Date returns null for the rest, so the message names the first bad
        // entry and not the whole list.
        foreach (string part in text.Split(','))
            if (Date(name, part.Trim(), ref error) is { } date) dates.Add(date);
        return error == null ? dates : null;
    }

    static float Difficulty(string name, string text, ref string? error)
    {
        if (error != null) return 0f;
        // The range pattern also turns NaN away, as it fails every comparison. "0,5" is refused
        // rather than read as 05, because this number style allows no group separators.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v is >= 0f and <= 1f) return v;
        error = $"option {name} needs a number from 0 to 1, got '{text}'";
        return 0f;
    }

    /// <summary>
    /// Matches case exactly. Null here means failure, but in the record it means "not given"; only
    /// error tells them apart.
    /// </summary>
    static AdsOutcome? Ads(string text, ref string? error)
    {
        if (error != null) return null;
        switch (text)
        {
            case "complete": return AdsOutcome.Complete;
            case "skip": return AdsOutcome.Skip;
            case "none": return AdsOutcome.None;
            default:
                error = $"option --ads needs complete, skip or none, got '{text}'";
                return null;
        }
    }

    /// <summary>
    /// Default is also the filler after a failure, so callers must look at error and not at the
    /// result.
    /// </summary>
    static BotKind Bot(string text, ref string? error)
    {
        if (error != null) return BotKind.Default;
        switch (text)
        {
            case "default": return BotKind.Default;
            case "one-button": return BotKind.OneButton;
            default:
                error = $"option --bot needs default or one-button, got '{text}'";
                return BotKind.Default;
        }
    }

    static (int, int) WindowSize(string text, ref string? error)
    {
        if (error != null) return (0, 0);
        // Lower-casing first lets "1280X720" pass. More than one x gives three or more parts,
        // which the length test below refuses.
        var parts = text.ToLowerInvariant().Split('x');
        // Digits only, so signs and spaces fail: "1280 x 720" is refused. Each side needs at least
        // 100 pixels, and the area test comes last, once both sides are known to be in range.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 100 and <= MaxWindowSide && h is >= 100 and <= MaxWindowSide && (long)w * h <= MaxWindowPixels)
            return (w, h);
        // The pixel limit is written out here, unlike the side limit, so it must follow any change
        // of MaxWindowPixels.
        error = $"option --window needs WIDTHxHEIGHT with sides from 100 to {MaxWindowSide} pixels and no more pixels than 7680x4320, got '{text}'";
        return (0, 0);
    }
}
