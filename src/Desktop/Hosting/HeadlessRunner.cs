using Hookline.Desktop.CommandLine;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Runs the game without a window: fixed frame time, as fast as the CPU allows, no raylib call, no draw data
/// (effects keep their lifecycle only, sounds their lengths).
/// </summary>
public static class HeadlessRunner
{
    public static int Run(LaunchOptions options, DataFolder folder, IGameDefinition game)
    {
        var host = new HeadlessHost(options.Seed);
        RenderRegistry.Current.buildsDrawData = false;
        using var session = new GameSession(host.Runtime, options, folder.Path, game, folder.ReadOnly);
        session.Begin();
        while (!session.Finished) session.RunFrame(1f / session.FrameRate);
        return 0;
    }
}
