/*
 * Checks the blinking indicator lamps and the switcher that picks which named lights of a scene
 * are on. The indicator is driven by stepping frames of a known length, the switcher through its
 * static SetLight, which works on the one registered instance.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

public class LightTests
{
    static LightIndicator Indicator(out MeshRenderer lamp)
    {
        var go = new GameObject("indicator");
        // Kept inactive while the materials and the lamp are filled in, so that the component
        // first wakes with everything set and can show the unlit material.
        go.SetActive(false);
        var ind = go.AddComponent<LightIndicator>();
        ind.defaultMat = new Material(Color.white, "off");
        ind.activeMat = new Material(Color.white, "on");
        lamp = new GameObject("lamp", go.transform).AddComponent<MeshRenderer>();
        ind.lights.Add(lamp);
        go.SetActive(true);
        return ind;
    }

    [Fact]
    public void Indicator_starts_unlit_and_blinks_on_real_time_even_in_slow_motion()
    {
        using var h = new RaceHost(frameTime: 0.05f);
        var ind = Indicator(out var lamp);
        Assert.Same(ind.defaultMat, lamp.material);

        // Frames last 0.05 real seconds, so an interval of 0.2 is 4 frames. Five frames make 0.25
        // real seconds but only 0.025 scaled ones, so a blink on scaled time would still show the
        // lamp lit.
        Time.timeScale = 0.1f;
        ind.Set(true, 0.2f);
        Assert.Same(ind.activeMat, lamp.material);
        h.Host.Step(5);
        Assert.Same(ind.defaultMat, lamp.material);
        h.Host.Step(4);
        Assert.Same(ind.activeMat, lamp.material);

        // Switching on an indicator that already blinks must keep it blinking: one interval later
        // the lamp is dark.
        ind.SetActive(true);
        h.Host.Step(4);
        Assert.Same(ind.defaultMat, lamp.material);

        ind.SetActive(false);
        Assert.Same(ind.defaultMat, lamp.material);
        // Ten frames are 0.5 seconds, over two intervals, so a blink still running would have lit
        // the lamp in between.
        h.Host.Step(10);
        Assert.Same(ind.defaultMat, lamp.material);
    }

    [Fact]
    public void Switcher_turns_on_every_light_of_the_name_and_the_rest_off()
    {
        using var h = new RaceHost();
        var root = new GameObject("switcher");
        root.SetActive(false);
        var sw = root.AddComponent<LightSwitcher>();
        foreach (var n in new[] { "Day", "Night", "Day", "Dusk" })
            new GameObject(n, root.transform).AddComponent<Light>();
        root.SetActive(true);
        sw.CollectLights();
        Assert.Equal(4, sw.lights.Count);

        LightSwitcher.SetLight("Day");
        Assert.Equal(new[] { true, false, true, false }, sw.lights.ConvertAll(l => l.gameObject.activeSelf));

        // Names match by exact case. An unknown name is logged and leaves the lights as they were,
        // rather than turning them all off.
        LightSwitcher.SetLight("day");
        Assert.Contains("light named day was not found", h.Logs);
        Assert.Equal(new[] { true, false, true, false }, sw.lights.ConvertAll(l => l.gameObject.activeSelf));
    }

    [Fact]
    public void Second_switcher_is_reported_and_replaces_the_first_and_none_does_nothing()
    {
        using var h = new RaceHost();
        LightSwitcher.SetLight("anything");
        var first = new GameObject("a").AddComponent<LightSwitcher>();
        var second = new GameObject("b").AddComponent<LightSwitcher>();
        Assert.Contains("an instance of light switcher allready exists", h.Logs);
        Assert.Same(second, LightSwitcher.instance);
        // Destroying the registered switcher leaves no instance; the first one, though still
        // alive, does not take the place back.
        EngineObject.DestroyImmediate(second.gameObject);
        Assert.Null(LightSwitcher.instance);
        EngineObject.DestroyImmediate(first.gameObject);
    }
}
