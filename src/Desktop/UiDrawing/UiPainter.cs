using System.Numerics;
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;
using Hookline.Engine.UI;
using Raylib_cs;
using Text = Hookline.Engine.UI.Text;
using Image = Hookline.Engine.UI.Image;

namespace Hookline.Desktop.UiDrawing;

/// <summary>
/// Draws the UI's draw list over the scene, back to front: clipping by scroll views and masks with the
/// scissor, rotation about each item's pivot, the drop shadow first, then the image or text. The
/// canvas's scale is already in the rectangles and in each item's units-to-pixels factor. The keyboard
/// focus is drawn last, over everything.
/// </summary>
public sealed class UiPainter
{
    readonly List<UiDrawItem> items = new(256);
    readonly UiTextPainter textPainter;
    UiSystem? ui;

    public UiPainter(FontSet fonts) => textPainter = new UiTextPainter(fonts);

    public int ItemCount => items.Count;

    /// <summary>Takes this frame's draw list from the runtime's UI; <see cref="Draw"/> paints it.</summary>
    public void Collect(Runtime runtime)
    {
        ui = runtime.GetSystem<UiSystem>();
        if (ui == null) items.Clear();
        else ui.CollectDrawList(items);
    }

    /// <summary>
    /// Whether a plain opaque rectangle of the collected list covers the whole window (the loading screen): the scene,
    /// drawn under every UI item, cannot show.
    /// </summary>
    public bool CoversWindow(int width, int height)
    {
        foreach (var item in items)
            if (item.graphic is Image image && PlainOpaque(image, item) && Covers(item.rect, width, height)) return true;
        return false;
    }

    static bool PlainOpaque(Image image, in UiDrawItem item) =>
        image.type == ImageType.Simple && image.shape == ImageShape.Rectangle && image.icon.Length == 0 &&
        item.color.a >= 1f && !item.clipped && MathF.Abs(item.rotation) <= 0.01f;

    static bool Covers(Rect r, int width, int height) => r.x <= 0f && r.y <= 0f && r.x + r.width >= width && r.y + r.height >= height;

    public void Draw(int windowHeight)
    {
        if (ui == null || items.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        Rect clip = default;
        foreach (var item in items)
        {
            if (item.clipped != scissor || (item.clipped && item.clipRect != clip))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.clipped;
                clip = item.clipRect;
                if (scissor) BeginClip(clip, windowHeight);
            }
            DrawItem(item, windowHeight);
        }
        if (scissor) Raylib.EndScissorMode();
        FocusPainter.Draw(ui.navigation, windowHeight, Time.unscaledTime);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void BeginClip(Rect clip, int windowHeight)
    {
        var r = UiSpace.ToWindow(clip, windowHeight);
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    void DrawItem(in UiDrawItem item, int windowHeight)
    {
        bool rotated = MathF.Abs(item.rotation) > 0.01f;
        if (rotated)
        {
            var pivot = new Vector2(item.pivot.X, windowHeight - item.pivot.Y);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            // The UI's rotation is counter-clockwise with y up, which is clockwise-negative on screen.
            Rlgl.Rotatef(-item.rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }
        if (item.shadow != null)
        {
            var d = item.shadow.effectDistance * item.unitScale;
            var shadowColor = item.shadow.effectColor;
            shadowColor.a *= item.color.a;
            Paint(item.graphic, Offset(item.rect, d), windowHeight, item.unitScale, GlSpace.ToBytes(shadowColor), true);
        }
        Paint(item.graphic, item.rect, windowHeight, item.unitScale, GlSpace.ToBytes(item.color), false);
        if (rotated) Rlgl.PopMatrix();
    }

    void Paint(Graphic graphic, Rect rect, int windowHeight, float unitScale, Color color, bool asShadow)
    {
        if (color.A == 0) return;
        switch (graphic)
        {
            case Image image: ImagePainter.Draw(image, rect, windowHeight, unitScale, color, asShadow); break;
            case Text text: textPainter.Draw(text, rect, windowHeight, unitScale, color); break;
        }
    }

    static Rect Offset(Rect r, Vector2 d) => new(r.x + d.X, r.y + d.Y, r.width, r.height);
}
