using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Demo;

/// <summary>A small built-in scene that exercises the window, renderer and UI until the authored game is in.</summary>
public sealed class DemoGame : IGameDefinition
{
    public const string MainSceneName = "DemoMain";

    public string RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MainSceneName, _ => DemoScene.Build());
        return MainSceneName;
    }

    public IAutoplay? CreateAutoplay(LaunchOptions options) => null;

    public int finishedLevels => 0;
}
