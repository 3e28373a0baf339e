using System.Globalization;
using Hookline.Content.Autoplay;
using Hookline.Game;
using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Hosting;

/// <summary>The content's built-in player behind the host's autoplay hook; prints a line per level and, once the last level's progress is stored, a summary.</summary>
public sealed class ContentAutoplay : IAutoplay
{
    readonly Bot player;
    readonly TextWriter output;
    bool summarised;
    float gameSeconds;
    int coins;

    public ContentAutoplay(Bot player, TextWriter output)
    {
        this.player = player;
        this.output = output;
        player.LevelFinished += Print;
    }

    public bool Finished => player.finished;

    public void Frame(Runtime runtime)
    {
        player.Frame(runtime);
        if (player.finished && !summarised) Summarise();
    }

    void Print(LevelReport report)
    {
        gameSeconds += report.GameSeconds;
        if (report.Completed) coins += report.Coins;
        output.WriteLine(report);
        if (report.Completed && DailyResult() is { } daily) output.WriteLine(daily);
    }

    /// <summary>The race time, medal and day's best of a daily course just completed, or null after any other level.</summary>
    static string? DailyResult()
    {
        var game = Tamsel.Game_Control;
        var daily = game != null ? game.DailyControl : null;
        if (daily == null || daily.Playing is not { } course || !Tamsel.Section_Control.Home_Section.PlayingDaily) return null;
        float best = DailyRecords.Best(course.Date) ?? daily.LastTime;
        string par = string.Join(" / ", course.ParTimes.Select(p => p.ToString("0.0", CultureInfo.InvariantCulture)));
        return FormattableString.Invariant(
            $"daily {course.Date}: race time {daily.LastTime:0.00} s, medal {DailyRecords.Medal(daily.LastTime, course.ParTimes)}, day's best {best:0.00} s (par {par} s)");
    }

    void Summarise()
    {
        summarised = true;
        int retries = player.attempts - player.finishedLevels;
        output.WriteLine(FormattableString.Invariant($"autoplay: {player.finishedLevels} levels completed, {retries} retries, {gameSeconds:0.0} game seconds, {coins} coins earned"));
    }
}
