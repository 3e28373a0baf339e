using Hookline.Content;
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

    AutoPlayer? player;

    /// <summary>Plays the main levels once, or <c>--levels N</c> of them; <c>--trip NAME</c> plays that bonus trip first.</summary>
    public IAutoplay? CreateAutoplay(LaunchOptions options)
    {
        player = new AutoPlayer(options.levels ?? LevelCatalog.Main.Count, options.trip);
        return new ContentAutoplay(player, Console.Out);
    }

    public int finishedLevels => player?.finishedLevels ?? 0;
}
