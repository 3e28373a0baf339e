namespace Hookline.Desktop.Hosting;

/// <summary>Names the game the executable runs: the authored content.</summary>
public static class GameBootstrap
{
    public static IGameDefinition CreateGame() => new ContentGame();
}
