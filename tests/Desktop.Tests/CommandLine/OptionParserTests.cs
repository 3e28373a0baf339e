/*
 * Checks how a command line becomes launch options or a refusal. Lines that must be accepted go
 * through Parse, which hands back the options for comparison; lines that must be refused call
 * OptionParser directly and look at the error. Both kinds are cut into arguments by Split. The
 * last tests look at the usage text instead of the parser.
 */
using Hookline.Desktop.CommandLine;
using Hookline.Engine.Services;

namespace Hookline.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    /// <summary>The options of a command line that must parse.</summary>
    internal static LaunchOptions Parse(string line)
    {
        var result = OptionParser.Parse(Split(line));
        // The parser's own error serves as the failure message, so a wrongly refused line explains
        // itself; the options are taken only once Ok is known to be true.
        Assert.True(result.Ok, result.Error);
        return result.Options!;
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so no value in these tests may contain a space. An
    /// empty line gives an empty array, the case of starting without arguments.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void No_options_leave_the_window_to_the_screen_and_use_seed_one()
    {
        // Null means that the option was not given, which keeps it apart from any chosen value;
        // the seed has a real default instead.
        var o = Parse("");
        Assert.False(o.Headless);
        Assert.Null(o.WindowWidth);
        Assert.Null(o.WindowHeight);
        Assert.Equal(1, o.Seed);
        Assert.Null(o.Fps);
        Assert.Null(o.Ads);
        Assert.Null(o.DataDir);
    }

    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // The seed shows that a value may begin with a single dash: -7 is read as a number, while
        // a following option name, as in "--data-dir --headless", is refused as a missing value.
        var o = Parse("--headless --autoplay --levels 3 --seed -7 --data-dir /tmp/x --fps 30 --ads skip --mute --trip Night_City");
        Assert.True(o.Headless && o.Autoplay && o.Mute);
        Assert.Equal("Night_City", o.Trip);
        Assert.Equal(3, o.Levels);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(30, o.Fps);
        Assert.Equal(AdsOutcome.Skip, o.Ads);
    }

    /// <summary>
    /// Covers both ways to attach a value, a space or an equals sign, and both cases of the x. 100
    /// and 7680 are the inclusive limits of a side. 7680x4320 passes either way round, yet
    /// 7680x7680 is refused further down, so sides within the range are not enough on their own.
    /// </summary>
    [Theory]
    [InlineData("--window 720x1280", 720, 1280)]
    [InlineData("--window=1080X1920", 1080, 1920)]
    [InlineData("--window 100x100", 100, 100)]
    [InlineData("--window 7680x4320", 7680, 4320)]
    [InlineData("--window 4320x7680", 4320, 7680)]
    public void Window_sizes_are_width_by_height(string line, int w, int h)
    {
        var o = Parse(line);
        Assert.Equal((w, h), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// The two options depend on each other but may come in either order, and a time of zero is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("--screenshot out.png --at 2.5", "out.png", 2.5f)]
    [InlineData("--at=0 --screenshot=dir/shot.png", "dir/shot.png", 0f)]
    public void Screenshot_takes_a_file_and_a_time(string line, string file, float at)
    {
        var o = Parse(line);
        Assert.Equal(file, o.ScreenshotPath);
        Assert.Equal(at, o.ScreenshotAt);
    }

    [Theory]
    [InlineData("--ads complete", AdsOutcome.Complete)]
    [InlineData("--ads none", AdsOutcome.None)]
    [InlineData("--ads=skip", AdsOutcome.Skip)]
    public void Ads_outcomes_are_named(string line, AdsOutcome expected) => Assert.Equal(expected, Parse(line).Ads);

    /// <summary>
    /// Autoplay without a named bot gives the default one. In the last case the bot is named before
    /// autoplay appears, so the dependency can only be judged after the whole line is read.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", BotKind.Default)]
    [InlineData("--autoplay --bot default", BotKind.Default)]
    [InlineData("--autoplay --bot one-button", BotKind.OneButton)]
    [InlineData("--bot=one-button --headless --autoplay", BotKind.OneButton)]
    public void Bots_are_named(string line, BotKind expected) => Assert.Equal(expected, Parse(line).Bot);

    /// <summary>
    /// 29 February exists in 2024, a leap year, so it must pass, while 30 February is refused
    /// further down.
    /// </summary>
    [Theory]
    [InlineData("--headless --autoplay --daily 2026-12-24", 2026, 12, 24)]
    [InlineData("--daily=2024-02-29", 2024, 2, 29)]
    public void Daily_takes_a_date(string line, int year, int month, int day) =>
        Assert.Equal(new DateOnly(year, month, day), Parse(line).Daily);

    /// <summary>
    /// Without a difficulty the result is 0.5, and both ends of the range, 0 and 1, are accepted.
    /// The last seed, 2026122400, still fits an int, whose largest value is 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--generate 7", 7, 0.5f)]
    [InlineData("--generate -3 --difficulty 1", -3, 1f)]
    [InlineData("--difficulty=0 --generate 2026122400", 2026122400, 0f)]
    public void Generate_takes_a_seed_and_a_difficulty(string line, int seed, float difficulty)
    {
        var o = Parse(line);
        Assert.Equal(seed, o.GenerateSeed);
        Assert.Equal(difficulty, o.Difficulty);
    }

    /// <summary>
    /// The expected dates are packed into one string because attributes cannot hold DateOnly
    /// values. The second case puts the later date first, so the order given must be kept and not
    /// sorted.
    /// </summary>
    [Theory]
    [InlineData("--prove-daily 2026-12-24", "2026-12-24")]
    [InlineData("--prove-daily=2026-12-24,2026-12-18", "2026-12-24 2026-12-18")]
    public void Prove_daily_takes_a_list_of_dates(string line, string dates) =>
        Assert.Equal(dates.Split(' ').Select(d => DateOnly.ParseExact(d, "yyyy-MM-dd")), Parse(line).ProveDaily!);

    /// <summary>
    /// The limits belong to the range: 600 passes here, while 600.5 is refused below.
    /// </summary>
    [Fact]
    public void The_largest_times_are_accepted()
    {
        Assert.Equal(600f, Parse("--screenshot a.png --at 600").ScreenshotAt);
        Assert.Equal(3600f, Parse("--bench-render 3600").BenchRenderSeconds);
    }

    /// <summary>
    /// A screenshot without a time would be refused on its own, so this passes only if help is
    /// honoured before that check.
    /// </summary>
    [Fact]
    public void Help_wins_over_other_checks() => Assert.True(Parse("--screenshot a.png --help").Help);

    /// <summary>
    /// Headless without autoplay is an error by itself, so the version request has to suppress that
    /// check too.
    /// </summary>
    [Fact]
    public void Version_wins_over_other_checks() => Assert.True(Parse("--headless --version").Version);

    [Fact]
    public void Bench_render_takes_seconds() => Assert.Equal(5f, Parse("--bench-render 5 --window 540x960").BenchRenderSeconds);

    /// <summary>
    /// Each row pairs a line with the start of its error. Some lines break two rules and so fix
    /// which is reported: "--headless --bot one-button" lacks autoplay for both options, and the
    /// bot's message must win. A switch refuses any attached value, even the empty one in
    /// "--autoplay=". NaN gets its own rows because it is neither below nor above any limit, so a
    /// plain range comparison can let it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--levels", "option --levels needs a value")]
    [InlineData("--levels 0", "option --levels needs a number from 1 to")]
    [InlineData("--levels two", "option --levels needs a whole number, got 'two'")]
    [InlineData("--seed 1.5", "option --seed needs a whole number")]
    [InlineData("--fps 0", "option --fps needs a number from 1 to 1000")]
    [InlineData("--fps 5000", "option --fps needs a number from 1 to 1000")]
    [InlineData("--ads maybe", "option --ads needs complete, skip or none, got 'maybe'")]
    [InlineData("--window 540", "option --window needs WIDTHxHEIGHT")]
    [InlineData("--window 50x50", "option --window needs WIDTHxHEIGHT")]
    [InlineData("--window -540x960", "option --window needs WIDTHxHEIGHT")]
    [InlineData("--screenshot a.png", "option --screenshot needs --at SECONDS")]
    [InlineData("--at 3", "option --at needs --screenshot FILE")]
    [InlineData("--screenshot a.png --at -1", "option --at needs a non-negative number of seconds")]
    [InlineData("--screenshot a.png --at NaN", "option --at needs a non-negative number of seconds")]
    [InlineData("--bench-render 0", "option --bench-render needs a positive number of seconds")]
    [InlineData("--headless --screenshot a.png --at 1", "--screenshot needs a window")]
    [InlineData("--headless --bench-render 2", "--bench-render needs a window")]
    [InlineData("--headless --fullscreen", "--fullscreen needs a window")]
    [InlineData("--seed 1 --seed 2", "option --seed given more than once")]
    [InlineData("--trip Island_Hopping", "option --trip needs --autoplay")]
    [InlineData("--autoplay --trip", "option --trip needs a value")]
    [InlineData("--data-dir --headless", "option --data-dir needs a value")]
    [InlineData("--headless=no --autoplay", "option --headless takes no value, got '--headless=no'")]
    [InlineData("--mute=false", "option --mute takes no value, got '--mute=false'")]
    [InlineData("--autoplay= --headless", "option --autoplay takes no value")]
    [InlineData("--fullscreen=1", "option --fullscreen takes no value")]
    [InlineData("--help=me", "option --help takes no value")]
    [InlineData("--version=2", "option --version takes no value")]
    [InlineData("--write-icon", "option --write-icon needs a value")]
    [InlineData("--headless --autoplay --write-icon a.png", "--write-icon paints in a window")]
    [InlineData("--headless", "--headless needs --autoplay")]
    [InlineData("--headless --levels 1", "--headless needs --autoplay")]
    [InlineData("--screenshot a.png --at 1e30", "option --at needs a non-negative number of seconds up to 600")]
    [InlineData("--screenshot a.png --at 600.5", "option --at needs a non-negative number of seconds up to 600")]
    [InlineData("--bench-render 1e30", "option --bench-render needs a positive number of seconds up to 3600")]
    [InlineData("--window 16384x16384", "option --window needs WIDTHxHEIGHT with sides from 100 to 7680")]
    [InlineData("--window 7681x100", "option --window needs WIDTHxHEIGHT")]
    [InlineData("--window 7680x7680", "option --window needs WIDTHxHEIGHT")]
    [InlineData("--autoplay --bot clever", "option --bot needs default or one-button, got 'clever'")]
    [InlineData("--bot one-button", "option --bot needs --autoplay")]
    [InlineData("--gallery", "option --gallery needs a value")]
    [InlineData("--gallery out --headless", "--gallery needs a window")]
    [InlineData("--gallery out --headless --autoplay", "--gallery needs a window")]
    [InlineData("--gallery out --autoplay", "--gallery plays with its own built-in player")]
    [InlineData("--gallery out --screenshot a.png --at 1", "--gallery cannot be combined with --screenshot or --bench-render")]
    [InlineData("--gallery out --bench-render 2", "--gallery cannot be combined with --screenshot or --bench-render")]
    [InlineData("--gallery out --fullscreen", "--gallery shoots at window sizes")]
    [InlineData("--gallery out --data-dir d", "--gallery plays on a fresh temporary data folder")]
    [InlineData("--gallery out --ads skip", "--gallery shows the advert card")]
    [InlineData("--headless --bot one-button", "option --bot needs --autoplay")]
    [InlineData("--daily 24.12.2026", "option --daily needs a date as YYYY-MM-DD, got '24.12.2026'")]
    [InlineData("--daily 2026-02-30", "option --daily needs a date as YYYY-MM-DD")]
    [InlineData("--autoplay --daily 2026-12-24 --trip Night_City", "--daily and --trip cannot be combined")]
    [InlineData("--generate x", "option --generate needs a whole number, got 'x'")]
    [InlineData("--generate 1 --difficulty 1.5", "option --difficulty needs a number from 0 to 1, got '1.5'")]
    [InlineData("--generate 1 --difficulty NaN", "option --difficulty needs a number from 0 to 1")]
    [InlineData("--difficulty 0.5", "option --difficulty needs --generate SEED")]
    [InlineData("--prove-daily 2026-12-24,24.12.2026", "option --prove-daily needs a date as YYYY-MM-DD, got '24.12.2026'")]
    [InlineData("--prove-daily 2026-12-24 --data-dir d", "--prove-daily takes no other option")]
    [InlineData("--records --autoplay", "--records takes no option but --data-dir DIR")]
    [InlineData("--records=all", "option --records takes no value")]
    public void Invalid_input_is_refused_with_a_one_line_reason(string line, string expected)
    {
        var result = OptionParser.Parse(Split(line));
        Assert.False(result.Ok);
        // Only the start is compared, so a row may leave out the rest of a message, such as the
        // upper limit for levels.
        Assert.StartsWith(expected, result.Error);
        Assert.DoesNotContain('\n', result.Error);
    }

    /// <summary>
    /// A null directory means none was given; comparing a tuple checks the flag and the directory
    /// together.
    /// </summary>
    [Theory]
    [InlineData("--records", null)]
    [InlineData("--records --data-dir /tmp/x", "/tmp/x")]
    public void Records_takes_only_a_data_directory(string line, string dataDir)
    {
        var o = Parse(line);
        Assert.Equal((true, dataDir), (o.Records, o.DataDir));
    }

    [Fact]
    public void Usage_names_every_option()
    {
        // The list is kept by hand, so a new option is covered here only once its name is added.
        foreach (var name in new[] { "--headless", "--autoplay", "--bot", "--levels", "--seed", "--data-dir", "--fps", "--ads", "--screenshot", "--at", "--window", "--fullscreen", "--mute", "--help", "--version", "--write-icon", "--check-screenshot", "--bench-render", "--gallery", "--records" })
            Assert.Contains(name, OptionParser.Usage);
    }

    [Fact]
    public void Usage_lists_the_keys()
    {
        // The search starts at the "Keys:" heading, so a word found earlier in the usage does not
        // count. The space after R and M keeps a capital inside a longer word from matching.
        foreach (var key in new[] { "Space", "Esc", "arrows", "R ", "F11", "F12", "M ", "gamepad" })
            Assert.Contains(key, OptionParser.Usage[OptionParser.Usage.IndexOf("Keys:", StringComparison.Ordinal)..]);
    }
}
