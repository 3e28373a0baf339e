/*
 * Assembles the whole demo world in code, from sky to UI, when the scene is built. Build runs the
 * steps in order because later ones need earlier results: the traffic step returns the lead car,
 * the rider is placed behind it and roped to it, and the camera follows the rider. Static and Part
 * make the visible primitives, the first for scenery at world positions and the second for pieces
 * that travel with a parent. Nothing is animated here; DemoMover, DemoRope and DemoFollowCamera,
 * attached along the way, do that each frame. Block sizes, colours and car spacing come from
 * GameRandom.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Desktop.Demo;

/// <summary>
/// Builds the demo: a long road with lane marks, pavements, blocks and trees (static scenery), three
/// lanes of moving cars, a rider on a rope behind one of them with a trail and sparks, a sun, sky, fog
/// and the canvas of <see cref="DemoHud"/>.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Also the wrap length of every mover, so cars and rider loop over the same stretch. Divided
    /// by CarsPerLane it gives the 24 units between car slots.
    /// </summary>
    const float RoadLength = 480f;
    /// <summary>
    /// Distance between lane centres, which lie at x = -4, 0 and 4; road width, pavements, lane
    /// marks, trees and coins are derived from it.
    /// </summary>
    const float LaneSpace = 4f;
    const int CarsPerLane = 20;

    static readonly Color[] CarColors =
    {
        Color.Hex("#FF3B5C"), Color.Hex("#FFB020"), Color.Hex("#2EC4F1"), Color.Hex("#7A5CFF"),
        Color.Hex("#22D07A"), Color.Hex("#FF6FB5"), Color.Hex("#FFE14D"),
    };

    static readonly Color[] BlockColors =
    {
        Color.Hex("#FF8A65"), Color.Hex("#FFD54F"), Color.Hex("#4FC3F7"), Color.Hex("#BA68C8"),
        Color.Hex("#81C784"), Color.Hex("#F06292"), Color.Hex("#FFFFFF"),
    };

    public static void Build()
    {
        BuildEnvironment();
        BuildScenery();
        var lead = BuildTraffic();
        var rider = BuildRider(lead);
        BuildCamera(rider);
        DemoHud.Build();
    }

    static void BuildEnvironment()
    {
        RenderSettings.skybox = new Material(Color.Hex("#3A8DFF"), "Sky") { secondaryColor = Color.Hex("#CDEBFF") };
        RenderSettings.fog = true;
        // The same colour as the sky's secondary one, so distant scenery fades into the backdrop
        // instead of showing as tinted shapes.
        RenderSettings.fogColor = Color.Hex("#CDEBFF");
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 200f;
        RenderSettings.ambientLight = new Color(0.55f, 0.58f, 0.68f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.75f;
    }

    static void BuildScenery()
    {
        var root = new GameObject("Scenery");
        var asphalt = new Material(Color.Hex("#4A4E5A"), "Asphalt");
        var paint = new Material(Color.Hex("#FFFFFF"), "Paint") { emission = new Color(0.15f, 0.15f, 0.15f) };
        var pavement = new Material(Color.Hex("#D9D4C7"), "Pavement");
        var grass = new Material(Color.Hex("#7BD36B"), "Grass");
        var trunk = new Material(Color.Hex("#8D5A3B"), "Trunk");
        var leaves = new Material(Color.Hex("#3FBF5F"), "Leaves");

        float mid = RoadLength * 0.5f;
        // The slabs are stacked by height: the ground's top is at -0.1, the road fills -0.1 to 0,
        // and the lane marks reach 0.03. Keeping the tops apart avoids flicker between coplanar
        // faces. Ground and road extend past RoadLength at both ends, so their edges stay away
        // from the looped stretch.
        Static(root, "Ground", PrimitiveMesh.Cube, new Vector3(0f, -0.6f, mid), new Vector3(400f, 1f, RoadLength + 400f), grass);
        Static(root, "Road", PrimitiveMesh.Cube, new Vector3(0f, -0.05f, mid), new Vector3(LaneSpace * 3f + 1f, 0.1f, RoadLength + 200f), asphalt);
        // The centre is at 6 + 2.5 = 8.5 and the width is 4, so the inner edge is at 6.5, exactly
        // where the 13-wide road ends.
        for (int side = -1; side <= 1; side += 2)
            Static(root, "Pavement", PrimitiveMesh.Cube, new Vector3(side * (LaneSpace * 1.5f + 2.5f), 0.05f, mid), new Vector3(4f, 0.3f, RoadLength + 200f), pavement);

        // Marks sit at x = -2 and 2, halfway between lane centres; 3 long in steps of 8, they
        // leave gaps of 5.
        for (float z = -20f; z < RoadLength + 60f; z += 8f)
            for (int lane = -1; lane <= 1; lane += 2)
                Static(root, "LaneMark", PrimitiveMesh.Cube, new Vector3(lane * LaneSpace * 0.5f, 0.01f, z), new Vector3(0.2f, 0.04f, 3f), paint);

        // One row every 14 units, each with a block and a tree per side. Roofs are 10.6 deep,
        // which leaves 3.4 between neighbours.
        for (float z = -20f; z < RoadLength + 80f; z += 14f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float height = GameRandom.Range(6f, 26f);
                var color = BlockColors[GameRandom.Range(0, BlockColors.Length)];
                // At the nearest, 17, the block's inner face is at 12.5, clear of the pavement
                // that ends at 10.5.
                float x = side * GameRandom.Range(17f, 22f);
                // Raising the centre by half the height stands the block on y = 0, whatever height
                // was drawn. The material is new for each block because its colour is random; the
                // other scenery shares its materials.
                Static(root, "Block", PrimitiveMesh.Cube, new Vector3(x, height * 0.5f, z), new Vector3(9f, height, 10f), new Material(color, "Block"));
                Static(root, "Roof", PrimitiveMesh.Cube, new Vector3(x, height + 0.3f, z), new Vector3(9.6f, 0.6f, 10.6f), pavement);
                // Gives 9.2, which is on the pavement; the z + 7 below puts the tree midway
                // between two rows of blocks.
                float tx = side * (LaneSpace * 1.5f + 3.2f);
                Static(root, "Trunk", PrimitiveMesh.Cylinder, new Vector3(tx, 1f, z + 7f), new Vector3(0.35f, 1f, 0.35f), trunk);
                Static(root, "Crown", PrimitiveMesh.Sphere, new Vector3(tx, 2.8f, z + 7f), new Vector3(2.6f, 2.6f, 2.6f), leaves);
            }
        }
    }

    /// <summary>
    /// Fills three lanes with cars and returns the third car of the middle lane, which the rider
    /// hangs on.
    /// </summary>
    static Transform BuildTraffic()
    {
        Transform? lead = null;
        var glass = new Material(Color.Hex("#1D2740"), "Glass");
        var tyre = new Material(Color.Hex("#202020"), "Tyre");
        var lamp = new Material(Color.Hex("#FFF3B0"), "Lamp") { emission = new Color(1f, 0.9f, 0.5f), unlit = true };
        for (int lane = -1; lane <= 1; lane++)
        {
            for (int i = 0; i < CarsPerLane; i++)
            {
                // Slots are 24 apart with up to 6 of jitter, so two cars in a lane start at least
                // 18 apart. The largest start, 19 * 24 + 6 = 462, is still below the wrap end at
                // 470.
                float z = i * (RoadLength / CarsPerLane) + GameRandom.Range(0f, 6f);
                var body = new Material(CarColors[GameRandom.Range(0, CarColors.Length)], "CarBody");
                var car = BuildCar(new Vector3(lane * LaneSpace, 0f, z), body, glass, tyre, lamp);
                var mover = car.AddComponent<DemoMover>();
                // Speeds are 6.5, 9 and 11.5 from left to right. Cars in one lane share speed and
                // wrap range, so their spacing holds and they never run into each other.
                mover.speed = 9f + lane * 2.5f;
                mover.wrapStart = -10f;
                mover.wrapLength = RoadLength;
                if (lane == 0 && i == 2) lead = car.transform;
            }
        }
        // Non-null as long as CarsPerLane is above 2, since the loop then reaches i == 2 in lane
        // 0.
        return lead!;
    }

    /// <summary>
    /// The car's origin is at road level under its middle, and its front faces +z, the way
    /// DemoMover drives it. Glass, tyre and lamp materials are shared by all cars; the body
    /// material is the car's own.
    /// </summary>
    static GameObject BuildCar(Vector3 position, Material body, Material glass, Material tyre, Material lamp)
    {
        var car = new GameObject("Car");
        car.transform.position = position;
        Part(car, PrimitiveMesh.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.8f, 4.2f), body);
        Part(car, PrimitiveMesh.Cube, new Vector3(0f, 1.45f, -0.3f), new Vector3(1.6f, 0.65f, 2.2f), glass);
        Part(car, PrimitiveMesh.Cube, new Vector3(0f, 1.8f, -0.3f), new Vector3(1.65f, 0.08f, 2.25f), body);
        for (int side = -1; side <= 1; side += 2)
        {
            // The quarter turn about z lays the cylinder's axis across the car, so its thin 0.14
            // side becomes the tyre's width.
            for (int axle = -1; axle <= 1; axle += 2)
                Part(car, PrimitiveMesh.Cylinder, new Vector3(side * 0.9f, 0.38f, axle * 1.35f), new Vector3(0.75f, 0.14f, 0.75f), tyre)
                    .transform.localRotation = Quat.Euler(0f, 0f, 90f);
            // The body ends at z = 2.1, so a lamp centred at 2.11 sticks out slightly and stays
            // visible.
            Part(car, PrimitiveMesh.Cube, new Vector3(side * 0.6f, 0.8f, 2.11f), new Vector3(0.4f, 0.18f, 0.05f), lamp);
        }
        return car;
    }

    static Transform BuildRider(Transform lead)
    {
        var rider = new GameObject("Rider");
        // Starts 9 behind the lead car, so BuildTraffic must already have placed it.
        rider.transform.position = lead.position + new Vector3(0f, 0.9f, -9f);
        var mover = rider.AddComponent<DemoMover>();
        // Must equal the middle lane's speed (9 + 0 * 2.5), and the wrap values must match too, or
        // the gap to the lead car would drift and the rope would stretch.
        mover.speed = 9f;
        mover.wrapStart = -10f;
        mover.wrapLength = RoadLength;
        // Swings around the x the rider has at Start, here 0, so it stays within 1.2 either side
        // of the middle lane's centre.
        mover.sway = 1.2f;
        var suit = new Material(Color.Hex("#FF7A1A"), "Suit");
        var board = new Material(Color.Hex("#7A5CFF"), "Board");
        var skin = new Material(Color.Hex("#FFD2B0"), "Skin");
        Part(rider, PrimitiveMesh.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.55f, 0.6f, 0.55f), suit);
        Part(rider, PrimitiveMesh.Sphere, new Vector3(0f, 1.85f, 0f), new Vector3(0.45f, 0.45f, 0.45f), skin);
        Part(rider, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 0.08f, 1.6f), board);

        var line = rider.AddComponent<LineRenderer>();
        line.widthMultiplier = 0.08f;
        line.startColor = Color.Hex("#FFF6D0");
        line.endColor = Color.Hex("#FFE14D");
        var rope = rider.AddComponent<DemoRope>();
        // DemoRope writes the rider as point 0 and the car as point 1, so the line's start colour
        // is at the rider's end.
        rope.from = rider.transform;
        rope.to = lead;
        rope.line = line;

        var trail = rider.AddComponent<TrailRenderer>();
        // At a speed of 9, 0.8 seconds leaves a trail of about 7 units, fading to transparent at
        // its tail.
        trail.time = 0.8f;
        trail.startWidth = 0.5f;
        trail.startColor = Color.Hex("#7A5CFF").WithAlpha(0.8f);
        trail.endColor = Color.Hex("#2EC4F1").WithAlpha(0f);

        var sparks = new GameObject("Sparks", rider.transform);
        // The rear end of the board, which is 1.6 long; the half turn about y then sends the
        // sparks backwards. As a child of the rider the emitter moves along with it.
        sparks.transform.localPosition = new Vector3(0f, 0.1f, -0.8f);
        sparks.transform.localRotation = Quat.Euler(-30f, 180f, 0f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.loop = true;
        // With a lifetime of 0.6 seconds, about 18 particles are alive at once.
        ps.rateOverTime = 30f;
        ps.startSpeed = 3f;
        ps.startSize = 0.25f;
        ps.startLifetime = 0.6f;
        ps.gravityModifier = 0.5f;
        ps.startColor = Color.Hex("#FFE14D");
        ps.endColor = Color.Hex("#FF3B5C").WithAlpha(0f);

        for (int i = 0; i < 6; i++)
        {
            var coin = new GameObject("Coin");
            // The remainder cycles through the lanes while z climbs by 9: i = 4 gives x = 0 and z
            // = 66. The coins have no parent, so they stay put while the rider passes.
            coin.transform.position = new Vector3((i % 3 - 1) * LaneSpace, 1.5f, 30f + i * 9f);
            var sprite = coin.AddComponent<SpriteRenderer>();
            sprite.icon = "coin";
            sprite.size = 1.2f;
            sprite.color = Color.Hex("#FFD23F");
        }
        return rider.transform;
    }

    static void BuildCamera(Transform rider)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        // Twice the distance at which the fog is complete, so scenery is hidden by fog before it
        // is clipped.
        camera.farClipPlane = 400f;
        // No position is set here, as DemoFollowCamera places the camera from the target in
        // LateUpdate.
        cam.AddComponent<DemoFollowCamera>().target = rider;
    }

    static GameObject Static(GameObject root, string name, PrimitiveMesh shape, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name, root.transform) { isStatic = true };
        go.transform.position = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = shape;
        r.material = material;
        return go;
    }

    /// <summary>
    /// Position and scale are local to the parent, which itself stays unscaled, so one mover on the
    /// parent carries all its parts. The part is returned so that a caller can turn it, as BuildCar
    /// does with the tyres.
    /// </summary>
    static GameObject Part(GameObject parent, PrimitiveMesh shape, Vector3 localPosition, Vector3 scale, Material material)
    {
        var go = new GameObject(parent.name + "Part", parent.transform);
        go.transform.localPosition = localPosition;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = shape;
        r.material = material;
        return go;
    }
}
