using Hookline.Content.Art;

namespace Hookline.Content.Scenes;

/// <summary>
/// The sun and the default sky; levels change them through their environment settings. The light switcher
/// holds one sun per mood, and a level's environment switches on the one it names.
/// </summary>
public static class Lighting
{
    public const string DayLight = "Directional Light";
    public const string SunsetLight = "Sunset Light";
    public const string NightLight = "Night Light";
    public const string SpookyLight = "Spooky Light";

    public static readonly Material DaySky = new(Color.Hex("#5AB4FF"), "Day Sky") { secondaryColor = Color.Hex("#DFF3FF") };

    public static void Build()
    {
        var switcher = new GameObject("Lights").AddComponent<LightSwitcher>();
        Sun(switcher.transform, DayLight, Quat.Euler(50, -30, 0), Color.Hex("#FFF4E0"), 1.1f, true);
        Sun(switcher.transform, SunsetLight, Quat.Euler(18, -60, 0), Color.Hex("#FFB37A"), 1.0f, false);
        Sun(switcher.transform, NightLight, Quat.Euler(60, 20, 0), Color.Hex("#7F9CFF"), 0.55f, false);
        Sun(switcher.transform, SpookyLight, Quat.Euler(35, 40, 0), Color.Hex("#A8F0C0"), 0.7f, false);
        switcher.CollectLights();
        RenderSettings.skybox = DaySky;
        RenderSettings.fogColor = DaySky.secondaryColor;
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.6f);
    }

    static void Sun(Transform parent, string name, Quaternion rotation, Color color, float intensity, bool on)
    {
        var sun = new GameObject(name, parent);
        sun.transform.rotation = rotation;
        var light = sun.AddComponent<Light>();
        light.color = color;
        light.intensity = intensity;
        sun.SetActive(on);
    }
}
