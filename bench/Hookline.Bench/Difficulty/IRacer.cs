using Hookline.Engine.Hosting;
using Hookline.Game;

namespace Hookline.Bench.Difficulty;

/// <summary>Whoever races a <see cref="LevelSession"/> attempt: readies itself for a new attempt, then moves the race on a frame or two at a time with its input.</summary>
interface IRacer
{
    void Begin();

    /// <summary>Queues this moment's input and runs the host on (at least one frame).</summary>
    void Advance(HeadlessHost host, Player_Control player);
}
