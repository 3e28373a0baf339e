using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Bench.Frame;

/// <summary>A behaviour whose Update does trivial work, so the bench measures the loop around it.
/// (The bench sees the engine's internals, hence <c>protected internal</c>.)</summary>
public sealed class IdleBehaviour : Behaviour
{
    static readonly WaitForSeconds Tenth = new(0.1f);

    public int Ticks;

    protected internal override void Update() => Ticks++;

    /// <summary>A delayed call that re-arms itself, like a spawner's timer.</summary>
    public void Rearm()
    {
        Ticks++;
        Invoke(rearm ??= Rearm, 0.05f);
    }

    Action? rearm;

    /// <summary>A never-ending sequence that cycles through the waits the game uses most.</summary>
    public IEnumerator Cycle()
    {
        while (true)
        {
            yield return null;
            yield return WaitForFixedUpdate.Instance;
            yield return Tenth;
            Ticks++;
        }
    }
}
