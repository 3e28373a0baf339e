using Hookline.Desktop.Demo;

namespace Hookline.Desktop.Hosting;

/// <summary>Names the game the executable runs; the only place that chooses between games.</summary>
public static class GameBootstrap
{
    /// <summary>The built-in demo scene until the authored game registers its own definition here.</summary>
    public static IGameDefinition CreateGame() => new DemoGame();
}
