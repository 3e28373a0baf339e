using Hookline.Content;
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

    public IAutoplay? CreateAutoplay(LaunchOptions options) => null;

    public int finishedLevels => 0;
}
