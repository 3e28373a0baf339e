using System.Numerics;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// The contact sheet's grid for a number of shots of one size: a title band, then rows of thumbnails, each with two
/// lines of label below. Thumbnails are a third of a portrait shot's width or a quarter of a landscape one's, smaller
/// while the sheet would be taller than <see cref="MaxSide"/>; the rows are about <see cref="SheetWidth"/> wide.
/// </summary>
readonly record struct SheetLayout(int ThumbWidth, int ThumbHeight, int Columns, int Rows)
{
    public const int SheetWidth = 2000;
    public const int MaxSide = 8192;
    public const int Gap = 14;
    public const int Margin = 24;
    public const int TitleHeight = 64;
    public const float LabelSize = 17f;
    const float SmallestScale = 0.05f;

    static int LabelHeight => (int)(LabelSize * 2.6f);

    public int CellWidth => ThumbWidth + Gap;
    public int CellHeight => ThumbHeight + LabelHeight + Gap;
    public int Width => 2 * Margin + Columns * CellWidth - Gap;
    public int Height => Margin + TitleHeight + Rows * CellHeight + Margin;

    /// <summary>The top-left corner of shot <paramref name="index"/>'s thumbnail.</summary>
    public Vector2 Cell(int index) => new(Margin + index % Columns * CellWidth, Margin + TitleHeight + index / Columns * CellHeight);

    public static SheetLayout For(int shotWidth, int shotHeight, int count)
    {
        float scale = shotHeight > shotWidth ? 1f / 3f : 1f / 4f;
        while (true)
        {
            var layout = At(shotWidth, shotHeight, count, scale);
            if (layout.Height <= MaxSide || scale < SmallestScale) return layout;
            scale *= 0.9f;
        }
    }

    static SheetLayout At(int shotWidth, int shotHeight, int count, float scale)
    {
        int w = Math.Max(1, (int)(shotWidth * scale)), h = Math.Max(1, (int)(shotHeight * scale));
        int columns = Math.Max(1, (SheetWidth - 2 * Margin + Gap) / (w + Gap));
        return new SheetLayout(w, h, columns, (Math.Max(1, count) + columns - 1) / columns);
    }
}
