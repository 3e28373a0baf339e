using System.Numerics;
using Hookline.Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// One picture of many shots: a title, then a grid of thumbnails in the order the shots were taken, each with its
/// number and label (a label "place · moment" takes two lines). Drawn on the graphics card into an off-screen
/// texture, about 2000 pixels wide and never taller than <see cref="MaxSide"/>.
/// </summary>
static class ContactSheet
{
    const int SheetWidth = 2000;
    const int MaxSide = 8192;
    const int Gap = 14;
    const int Margin = 24;
    const int TitleHeight = 64;
    const float LabelSize = 17f;
    const float TitleSize = 34f;
    static readonly Color Background = new(24, 26, 34, 255);
    static readonly Color Caption = new(225, 228, 240, 255);
    static readonly Color Muted = new(150, 156, 176, 255);

    public static bool Write(string path, string title, IReadOnlyList<(string path, string label)> shots, Font font)
    {
        var (thumbWidth, thumbHeight) = ThumbnailSize(shots[0].path, shots.Count);
        if (thumbWidth <= 0) return false;
        int cellWidth = thumbWidth + Gap, cellHeight = thumbHeight + (int)(LabelSize * 2.6f) + Gap;
        int columns = Math.Max(1, (SheetWidth - 2 * Margin + Gap) / cellWidth);
        int rows = (shots.Count + columns - 1) / columns;
        int width = 2 * Margin + columns * cellWidth - Gap, height = Margin + TitleHeight + rows * cellHeight + Margin;

        var target = Raylib.LoadRenderTexture(width, height);
        var thumbnails = new List<Texture2D>();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        Raylib.DrawTextEx(font, title, new Vector2(Margin, Margin), TitleSize, 0f, Caption);
        for (int i = 0; i < shots.Count; i++)
        {
            var cell = new Vector2(Margin + i % columns * cellWidth, Margin + TitleHeight + i / columns * cellHeight);
            var thumbnail = Thumbnail(shots[i].path, thumbWidth, thumbHeight);
            if (thumbnail is Texture2D texture)
            {
                thumbnails.Add(texture);
                Raylib.DrawTexture(texture, (int)cell.X, (int)cell.Y, Color.White);
            }
            Label(font, $"{i + 1}  {shots[i].label}", cell + new Vector2(0f, thumbHeight + 4f), thumbWidth);
        }
        Raylib.EndTextureMode();
        foreach (var texture in thumbnails) Raylib.UnloadTexture(texture);

        var sheet = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref sheet);
        bool ok = Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        if (ok) Log.Info($"Contact sheet written to {path}");
        else Log.Error($"Contact sheet '{path}' not written.");
        return ok;
    }

    /// <summary>A third of a portrait shot's width, a quarter of a landscape one's, smaller if the sheet would grow too tall.</summary>
    static (int, int) ThumbnailSize(string firstShot, int count)
    {
        var image = Raylib.LoadImage(firstShot);
        int w = image.Width, h = image.Height;
        Raylib.UnloadImage(image);
        if (w <= 0 || h <= 0) return (0, 0);
        float scale = h > w ? 1f / 3f : 1f / 4f;
        while (true)
        {
            int tw = Math.Max(1, (int)(w * scale)), th = Math.Max(1, (int)(h * scale));
            int columns = Math.Max(1, (SheetWidth - 2 * Margin + Gap) / (tw + Gap));
            int rows = (count + columns - 1) / columns;
            if (Margin * 2 + TitleHeight + rows * (th + (int)(LabelSize * 2.6f) + Gap) <= MaxSide || scale < 0.05f) return (tw, th);
            scale *= 0.9f;
        }
    }

    static Texture2D? Thumbnail(string path, int width, int height)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0) return null;
        Raylib.ImageResize(ref image, width, height);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>The number and place on the first line, the moment on the second, each cut to the cell's width.</summary>
    static void Label(Font font, string label, Vector2 at, int width)
    {
        int split = label.IndexOf(" · ", StringComparison.Ordinal);
        string first = split < 0 ? label : label[..split];
        string second = split < 0 ? "" : label[(split + 3)..];
        Raylib.DrawTextEx(font, Fit(font, first, width), at, LabelSize, 0f, Muted);
        Raylib.DrawTextEx(font, Fit(font, second, width), at + new Vector2(0f, LabelSize * 1.15f), LabelSize, 0f, Caption);
    }

    static string Fit(Font font, string text, int width)
    {
        if (Raylib.MeasureTextEx(font, text, LabelSize, 0f).X <= width) return text;
        while (text.Length > 1 && Raylib.MeasureTextEx(font, text + "…", LabelSize, 0f).X > width) text = text[..^1];
        return text + "…";
    }
}
