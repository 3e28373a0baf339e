using System.Numerics;
using Hookline.Engine.Rendering;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a vertical gradient from the sky material's zenith colour to its horizon
/// colour at the camera's horizon line, horizon colour below. Without a sky material, the camera's
/// background colour.
/// </summary>
public static class SkyPainter
{
    public static void Draw(Camera? camera, int width, int height)
    {
        var sky = RenderSettings.skybox;
        if (camera == null || sky == null)
        {
            Raylib.ClearBackground(GlSpace.ToBytes(camera != null ? camera.backgroundColor : Hookline.Engine.Core.Color.black));
            return;
        }
        var zenith = GlSpace.ToBytes(sky.color);
        var horizon = GlSpace.ToBytes(sky.secondaryColor);
        Raylib.ClearBackground(horizon);
        int line = (int)MathF.Min(height, HorizonRow(camera, height));
        if (line > 0) Raylib.DrawRectangleGradientV(0, 0, width, line, zenith, horizon);
    }

    /// <summary>Screen row (from the top) where the horizon sits for this camera.</summary>
    public static float HorizonRow(Camera camera, int height)
    {
        var f = camera.transform.forward;
        float pitch = MathF.Atan2(f.Y, new Vector2(f.X, f.Z).Length());
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float ndc = MathF.Tan(-pitch) / tanHalf;
        return (1f - ndc) * 0.5f * height;
    }
}
