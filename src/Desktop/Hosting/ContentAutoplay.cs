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

    public bool Finished => player.Finished;

    public void Frame(Runtime runtime)
    {
        player.Frame(runtime);
        if (player.Finished && !summarised) Summarise();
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
        var level = Tamsel.Level_Control;
        if (daily == null || daily.Playing is not { } course || level == null) return null;
        var finish = level.TrialFinish;
        var par = course.Par;
        return $"daily {course.Date}: race time {RaceTime.Format(finish.Time)}, medal {finish.Medal}, day's best {RaceTime.Format(finish.Best)}"
            + $" (par {RaceTime.Format(par.Gold)} / {RaceTime.Format(par.Silver)} / {RaceTime.Format(par.Bronze)})";
    }

    void Summarise()
    {
        summarised = true;
        int retries = player.Attempts - player.FinishedLevels;
        output.WriteLine(FormattableString.Invariant($"autoplay: {player.FinishedLevels} levels completed, {retries} retries, {gameSeconds:0.0} game seconds, {coins} coins earned"));
    }
}
