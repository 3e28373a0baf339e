using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void A_renderer_is_drawn_only_while_enabled_and_active_and_leaves_when_destroyed()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var lines = RenderRegistry.Current.lines;
        var go = new GameObject("rope");
        var line = go.AddComponent<LineRenderer>();
        Assert.Contains(line, lines);
        go.SetActive(false);
        line.enabled = false;
        line.enabled = true;
        Assert.DoesNotContain(line, lines);
        go.SetActive(true);
        Assert.Single(lines);
        line.enabled = false;
        go.SetActive(false);
        go.SetActive(true);
        Assert.Empty(lines);
        line.enabled = true;
        EngineObject.Destroy(go);
        host.Step();
        Assert.Empty(lines);
    }

    [Fact]
    public void A_copied_line_has_its_own_points()
    {
        new Sandbox().WithEmptyMain();
        var template = GameObject.CreateTemplate("rope");
        var line = template.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(1, Vector3.One);
        var copy = EngineObject.Instantiate(line);
        copy.SetPosition(1, Vector3.UnitX);
        Assert.Equal(Vector3.One, line.GetPosition(1));
        Assert.Equal(Vector3.UnitX, copy.GetPosition(1));
        Assert.Single(RenderRegistry.Current.lines);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_MainCamera()
    {
        new Sandbox().WithEmptyMain();
        var other = new GameObject("other").AddComponent<Camera>();
        var main = new GameObject("main").AddComponent<Camera>();
        main.tag = "MainCamera";
        Assert.Same(main, Camera.main);
        main.gameObject.SetActive(false);
        Assert.Same(other, Camera.main);
    }
}
