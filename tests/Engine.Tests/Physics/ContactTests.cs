using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sphere_falls_onto_ground_and_rests(bool groundFirst)
    {
        var scene = new PhysicsScene();
        if (groundFirst) PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = PhysicsScene.Sphere("ball", new Vector3(0, 2, 0), 0.5f);
        var probe = ball.AddComponent<PhysicsProbe>();
        var rb = PhysicsScene.Body(ball);
        if (!groundFirst) PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        scene.Steps(150);
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);
        Assert.Contains("collide:ground", probe.Events);
        var c = probe.Contacts[0];
        Assert.True(c.normal.Y > 0.9f, $"normal {c.normal}");
        Assert.True(rb.velocity.Length() < 0.05f);
    }
}
