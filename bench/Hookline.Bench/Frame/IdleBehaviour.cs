using Hookline.Engine.Core;

namespace Hookline.Bench.Frame;

/// <summary>A behaviour whose Update does trivial work, so the bench measures the loop around it.
/// (The bench sees the engine's internals, hence <c>protected internal</c>.)</summary>
public sealed class IdleBehaviour : Behaviour
{
    public int ticks;

    protected internal override void Update() => ticks++;
}
