using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Demo;

/// <summary>Keeps the camera behind and above a target, looking a little ahead of it.</summary>
public sealed class DemoFollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 7f, -11f);
    public float lookAhead = 12f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var t = target.position;
        transform.position = new Vector3(t.X * 0.5f, t.Y, t.Z) + offset;
        transform.LookAt(t + new Vector3(0f, 0f, lookAhead));
    }
}
