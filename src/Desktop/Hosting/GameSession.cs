using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// One run of the game on a runtime, shared by the window and the headless host. Creating it installs
/// the local services (advert card with the chosen outcome, analytics file, haptics) and opens the saved
/// preferences (read-only when the data folder cannot be written); <see cref="Begin"/> loads the main
/// scene (hosts install their devices in between); each frame feeds the autoplay first;
/// <see cref="Dispose"/> commits the store.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly LaunchOptions options;
    readonly IGameDefinition game;
    IAutoplay? autoplay;
    bool closed;

    public GameSession(Runtime runtime, LaunchOptions options, string dataDirectory, IGameDefinition game, bool readOnlyData = false)
    {
        Runtime = runtime;
        this.options = options;
        this.game = game;
        Application.persistentDataPath = dataDirectory;
        Ads = new LocalAdsService(options.Ads ?? AdsOutcome.Complete);
        Haptics = new LocalHapticsService();
        Services.Ads = Ads;
        Services.Haptics = Haptics;
        Services.Analytics = new LocalAnalyticsService(dataDirectory);
        Prefs.Open(dataDirectory, readOnly: readOnlyData);
    }

    public Runtime Runtime { get; }
    public LocalAdsService Ads { get; }
    public LocalHapticsService Haptics { get; }

    /// <summary>Loads the main scene and, with <c>--autoplay</c>, the game's built-in player.</summary>
    public void Begin()
    {
        string main = game.RegisterScenes(Runtime.Scenes);
        Runtime.Scenes.LoadMain(main);
        if (!options.Autoplay) return;
        autoplay = game.CreateAutoplay(options);
        if (autoplay == null) Log.Warning("This game has no autoplay; --autoplay is ignored.");
    }

    /// <summary>The frame rate asked for: <c>--fps</c>, else the game's target, else 60.</summary>
    public int FrameRate => options.Fps ?? (Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);

    public bool Finished =>
        Application.quitRequested
        || (options.Levels is int n && game.FinishedLevels >= n)
        || autoplay is { Finished: true };

    /// <summary>Levels the built-in player has seen end so far, counted in the frame they end.</summary>
    public int EndedLevels => game.EndedLevels;

    /// <summary>Runs one game frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void RunFrame(float realDeltaTime)
    {
        autoplay?.Frame(Runtime);
        Runtime.RunFrame(realDeltaTime);
    }

    /// <summary>Commits the saved preferences (quit, window closed, end of a headless run).</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Runtime.NotifyQuitting();
        Prefs.Close();
    }
}
