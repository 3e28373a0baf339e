/*
 * Composes saved screenshots into one labelled picture and exports it as an image file. Write
 * takes the layout from the first shot's size, draws title, thumbnails and captions into a render
 * texture, then reads that back and saves it. It needs raylib's window to be open and must not run
 * inside another texture mode.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// One picture of many shots (<see cref="SheetLayout"/>): a title, then a grid of thumbnails in the order the shots
/// were taken, each with its number and label (a label "place · moment" takes two lines). Drawn on the graphics card
/// into an off-screen texture.
/// </summary>
static class ContactSheet
{
    const float TitleSize = 34f;
    static readonly Color Background = new(24, 26, 34, 255);
    static readonly Color Caption = new(225, 228, 240, 255);
    static readonly Color Muted = new(150, 156, 176, 255);

    /// <summary>
    /// The list must hold at least one shot, since the first sets the proportions of all cells.
    /// Returns false if that one cannot be loaded or the export fails.
    /// </summary>
    public static bool Write(string path, string title, IReadOnlyList<(string path, string label)> shots, Font font)
    {
        var first = Raylib.LoadImage(shots[0].path);
        int shotWidth = first.Width, shotHeight = first.Height;
        Raylib.UnloadImage(first);
        if (shotWidth <= 0 || shotHeight <= 0) return false;
        var layout = SheetLayout.For(shotWidth, shotHeight, shots.Count);

        var target = Raylib.LoadRenderTexture(layout.Width, layout.Height);
        var thumbnails = new List<Texture2D>();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        Raylib.DrawTextEx(font, title, new Vector2(SheetLayout.Margin, SheetLayout.Margin), TitleSize, 0f, Caption);
        for (int i = 0; i < shots.Count; i++)
        {
            var cell = layout.Cell(i);
            var thumbnail = Thumbnail(shots[i].path, layout.ThumbWidth, layout.ThumbHeight);
            if (thumbnail is Texture2D texture)
            {
                // Raylib batches its draw calls, so each texture has to stay loaded until
                // EndTextureMode has flushed them.
                thumbnails.Add(texture);
                Raylib.DrawTexture(texture, (int)cell.X, (int)cell.Y, Color.White);
            }
            // The caption is drawn even without a thumbnail, so a shot that fails to load leaves a
            // numbered gap.
            Label(font, $"{i + 1}  {shots[i].label}", cell + new Vector2(0f, layout.ThumbHeight + 4f), layout.ThumbWidth);
        }
        Raylib.EndTextureMode();
        foreach (var texture in thumbnails) Raylib.UnloadTexture(texture);

        var sheet = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures are stored bottom row first, so without this the sheet would be upside
        // down.
        Raylib.ImageFlipVertical(ref sheet);
        bool ok = Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        if (ok) Log.Info($"Contact sheet written to {path}");
        else Log.Error($"Contact sheet '{path}' not written.");
        return ok;
    }

    /// <summary>
    /// Stretches the picture to exactly the given size; null means it could not be loaded. The
    /// caller must unload the texture.
    /// </summary>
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
        // Only the first separator splits, and it is three characters long: "3  shop · open"
        // becomes "3  shop" and "open".
        int split = label.IndexOf(" · ", StringComparison.Ordinal);
        string first = split < 0 ? label : label[..split];
        string second = split < 0 ? "" : label[(split + 3)..];
        Raylib.DrawTextEx(font, Fit(font, first, width), at, SheetLayout.LabelSize, 0f, Muted);
        Raylib.DrawTextEx(font, Fit(font, second, width), at + new Vector2(0f, SheetLayout.LabelSize * 1.15f), SheetLayout.LabelSize, 0f, Caption);
    }

    /// <summary>
    /// Drops characters from the end until the text and its ellipsis fit, but keeps at least one.
    /// It must measure with the size and spacing that Label draws with.
    /// </summary>
    static string Fit(Font font, string text, int width)
    {
        if (Raylib.MeasureTextEx(font, text, SheetLayout.LabelSize, 0f).X <= width) return text;
        while (text.Length > 1 && Raylib.MeasureTextEx(font, text + "…", SheetLayout.LabelSize, 0f).X > width) text = text[..^1];
        return text + "…";
    }
}
