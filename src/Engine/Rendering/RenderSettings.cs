using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>The scene's sky material, ambient light and fog.</summary>
public static class RenderSettings
{
    public static Material? skybox;
    public static Color ambientLight = new(0.45f, 0.45f, 0.5f);
    public static bool fog = true;
    public static Color fogColor = new(0.75f, 0.85f, 0.95f);
    public static float fogStartDistance = 60f;
    public static float fogEndDistance = 220f;
}
