using System.Numerics;
using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// One texture holding what effects sample: a white cell (ribbons), a soft dot (particles) and every
/// procedural icon in white (sprites), so all effects draw with one material.
/// </summary>
public sealed class EffectAtlas : IDisposable
{
    const int Size = 1024;
    const int Cell = 128;
    const int Padding = 4;
    const int WhiteCell = 0;
    const int DotCell = 1;
    const int FirstIconCell = 2;

    readonly RenderTexture2D target;
    readonly Dictionary<string, int> iconCells = new();

    public EffectAtlas()
    {
        target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangleRec(CellRect(WhiteCell, 0), Color.White);
        var dot = CellRect(DotCell, Padding);
        Raylib.DrawCircleGradient((int)(dot.X + dot.Width / 2), (int)(dot.Y + dot.Height / 2), dot.Width / 2, Color.White, new Color(255, 255, 255, 0));
        for (int i = 0; i < IconPainter.Names.Length; i++)
        {
            iconCells[IconPainter.Names[i]] = FirstIconCell + i;
            IconPainter.Draw(IconPainter.Names[i], CellRect(FirstIconCell + i, Padding), Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        White = Centre(WhiteCell);
    }

    public Texture2D Texture => target.Texture;

    /// <summary>Texture coordinates inside the white cell.</summary>
    public readonly Vector2 White;

    /// <summary>Corners (top-left, bottom-right) of the soft dot.</summary>
    public (Vector2, Vector2) Dot => Corners(DotCell);

    /// <summary>Corners of an icon, or of the soft dot for an unknown name.</summary>
    public (Vector2, Vector2) Icon(string name) => Corners(iconCells.TryGetValue(name, out int cell) ? cell : DotCell);

    static Rectangle CellRect(int cell, int padding) =>
        new(cell % (Size / Cell) * Cell + padding, cell / (Size / Cell) * Cell + padding, Cell - 2 * padding, Cell - 2 * padding);

    /// <summary>A render texture is stored bottom-up: a drawing row y is texture row 1 - y.</summary>
    static (Vector2, Vector2) Corners(int cell)
    {
        var r = CellRect(cell, Padding);
        return (new Vector2(r.X / Size, 1f - r.Y / Size), new Vector2((r.X + r.Width) / Size, 1f - (r.Y + r.Height) / Size));
    }

    static Vector2 Centre(int cell)
    {
        var (a, b) = Corners(cell);
        return (a + b) * 0.5f;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
