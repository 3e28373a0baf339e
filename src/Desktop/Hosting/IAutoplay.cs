using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// A built-in player. The host calls <see cref="Frame"/> before every game frame; the player reads
/// the scene and queues pointer events with <see cref="Runtime.QueuePointer"/>, as a person's taps would.
/// </summary>
public interface IAutoplay
{
    void Frame(Runtime runtime);

    /// <summary>True once the player has nothing more to do; the host then ends the run.</summary>
    bool Finished { get; }
}
