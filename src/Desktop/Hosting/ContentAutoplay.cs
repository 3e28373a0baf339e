using Hookline.Content.Autoplay;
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
    }

    void Summarise()
    {
        summarised = true;
        int retries = player.attempts - player.finishedLevels;
        output.WriteLine(FormattableString.Invariant($"autoplay: {player.finishedLevels} levels completed, {retries} retries, {gameSeconds:0.0} game seconds, {coins} coins earned"));
    }
}
