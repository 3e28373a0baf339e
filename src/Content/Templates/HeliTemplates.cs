using Hookline.Content.Art;

namespace Hookline.Content.Templates;

/// <summary>Helicopter templates for the air lanes: a trigger body on the traffic layer and the anchor hanging below.</summary>
public static class HeliTemplates
{
    public static GenericVehicle Build(string name, Color body)
    {
        var root = GameObject.CreateTemplate(name);
        root.layer = RaceLayers.Traffic;
        var anchor = VehicleModels.BuildHelicopter(root.transform, body);
        Parts.Box(root, new Vector3(2.6f, 2.4f, 5f), new Vector3(0, 1.2f, 0), trigger: true);
        // Air lanes fly about as high as the camera: a helicopter passing it fades before its rotor fills the view.
        Prims.SeeThrough(root, new Vector3(0, 1.25f, -0.25f), new Vector3(7.5f, 2.6f, 8.6f), nearDistance: 10f);
        Parts.Anchor(anchor);
        var heli = root.AddComponent<GenericVehicle>();
        heli.AutoConfigure();
        return heli;
    }
}
