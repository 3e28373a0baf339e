using Hookline.Content.Art;

namespace Hookline.Content.Templates;

/// <summary>
/// Road traffic templates: one car of each kind, a solid box on the traffic layer, roof anchors, the ride
/// trigger over the roof and the driver point. Busy kinds (buses, trucks) rarely leave their lane.
/// </summary>
public static class CarTemplates
{
    const float Clearance = 0.35f;

    public static Car Build(CarKind kind, Color body)
    {
        var root = GameObject.CreateTemplate("Car_" + kind);
        var anchors = VehicleModels.BuildCar(root.transform, kind, body);
        var shape = VehicleModels.ShapeOf(kind);
        float height = Clearance + shape.BodyHeight + (kind == CarKind.Truck ? 2.2f : shape.CabinHeight);
        return Assemble(root, anchors, new Vector3(shape.Width, height, shape.Length), TurnLikelyness(kind));
    }

    /// <summary>The car component, colliders and triggers on a finished look with its anchor nodes.</summary>
    public static Car Assemble(GameObject root, List<Transform> anchorNodes, Vector3 size, float turnLikelyness)
    {
        root.layer = RaceLayers.Traffic;
        Parts.Box(root, size, new Vector3(0, size.Y / 2, 0), trigger: false);
        // Traffic passes under the camera at the bottom of the view and only fades when it hides the rider.
        Prims.SeeThrough(root, new Vector3(0, size.Y / 2, 0), size, nearDistance: 0f);
        var car = root.AddComponent<Car>();
        car.turnLikelyness = turnLikelyness;
        foreach (var node in anchorNodes) Parts.Anchor(node);
        car.driverParticle = root.transform.Find("Driver");
        car.hackyRide = Ride(root.transform.Find("Ride"), car, size);
        car.AutoConfigure();
        return car;
    }

    static CarHackyRide Ride(Transform node, Car car, Vector3 size)
    {
        if (node == null) return null;
        node.gameObject.layer = RaceLayers.Triggers;
        Parts.Box(node.gameObject, new Vector3(size.X * 0.9f, 1.4f, size.Z * 0.8f), Vector3.Zero, trigger: true);
        var ride = node.gameObject.AddComponent<CarHackyRide>();
        ride.car = car;
        ride.maxRideTime = 2.5f;
        // Applied as an acceleration during one physics step: a hop up and forward off the roof.
        ride.kickForce = new Vector3(0f, 450f, 700f);
        ride.maxForce = 25f;
        ride.distanceMultiplyer = 4f;
        ride.velocityMultiplyer = 3f;
        return ride;
    }

    static float TurnLikelyness(CarKind kind) => kind switch
    {
        CarKind.Bus or CarKind.Truck => 0.1f,
        CarKind.Taxi => 0.35f,
        _ => 0.25f,
    };
}
