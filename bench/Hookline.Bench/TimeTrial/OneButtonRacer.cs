using Hookline.Bench.Difficulty;
using Hookline.Content.Autoplay;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;
using Hookline.Game;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// The game's own one-button player (<see cref="OneButtonPlayer"/>) at a steady rhythm, racing
/// <see cref="LevelSession"/> attempts: its first press falls at a random moment within one interval of the
/// start, as a person starts mashing whenever they start, then one press per interval.
/// </summary>
sealed class OneButtonRacer : IRacer
{
    readonly float interval;
    readonly Random rng;
    readonly OneButtonPlayer bot;
    float startAt;

    public OneButtonRacer(float interval, int seed)
    {
        this.interval = interval;
        rng = new Random(seed);
        bot = new OneButtonPlayer(levelLimit: 0, trip: null, interval);
    }

    public void Begin() => startAt = Time.unscaledTime + rng.NextSingle() * interval;

    public void Advance(HeadlessHost host, Player_Control player)
    {
        if (Time.unscaledTime >= startAt) bot.Frame(host.Runtime);
        host.Step();
    }
}
