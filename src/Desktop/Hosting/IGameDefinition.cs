using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>The game a host runs: its scenes, the main scene, its autoplay and its level count.</summary>
public interface IGameDefinition
{
    /// <summary>Registers the game's scenes and returns the name of the main scene.</summary>
    string RegisterScenes(SceneManager scenes);

    /// <summary>The built-in player for <c>--autoplay</c>, or null when the game has none.</summary>
    IAutoplay? CreateAutoplay(LaunchOptions options);

    /// <summary>Levels finished so far in this run (for <c>--levels N</c>).</summary>
    int FinishedLevels { get; }

    /// <summary>Levels the built-in player has seen end so far (completed or failed), counted in the frame they end.</summary>
    int EndedLevels => 0;

    /// <summary>A host with a sound device calls this at start: the game may make its sound samples in the background.</summary>
    void PrepareSoundInBackground() { }
}
