using Hookline.Content.Art;

namespace Hookline.Content.Templates;

/// <summary>
/// Boats for the water lanes of sea levels: car-like vehicles (a lane carries them) with a hull, a cabin and a
/// mast whose top is the hook anchor. A ride trigger on the deck lets the surfer hitch a lift.
/// </summary>
public static class BoatTemplates
{
    public static Car Speedboat(Color hull) => Build("Boat_Speedboat", hull, length: 5.5f, width: 2.2f, mastHeight: 2.6f);

    /// <summary>Long rather than wide: its side stays clear of a rider waiting on the lane line beside it.</summary>
    public static Car Ferry(Color hull) => Build("Boat_Ferry", hull, length: 10f, width: 2.6f, mastHeight: 4.2f);

    static Car Build(string name, Color hull, float length, float width, float mastHeight)
    {
        var root = GameObject.CreateTemplate(name);
        var t = root.transform;
        Prims.Box(t, "Hull", new Vector3(0, 0.35f, -0.4f), new Vector3(width, 0.9f, length - 0.8f), hull);
        Prims.Part(t, "Bow", PrimitiveMesh.Cube, new Vector3(0, 0.35f, length / 2 - 1.2f), new Vector3(width * 0.71f, 0.88f, width * 0.71f), Palette.Mat(hull), Quat.Euler(0, 45, 0));
        Prims.Box(t, "Stripe", new Vector3(0, 0.55f, -0.4f), new Vector3(width + 0.04f, 0.14f, length - 1f), Palette.LaneMark);
        Prims.Box(t, "Deck", new Vector3(0, 0.82f, -length * 0.1f), new Vector3(width * 0.86f, 0.06f, length * 0.7f), Palette.Trunk);
        Prims.Box(t, "Cabin", new Vector3(0, 1.3f, -length * 0.2f), new Vector3(width * 0.6f, 0.9f, length * 0.28f), hull);
        Prims.Box(t, "Windscreen", new Vector3(0, 1.45f, -length * 0.06f + 0.02f), new Vector3(width * 0.56f, 0.5f, 0.05f), Palette.Glass);
        Prims.Part(t, "Mast", PrimitiveMesh.Cylinder, new Vector3(0, 0.8f + mastHeight / 2, length * 0.1f), new Vector3(0.15f, mastHeight, 0.15f), Palette.Mat(Palette.LampPost));
        Prims.Part(t, "Wake", PrimitiveMesh.Cube, new Vector3(0, -0.15f, -length / 2 - 1.2f), new Vector3(width * 0.8f, 0.05f, 2.4f), Palette.Mat(Palette.LaneMark, unlit: true));

        var anchor = new GameObject("Anchor", t);
        anchor.transform.localPosition = new Vector3(0, 0.8f + mastHeight + 0.3f, length * 0.1f);
        Prims.Part(anchor.transform, "Knob", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.6f), Palette.Mat(Palette.Anchor, emission: Palette.Anchor * 0.35f));
        var driver = new GameObject("Driver", t);
        driver.transform.localPosition = new Vector3(0, 2.4f, -length * 0.15f);
        var ride = new GameObject("Ride", t);
        ride.transform.localPosition = new Vector3(0, 1.6f, 0);
        return CarTemplates.Assemble(root, new List<Transform> { anchor.transform }, new Vector3(width, 1.9f, length), 0.05f);
    }
}
