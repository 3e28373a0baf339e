/*
 * Checks which renderers RenderRegistry lists, and in what order, as they are enabled, disabled,
 * activated, copied and destroyed, and which camera Camera.main picks. The registry belongs to the
 * current sandbox, so each test makes a sandbox before it reads the registry or creates objects.
 */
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
        // Enabling a renderer on an inactive object must not list it; both conditions have to
        // hold.
        line.enabled = false;
        line.enabled = true;
        Assert.DoesNotContain(line, lines);
        go.SetActive(true);
        // Single rather than Contains, so that being listed twice would fail.
        Assert.Single(lines);
        line.enabled = false;
        go.SetActive(false);
        go.SetActive(true);
        Assert.Empty(lines);
        line.enabled = true;
        EngineObject.Destroy(go);
        // Gives the destroy a frame to take effect before the list is read.
        host.Step();
        Assert.Empty(lines);
    }

    /// <summary>Letters are mesh renderers made in order; "-x" disables one, "+x" enables it again, "?" reads the list.</summary>
    [Theory]
    [InlineData("-b", "acd")]
    [InlineData("-b +b", "acdb")]
    [InlineData("-b ? +b", "acdb")]
    [InlineData("-a -c +a", "bda")]
    [InlineData("-d +d -d", "abc")]
    [InlineData("-a ? -b -c ? +c +a", "dca")]
    public void Mesh_renderers_keep_the_order_they_joined_in_however_many_leave_and_come_back_between_reads(string changes, string expected)
    {
        new Sandbox().WithEmptyMain();
        var registry = RenderRegistry.Current;
        var renderers = "abcd".ToDictionary(c => c, c => new GameObject(c.ToString()).AddComponent<MeshRenderer>());
        foreach (var change in changes.Split(' '))
        {
            // Reading lets the registry settle pending changes, so a change must give the same
            // order with or without a read in between. Traced for "-a -c +a": abcd, bcd, bd, then
            // bda, since a returning renderer joins at the end.
            if (change == "?") _ = registry.meshes.Count;
            else renderers[change[1]].enabled = change[0] == '+';
        }

        Assert.Equal(expected, string.Concat(registry.meshes.Select(r => r.gameObject.name)));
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
        // If both lines shared one point array, this would also change the template's point.
        copy.SetPosition(1, Vector3.UnitX);
        Assert.Equal(Vector3.One, line.GetPosition(1));
        Assert.Equal(Vector3.UnitX, copy.GetPosition(1));
        // The template has a line too but is not listed, so the one entry is the copy's.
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
        // With the tagged camera inactive, the choice falls back to a live camera without the tag.
        main.gameObject.SetActive(false);
        Assert.Same(other, Camera.main);
    }
}
