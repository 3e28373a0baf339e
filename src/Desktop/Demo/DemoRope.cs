using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Demo;

/// <summary>Keeps a two-point line between the rider and the car it hangs on.</summary>
public sealed class DemoRope : Behaviour
{
    public Transform? from;
    public Transform? to;
    public LineRenderer? line;

    protected override void LateUpdate()
    {
        if (line == null || from == null || to == null) return;
        line.positionCount = 2;
        line.SetPosition(0, from.position);
        line.SetPosition(1, to.position);
    }
}
