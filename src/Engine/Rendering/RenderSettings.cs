using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>The scene's sky material, ambient light and fog; every engine run starts with the defaults.</summary>
public static class RenderSettings
{
    public static Material? skybox;
    public static Color ambientLight;
    public static bool fog;
    public static Color fogColor;
    public static float fogStartDistance;
    public static float fogEndDistance;

    static RenderSettings() => Reset();

    internal static void Reset()
    {
        skybox = null;
        ambientLight = new Color(0.45f, 0.45f, 0.5f);
        fog = true;
        fogColor = new Color(0.75f, 0.85f, 0.95f);
        fogStartDistance = 60f;
        fogEndDistance = 220f;
    }
}
