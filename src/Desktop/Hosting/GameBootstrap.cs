using Hookline.Desktop.Demo;

namespace Hookline.Desktop.Hosting;

/// <summary>Names the game the executable runs; the only place that chooses between games.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// The built-in demo scene until the authored levels draw a road; then this becomes
    /// <c>new ContentGame()</c>.
    /// </summary>
    public static IGameDefinition CreateGame() => new ContentGame();
}
