/*
 * Checks the links, layers and triggers of the vehicle, rival and player templates, and that the
 * resource folders offer the vehicles. Each test gets its library from FreshLibrary and mostly
 * asserts over whole lists, so a newly added template is covered without a change here.
 */
using Hookline.Content.Templates;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Game;

namespace Hookline.Content.Tests.Templates;

public class TemplateTests
{
    /// <summary>
    /// The sandbox is built only for its effect on shared state: the current library is read right
    /// after it.
    /// </summary>
    static TemplateLibrary FreshLibrary()
    {
        new Sandbox();
        return TemplateLibrary.Current;
    }

    [Fact]
    public void Every_vehicle_template_has_anchors_on_the_anchors_layer_that_point_at_it()
    {
        var lib = FreshLibrary();
        // The cast gives cars and helicopters one element type, so both lists can be joined and
        // held to the same rules.
        var vehicles = lib.AllCars.Cast<Vehicle>().Concat(lib.Helis).ToList();
        Assert.All(vehicles, v =>
        {
            Assert.NotEmpty(v.anchors);
            Assert.All(v.anchors, a =>
            {
                Assert.Same(v, a.connectedVehicle);
                Assert.Equal(RaceLayers.Anchors, a.gameObject.layer);
                Assert.True(a.GetComponent<Collider>().isTrigger);
            });
            Assert.Equal(RaceLayers.Traffic, v.gameObject.layer);
            Assert.NotNull(v.GetComponent<Collider>());
        });
    }

    [Fact]
    public void Cars_carry_their_ride_trigger_and_driver_point()
    {
        var lib = FreshLibrary();
        Assert.All(lib.AllCars, car =>
        {
            Assert.NotNull(car.driverParticle);
            // The ride trigger must lead back to its own car, not to another template's.
            Assert.Same(car, car.hackyRide.car);
            Assert.True(car.hackyRide.GetComponent<Collider>().isTrigger);
            Assert.True(car.lenght > 3f);
        });
    }

    [Fact]
    public void The_resource_folders_hold_the_road_traffic_and_both_helicopters()
    {
        var lib = FreshLibrary();
        Assert.True(Resources.LoadAll<Car>(Game_Elements.carTemplatesPath).Length >= 5);
        Assert.Equal(lib.Helis.Count, Resources.LoadAll<GenericVehicle>(Game_Elements.heliTemplatesPath).Length);
        // Loading through the resource folders must not have replaced the current library.
        Assert.Same(lib, TemplateLibrary.Current);
    }

    [Fact]
    public void Rivals_wear_distinct_colours_and_riders_hold_their_hook()
    {
        var lib = FreshLibrary();
        Assert.Equal(lib.Rivals.Count, lib.Rivals.Select(r => r.racerColor).Distinct().Count());
        Assert.All(lib.Rivals, r => Assert.NotNull(r.grapple.pulling.hookPoint));
        Assert.Equal("Player", lib.Player.gameObject.tag);
        Assert.NotNull(lib.Player.grapple.pulling.hookPoint);
    }
}
