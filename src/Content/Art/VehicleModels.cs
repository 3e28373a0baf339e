/*
 * Assembles vehicles from primitive parts placed in the local space of the caller's root, so a
 * finished model follows that root. For a car, ShapeOf supplies the proportions and BuildCar
 * stacks the heights from them: clearance, body, cabin, then roof fittings. The helpers are handed
 * those heights, so a changed proportion carries through to them. The helicopter has fixed
 * measurements and shares none of these steps.
 */
namespace Hookline.Content.Art;

/// <summary>The traffic kinds: proportions and colours of each car model.</summary>
public enum CarKind { Hatchback, Taxi, Police, Bus, Truck }

/// <summary>
/// Builds the looks of vehicles from primitives. Every model faces +z and stands on y = 0. Each gets
/// empty named nodes where the game parts go: "Anchor" nodes on the roof (hook points), "Driver"
/// (reaction effects) and "Ride" (the ride trigger volume).
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// Sizes are full extents, halved where a part is placed by its centre. CabinOffset is the z of
    /// the cabin's centre, so a negative value sets it behind the middle. BuildAnchors knows two
    /// positions for several anchors, so a count above 2 would stack the extra ones at the rear.
    /// </summary>
    public readonly record struct Shape(float Length, float Width, float BodyHeight, float CabinLength, float CabinHeight, float CabinOffset, int AnchorCount);

    /// <summary>
    /// Hatchback and a kind without its own arm share the last shape, so a new CarKind takes
    /// hatchback proportions until it gets an arm.
    /// </summary>
    public static Shape ShapeOf(CarKind kind) => kind switch
    {
        CarKind.Bus => new Shape(8.5f, 2.5f, 2.6f, 8.1f, 0.5f, 0f, 2),
        CarKind.Truck => new Shape(7.2f, 2.4f, 1.3f, 2.0f, 1.2f, 2.3f, 2),
        CarKind.Police => new Shape(4.4f, 2.0f, 0.8f, 2.3f, 0.75f, -0.2f, 1),
        CarKind.Taxi => new Shape(4.2f, 1.9f, 0.8f, 2.2f, 0.75f, -0.1f, 1),
        _ => new Shape(3.6f, 1.8f, 0.8f, 1.9f, 0.8f, -0.3f, 1),
    };

    /// <summary>A car model under <paramref name="root"/>; returns the roof anchor nodes, front to back.</summary>
    public static List<Transform> BuildCar(Transform root, CarKind kind, Color body)
    {
        var s = ShapeOf(kind);
        float clearance = 0.35f;
        Prims.Box(root, "Body", new Vector3(0, clearance + s.BodyHeight / 2, 0), new Vector3(s.Width, s.BodyHeight, s.Length), body);
        // Top of the body, not of the whole car: a hatchback gives 0.35 + 0.8 = 1.15, while its
        // cabin reaches 1.95.
        float roofY = clearance + s.BodyHeight;
        var cabinColor = kind == CarKind.Truck ? body : Palette.Glass;
        var cabin = Prims.Box(root, "Cabin", new Vector3(0, roofY + s.CabinHeight / 2, s.CabinOffset), new Vector3(s.Width * 0.9f, s.CabinHeight, s.CabinLength), cabinColor);
        if (kind == CarKind.Truck) BuildCargo(root, s, roofY);
        Decorate(root, kind, s, roofY + s.CabinHeight);
        BuildWheels(root, s);
        BuildLights(root, s, clearance);

        var driver = new GameObject("Driver", root);
        driver.transform.localPosition = new Vector3(0, roofY + s.CabinHeight + 0.8f, s.CabinOffset);
        var ride = new GameObject("Ride", root);
        ride.transform.localPosition = new Vector3(0, roofY + s.CabinHeight + 0.6f, 0);

        // The truck's hook points must clear the cargo, which rises above the cabin: 1.65 + 2.2 =
        // 3.85 against 2.85. The 2.2 repeats the box height in BuildCargo, so change both
        // together.
        float topY = kind == CarKind.Truck ? roofY + 2.2f : roofY + s.CabinHeight;
        return BuildAnchors(root, s, topY, kind == CarKind.Truck ? -1.0f : s.CabinOffset, cabin.transform);
    }

    static void BuildCargo(Transform root, Shape s, float deckY)
    {
        // For the truck this is 7.2 - 2.0 - 0.3 = 4.9, a box from z = -3.6 to 1.3, which just
        // meets the cabin's back at 2.3 - 1.0 = 1.3. Changing only the cabin's length or offset
        // would open a gap or an overlap.
        float cargoLength = s.Length - s.CabinLength - 0.3f;
        Prims.Box(root, "Cargo", new Vector3(0, deckY + 1.1f, -s.Length / 2 + cargoLength / 2), new Vector3(s.Width, 2.2f, cargoLength), Palette.Kerb);
    }

    static void Decorate(Transform root, CarKind kind, Shape s, float roofTop)
    {
        switch (kind)
        {
            case CarKind.Taxi:
                Prims.Box(root, "TaxiSign", new Vector3(0, roofTop + 0.15f, s.CabinOffset), new Vector3(0.7f, 0.3f, 0.35f), Palette.Headlight);
                break;
            case CarKind.Police:
                Prims.Part(root, "SirenRed", PrimitiveMesh.Cube, new Vector3(-0.3f, roofTop + 0.12f, s.CabinOffset), new Vector3(0.5f, 0.22f, 0.3f), Palette.Mat(Palette.Taillight, emission: Palette.Taillight * 0.6f));
                Prims.Part(root, "SirenBlue", PrimitiveMesh.Cube, new Vector3(0.3f, roofTop + 0.12f, s.CabinOffset), new Vector3(0.5f, 0.22f, 0.3f), Palette.Mat(Color.Hex("#3D7DFF"), emission: Color.Hex("#3D7DFF") * 0.6f));
                break;
            case CarKind.Bus:
                // Centres fall at z = -3, -1, 1 and 3, and panes 1.5 long leave 0.5 between them.
                // These positions and the height of 2.2 are fitted to the bus body and don't
                // follow a change to its length or height.
                for (int i = 0; i < 4; i++)
                    Prims.Box(root, "Window", new Vector3(s.Width / 2 + 0.01f, 2.2f, -3f + i * 2f), new Vector3(0.05f, 0.9f, 1.5f), Palette.Glass);
                break;
        }
    }

    static void BuildWheels(Transform root, Shape s)
    {
        float z = s.Length / 2 - 0.8f;
        float x = s.Width / 2 - 0.1f;
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                Prims.Wheel(root, "Wheel", new Vector3(sx * x, 0.35f, sz * z), 0.7f, 0.35f);
    }

    static void BuildLights(Transform root, Shape s, float clearance)
    {
        var head = Palette.Mat(Palette.Headlight, emission: Palette.Headlight * 0.8f);
        var tail = Palette.Mat(Palette.Taillight, emission: Palette.Taillight * 0.7f);
        float y = clearance + s.BodyHeight * 0.6f;
        foreach (var sx in new[] { -1f, 1f })
        {
            // With a lamp 0.05 thick, the 0.02 offset puts its face 0.045 beyond the body and
            // sinks its back by 0.005, so the surfaces don't share a plane and flicker.
            Prims.Part(root, "Headlight", PrimitiveMesh.Cube, new Vector3(sx * (s.Width / 2 - 0.35f), y, s.Length / 2 + 0.02f), new Vector3(0.45f, 0.2f, 0.05f), head);
            Prims.Part(root, "Taillight", PrimitiveMesh.Cube, new Vector3(sx * (s.Width / 2 - 0.35f), y, -s.Length / 2 - 0.02f), new Vector3(0.45f, 0.2f, 0.05f), tail);
        }
    }

    /// <summary>Roof hook points: a yellow knob with a ring, spread along the roof.</summary>
    static List<Transform> BuildAnchors(Transform root, Shape s, float roofTop, float centerZ, Transform cabin)
    {
        var anchors = new List<Transform>();
        var knob = Palette.Mat(Palette.Anchor, emission: Palette.Anchor * 0.35f);
        for (int i = 0; i < s.AnchorCount; i++)
        {
            // A lone anchor goes to centerZ. A pair ignores it and sits 2 in from each end, front
            // first, which sets the order of the returned list; for the bus, z = 2.25 and -2.25.
            float z = s.AnchorCount == 1 ? centerZ : (i == 0 ? s.Length / 2 - 2f : -s.Length / 2 + 2f);
            var anchor = new GameObject("Anchor", root);
            anchor.transform.localPosition = new Vector3(0, roofTop + 0.35f, z);
            Prims.Part(anchor.transform, "Knob", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.55f), knob);
            Prims.Part(anchor.transform, "Post", PrimitiveMesh.Cylinder, new Vector3(0, -0.25f, 0), new Vector3(0.15f, 0.4f, 0.15f), Palette.Mat(Palette.LampPost));
            anchors.Add(anchor.transform);
        }
        return anchors;
    }

    /// <summary>A helicopter facing +z, hovering origin at its belly; returns the anchor under it.</summary>
    public static Transform BuildHelicopter(Transform root, Color body)
    {
        Prims.Part(root, "Cabin", PrimitiveMesh.Sphere, new Vector3(0, 1.2f, 0.4f), new Vector3(2.4f, 2.0f, 3.2f), Palette.Mat(body));
        Prims.Part(root, "Window", PrimitiveMesh.Sphere, new Vector3(0, 1.45f, 1.45f), new Vector3(1.7f, 1.2f, 1.2f), Palette.Mat(Palette.Glass));
        Prims.Box(root, "Tail", new Vector3(0, 1.5f, -2.6f), new Vector3(0.45f, 0.45f, 3.6f), body);
        Prims.Box(root, "TailFin", new Vector3(0, 2.1f, -4.2f), new Vector3(0.15f, 1.1f, 0.7f), body);
        var rotor = Prims.Box(root, "Rotor", new Vector3(0, 2.45f, 0.3f), new Vector3(7.5f, 0.08f, 0.4f), Palette.Tyre);
        // A child's scale is multiplied by its parent's, so these ratios cancel the rotor's own:
        // the blade ends up 0.4 wide and 7.5 long, crossing the first. If the rotor is resized,
        // both ratios must follow.
        Prims.Box(rotor.transform, "Blade2", Vector3.Zero, new Vector3(0.4f / 7.5f, 1f, 7.5f / 0.4f), Palette.Tyre);
        foreach (var sx in new[] { -1f, 1f })
            Prims.Box(root, "Skid", new Vector3(sx * 0.9f, 0.05f, 0.4f), new Vector3(0.12f, 0.12f, 3f), Palette.LampPost);

        var anchor = new GameObject("Anchor", root);
        anchor.transform.localPosition = new Vector3(0, -1.2f, 0.4f);
        Prims.Part(anchor.transform, "Knob", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.6f), Palette.Mat(Palette.Anchor, emission: Palette.Anchor * 0.35f));
        Prims.Part(anchor.transform, "Line", PrimitiveMesh.Cylinder, new Vector3(0, 0.65f, 0), new Vector3(0.06f, 1.3f, 0.06f), Palette.Mat(Palette.Tyre));
        return anchor.transform;
    }
}
