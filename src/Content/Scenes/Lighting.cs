using Hookline.Content.Art;

namespace Hookline.Content.Scenes;

/// <summary>The sun and the default sky; levels change them through their environment settings.</summary>
public static class Lighting
{
    public static readonly Material DaySky = new(Color.Hex("#5AB4FF"), "Day Sky") { secondaryColor = Color.Hex("#DFF3FF") };

    public static void Build()
    {
        var sun = new GameObject("Directional Light");
        sun.transform.rotation = Quat.Euler(50, -30, 0);
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFF4E0");
        light.intensity = 1.1f;
        RenderSettings.skybox = DaySky;
        RenderSettings.fogColor = DaySky.secondaryColor;
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.6f);
    }
}
