using Raylib_cs;

namespace Hookline.Desktop.Drawing;

/// <summary>
/// The game's icon as an image: <see cref="IconPainter"/>'s "hookline" drawn into a texture four times larger
/// and scaled down, so that its edges are smooth. The window's icon and the desktop entry's. Needs a window.
/// </summary>
public static class AppIcon
{
    public const int FileSize = 256;
    public const int WindowSize = 128;
    const int Oversampling = 4;

    /// <summary>The square's colour: the game's secondary blue.</summary>
    static readonly Color Background = new(41, 140, 250, 255);

    /// <summary>A square RGBA image of <paramref name="size"/> pixels; the caller unloads it.</summary>
    public static Image Render(int size)
    {
        int large = size * Oversampling;
        var target = Raylib.LoadRenderTexture(large, large);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        IconPainter.Draw("hookline", new Rectangle(0, 0, large, large), Background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }
}
