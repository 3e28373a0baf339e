using Hookline.Content;
using Hookline.Content.Audio;
using Hookline.Content.Autoplay;
using Hookline.Content.Scenes;
using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>The authored game: the content's scenes and main scene.</summary>
public sealed class ContentGame : IGameDefinition
{
    public string RegisterScenes(SceneManager scenes)
    {
        GameEntry.Register(scenes);
        return GameEntry.MainScene;
    }

    Bot? player;

    /// <summary>
    /// Plays the main levels once, or <c>--levels N</c> of them, with the player <c>--bot</c> names;
    /// <c>--trip NAME</c> plays that bonus trip first.
    /// </summary>
    public IAutoplay? CreateAutoplay(LaunchOptions options)
    {
        int levels = options.levels ?? LevelCatalog.Main.Count;
        player = options.bot == BotKind.OneButton ? new OneButtonPlayer(levels, options.trip) : new AutoPlayer(levels, options.trip);
        return new ContentAutoplay(player, Console.Out);
    }

    public int finishedLevels => player?.finishedLevels ?? 0;

    /// <summary>The generated sounds are made on other cores while the window starts.</summary>
    public void PrepareSoundInBackground() => Task.Run(SoundLibrary.PrepareSamples);
}
