using Hookline.Content;
using Hookline.Content.Audio;
using Hookline.Content.Autoplay;
using Hookline.Content.Daily;
using Hookline.Content.Scenes;
using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Desktop.Hosting;

/// <summary>The authored game: the content's scenes and main scene, with the daily courses it offers and what proves the days not proven yet.</summary>
public sealed class ContentGame(DailyDays daily, IDailyProver? prover = null) : IGameDefinition
{
    public ContentGame() : this(new DailyDays([])) { }

    public ContentGame(IReadOnlyList<DailyCourse> daily) : this(DailyDays.Proven(daily)) { }

    public string RegisterScenes(SceneManager scenes)
    {
        GameEntry.Register(scenes, daily, prover);
        return GameEntry.MainScene;
    }

    Bot? player;

    /// <summary>
    /// Plays the main levels once, or <c>--levels N</c> of them, with the player <c>--bot</c> names;
    /// <c>--trip NAME</c> plays that bonus trip first; <c>--daily DATE</c> plays that day's course (only it, unless <c>--levels</c> says more).
    /// </summary>
    public IAutoplay? CreateAutoplay(LaunchOptions options)
    {
        string? firstDaily = options.Daily is { } day ? DailyCalendar.SceneNameOf(day) : null;
        int levels = options.Levels ?? (firstDaily != null ? 1 : LevelCatalog.Main.Count);
        player = options.Bot == BotKind.OneButton
            ? new OneButtonPlayer(levels, options.Trip) { FirstDaily = firstDaily }
            : new AutoPlayer(levels, options.Trip) { FirstDaily = firstDaily };
        return new ContentAutoplay(player, Console.Out);
    }

    public int FinishedLevels => player?.FinishedLevels ?? 0;

    public int EndedLevels => player?.Attempts ?? 0;

    /// <summary>The generated sounds are made on other cores while the window starts.</summary>
    public void PrepareSoundInBackground() => Task.Run(SoundLibrary.PrepareSamples);
}
