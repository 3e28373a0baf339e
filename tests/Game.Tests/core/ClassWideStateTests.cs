/*
 * Fills the class-wide fields with live objects, creates a second Runtime and checks that the
 * fields are back at their starting values. Constructing the Runtime is the only step between the
 * two states, so the reset must happen there.
 */
using System.Reflection;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Game.Tests.Core;

/// <summary>The game's class-wide values outlive levels, but a new engine run in the same process starts without them.</summary>
public class ClassWideStateTests
{
    /// <summary>
    /// Found by reflection, so a public static field added to Tamsel is covered too; its type must
    /// be one that AddComponent accepts.
    /// </summary>
    static readonly FieldInfo[] Links = typeof(Tamsel).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void A_new_run_starts_without_the_last_runs_links_listeners_light_switcher_or_held_traffic()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        var holder = new GameObject("Controllers");
        holder.SetActive(false);
        foreach (var link in Links) link.SetValue(null, holder.AddComponent(link.FieldType));
        new GameObject("Lights").AddComponent<LightSwitcher>();
        var waiting = new GameObject("Level_Control");
        // Kept inactive until waitForHook and the player are set, so the level wakes with both in
        // place.
        waiting.SetActive(false);
        var level = waiting.AddComponent<Level_Control>();
        level.waitForHook = true;
        level.Player_Control = new GameObject("Player", waiting.transform).AddComponent<Player_Control>();
        waiting.SetActive(true);
        // Proves that the state really was changed; otherwise the checks after the new run could
        // pass without any reset.
        Assert.False(Vehicle.move);
        Assert.NotEmpty(Player_Control.hookListeners);

        _ = new Runtime();

        Assert.All(Links, link => Assert.Null(link.GetValue(null)));
        Assert.Null((object)LightSwitcher.instance);
        Assert.Null((object)Level_Control.TrafficHolder);
        Assert.True(Vehicle.move);
        Assert.Empty(Player_Control.hookListeners);
    }
}
