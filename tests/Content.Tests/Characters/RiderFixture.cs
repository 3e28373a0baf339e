using System.Numerics;
using Hookline.Content.Catalogue;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Game;

namespace Hookline.Content.Tests.Characters;

/// <summary>
/// A main scene with a road, the catalogue and the controllers that wearing an item talks to (coins, sounds,
/// analytics), published in <see cref="Tamsel"/> without starting the game. Riders are put in it by the test.
/// The catalogue gathers once the analytics controller, added last, has confirmed the cohort.
/// </summary>
sealed class RiderFixture
{
    public readonly HeadlessHost Host;
    public Shop_Control Shop;

    public RiderFixture()
    {
        Host = new Sandbox(seed: 3).Host;
        Host.Register("Main", () => Build());
        Host.LoadMain("Main");
        Host.RunUntil(() => Shop.Shop_Items.Length > 0, 60);
    }

    void Build()
    {
        RaceLayers.Name();
        var road = new GameObject("Road");
        road.transform.position = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 80f);
        Tamsel.Game_Control = new GameObject("Game_Control").AddComponent<Game_Control>();
        Tamsel.Audio_Control = new GameObject("Audio_Control").AddComponent<Audio_Control>();
        Tamsel.Shop_Control = Shop = ShopCatalogue.Build();
        Tamsel.Analytics_Control = new GameObject("Analytics_Control").AddComponent<Analytics_Control>();
    }

    /// <summary>A live copy of a rider template standing on the road at <paramref name="x"/>.</summary>
    public T Place<T>(T template, float x = 0f) where T : Component
    {
        var rider = EngineObject.Instantiate(template);
        rider.transform.position = new Vector3(x, 0.5f, 0f);
        Host.Step();
        return rider;
    }

    public Shop_Item Item(string name) => Array.Find(Shop.Shop_Items, i => i.name == name);
}
