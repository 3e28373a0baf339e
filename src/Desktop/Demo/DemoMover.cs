using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Desktop.Demo;

/// <summary>Moves its object along +z at a steady speed, wrapping back over a stretch of road.</summary>
public sealed class DemoMover : Behaviour
{
    public float speed = 8f;
    public float wrapStart;
    public float wrapLength = 400f;
    /// <summary>Side-to-side sway amplitude in metres (0: straight).</summary>
    public float sway;

    float baseX;

    protected override void Start() => baseX = transform.position.X;

    protected override void Update()
    {
        var p = transform.position;
        float z = wrapStart + Mathf.Repeat(p.Z + speed * Time.deltaTime - wrapStart, wrapLength);
        float x = sway > 0f ? baseX + MathF.Sin(Time.time * 1.3f) * sway : p.X;
        transform.position = new Vector3(x, p.Y, z);
    }
}
