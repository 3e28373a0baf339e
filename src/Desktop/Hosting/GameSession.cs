using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// One run of the game on a runtime, shared by the window and the headless host: loads the main scene,
/// feeds the autoplay before each frame and says when the run is over.
/// </summary>
public sealed class GameSession
{
    readonly LaunchOptions options;
    readonly IGameDefinition game;
    readonly IAutoplay? autoplay;

    public GameSession(Runtime runtime, LaunchOptions options, string dataDirectory, IGameDefinition game)
    {
        Runtime = runtime;
        this.options = options;
        this.game = game;
        Application.persistentDataPath = dataDirectory;
        string main = game.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadMain(main);
        if (options.autoplay)
        {
            autoplay = game.CreateAutoplay(options);
            if (autoplay == null) Log.Warning("This game has no autoplay; --autoplay is ignored.");
        }
    }

    public Runtime Runtime { get; }

    /// <summary>The frame rate asked for: <c>--fps</c>, else the game's target, else 60.</summary>
    public int frameRate => options.fps ?? (Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);

    public bool finished =>
        Application.quitRequested
        || (options.levels is int n && game.finishedLevels >= n)
        || autoplay is { finished: true };

    /// <summary>Runs one game frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void RunFrame(float realDeltaTime)
    {
        autoplay?.Frame(Runtime);
        Runtime.RunFrame(realDeltaTime);
    }
}
