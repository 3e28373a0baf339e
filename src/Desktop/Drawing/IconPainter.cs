/*
 * Turns an icon name into a handful of filled shapes, so no image files are loaded and an icon
 * scales to whatever rectangle it is given. Draw strips the struck-through suffix, centres a
 * square in the rectangle and hands it, wrapped in a Box with the colour, to the method for that
 * name. Those methods work in fractions of the square, and Box converts them to pixels and derives
 * darker and lighter tones from the one colour. Shapes are painted back to front, so the order of
 * calls inside an icon decides what covers what. Nothing is kept between calls, and drawing must
 * happen while raylib is in a drawing mode.
 */
using System.Numerics;
using Raylib_cs;

namespace Hookline.Desktop.Drawing;

/// <summary>
/// Procedural icons drawn with raylib shapes into a square, in screen pixels (y down). Known names:
/// coin, gear (settings), cart (shop), play, retry, video (ad), lock, check, star, arrow, plane (travel),
/// hand, close, music, sound, vibration, pause, heart, gift, home, trophy, ring, target (a ring with aiming
/// ticks), and the wardrobe's shirt, cap, crown, trail, skateboard, surfboard, the seasonal pumpkin, the game's
/// own icon (hookline: on a square of the given colour), with the other names settings, shop, ad and travel; a
/// name ending in "_off" is struck through. Unknown names draw a dot. Back-face culling must be off (triangles
/// of either winding).
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Matched by ordinal comparison and removed once, so "sound_off" is looked up as "sound".
    /// </summary>
    const string StruckSuffix = "_off";

    /// <summary>
    /// Knows reads this list and Aliases, while Draw has its own switch. A new icon needs an entry
    /// in both, or Knows will deny a name that Draw can paint.
    /// </summary>
    public static readonly string[] Names =
    {
        "coin", "gear", "cart", "play", "retry", "video", "lock", "check", "star", "arrow", "plane",
        "hand", "close", "music", "sound", "vibration", "pause", "heart", "gift", "home", "trophy", "ring", "target",
        "shirt", "cap", "crown", "trail", "skateboard", "surfboard", "pumpkin", "ghost", "hookline",
    };

    /// <summary>Other names of drawn icons.</summary>
    public static readonly string[] Aliases = { "settings", "shop", "ad", "travel" };

    /// <summary>True when <paramref name="icon"/> draws a picture of its own, not the unknown name's dot.</summary>
    public static bool Knows(string icon)
    {
        // The suffix is cut the same way as in Draw, so "gear_off" is known because "gear" is.
        string name = icon.EndsWith(StruckSuffix, StringComparison.Ordinal) ? icon[..^StruckSuffix.Length] : icon;
        return Array.IndexOf(Names, name) >= 0 || Array.IndexOf(Aliases, name) >= 0;
    }

    /// <summary>
    /// Paints the icon in the largest square that fits the area, centred along the longer side. An
    /// area of 100 by 60 at (0, 0) gives a square of 60 starting at (20, 0).
    /// </summary>
    public static void Draw(string icon, Rectangle area, Color color)
    {
        float size = MathF.Min(area.Width, area.Height);
        var box = new Box(new Vector2(area.X + (area.Width - size) * 0.5f, area.Y + (area.Height - size) * 0.5f), size, color);
        bool struck = icon.EndsWith(StruckSuffix, StringComparison.Ordinal);
        string name = struck ? icon[..^StruckSuffix.Length] : icon;
        switch (name)
        {
            case "coin": Coin(box); break;
            case "gear" or "settings": Gear(box); break;
            case "cart" or "shop": Cart(box); break;
            case "play": Play(box); break;
            case "retry": Retry(box); break;
            case "video" or "ad": Video(box); break;
            case "lock": Lock(box); break;
            case "check": Check(box); break;
            case "star": Star(box, 0.5f, 0.5f, 0.46f); break;
            case "arrow": Arrow(box); break;
            case "plane" or "travel": Plane(box); break;
            case "hand": Hand(box); break;
            case "close": Close(box); break;
            case "music": Music(box); break;
            case "sound": Sound(box); break;
            case "vibration": Vibration(box); break;
            case "pause": Pause(box); break;
            case "heart": Heart(box); break;
            case "gift": Gift(box); break;
            case "home": Home(box); break;
            case "trophy": Trophy(box); break;
            case "ring": box.Ring(0.5f, 0.5f, 0.36f, 0.48f, 0f, 360f); break;
            case "target": Target(box); break;
            case "shirt": Shirt(box); break;
            case "cap": Cap(box); break;
            case "crown": Crown(box); break;
            case "trail": Trail(box); break;
            case "skateboard": Skateboard(box); break;
            case "surfboard": Surfboard(box); break;
            case "pumpkin": Pumpkin(box); break;
            case "ghost": Ghost(box); break;
            case "hookline": GameIcon(box); break;
            // An unknown name still leaves a visible mark, and it is still struck through if it
            // carries the suffix.
            default: Raylib.DrawCircleV(box.P(0.5f, 0.5f), box.L(0.3f), color); break;
        }
        // Drawn last so that the stroke lies over the finished picture, from bottom left to top
        // right.
        if (struck) box.Line(0.15f, 0.85f, 0.85f, 0.15f, 0.09f);
    }

    /// <summary>A square drawing area with coordinates from 0 to 1 (v down).</summary>
    readonly struct Box(Vector2 origin, float size, Color color)
    {
        public readonly Color Color = color;
        public Vector2 P(float u, float v) => new(origin.X + u * size, origin.Y + v * size);
        public float L(float units) => units * size;
        /// <summary>
        /// Scales each channel towards black and keeps the alpha. The factor must stay within 0 to
        /// 1 for the result to fit a byte; 200 with 0.5 gives 100.
        /// </summary>
        public Color Shade(float k) => new((byte)(Color.R * k), (byte)(Color.G * k), (byte)(Color.B * k), Color.A);
        /// <summary>
        /// Moves each channel the given part of the way to 255 and keeps the alpha, with the same 0
        /// to 1 range. The cast drops the fraction: 100 with 0.5 gives 177.5, stored as 177.
        /// </summary>
        public Color Light(float k) => new((byte)(Color.R + (255 - Color.R) * k), (byte)(Color.G + (255 - Color.G) * k), (byte)(Color.B + (255 - Color.B) * k), Color.A);
        public void Line(float u0, float v0, float u1, float v1, float thick) => Line(u0, v0, u1, v1, thick, Color);
        /// <summary>
        /// DrawLineEx ends its lines squarely, so a circle at each end rounds them and fills the
        /// corner where two lines meet. The caps reach half the thickness beyond the given points,
        /// which matters near the edge of the square.
        /// </summary>
        public void Line(float u0, float v0, float u1, float v1, float thick, Color c)
        {
            Raylib.DrawLineEx(P(u0, v0), P(u1, v1), L(thick), c);
            Raylib.DrawCircleV(P(u0, v0), L(thick) * 0.5f, c);
            Raylib.DrawCircleV(P(u1, v1), L(thick) * 0.5f, c);
        }
        public void Rect(float u, float v, float w, float h, float round) => Rect(u, v, w, h, round, Color);
        /// <summary>
        /// Roundness runs from 0 (square corners) to 1, where the shorter sides become half
        /// circles. The corner radius is half the shorter side times the roundness.
        /// </summary>
        public void Rect(float u, float v, float w, float h, float round, Color c) =>
            Raylib.DrawRectangleRounded(new Rectangle(P(u, v), L(w), L(h)), round, 6, c);
        public void Tri(float u0, float v0, float u1, float v1, float u2, float v2) => Tri(u0, v0, u1, v1, u2, v2, Color);
        public void Tri(float u0, float v0, float u1, float v1, float u2, float v2, Color c) => Raylib.DrawTriangle(P(u0, v0), P(u1, v1), P(u2, v2), c);
        public void Circle(float u, float v, float r) => Raylib.DrawCircleV(P(u, v), L(r), Color);
        public void Circle(float u, float v, float r, Color c) => Raylib.DrawCircleV(P(u, v), L(r), c);
        /// <summary>
        /// Angles are in degrees and, because y points down, run clockwise on screen: 0 is right,
        /// 90 down, 180 left and 270 up.
        /// </summary>
        public void Ring(float u, float v, float inner, float outer, float from, float to) =>
            Raylib.DrawRing(P(u, v), L(inner), L(outer), from, to, 32, Color);
    }

    /// <summary>
    /// The darker disc goes first, so the smaller face leaves a rim 0.08 wide around itself.
    /// </summary>
    static void Coin(Box b)
    {
        b.Circle(0.5f, 0.5f, 0.46f, b.Shade(0.78f));
        b.Circle(0.5f, 0.5f, 0.38f);
        b.Ring(0.5f, 0.5f, 0.28f, 0.33f, 0f, 360f);
        Star(b, 0.5f, 0.5f, 0.2f, b.Shade(0.75f));
    }

    static void Gear(Box b)
    {
        // Each bar passes through the centre and makes two opposite teeth, so four bars 45 degrees
        // apart give eight. The origin is half the bar's size, which makes it turn about its
        // middle; the teeth stand out 0.13 beyond the disc (0.49 against 0.36).
        for (int i = 0; i < 4; i++)
            Raylib.DrawRectanglePro(new Rectangle(b.P(0.5f, 0.5f), b.L(0.24f), b.L(0.98f)), new Vector2(b.L(0.12f), b.L(0.49f)), i * 45f, b.Color);
        b.Circle(0.5f, 0.5f, 0.36f);
        b.Circle(0.5f, 0.5f, 0.15f, b.Shade(0.45f));
    }

    static void Cart(Box b)
    {
        b.Line(0.06f, 0.2f, 0.2f, 0.2f, 0.08f);
        // The basket is a four-sided shape split into two triangles along the diagonal from (0.2,
        // 0.3) to (0.8, 0.62); both must change together.
        b.Tri(0.2f, 0.3f, 0.92f, 0.3f, 0.8f, 0.62f);
        b.Tri(0.2f, 0.3f, 0.8f, 0.62f, 0.3f, 0.62f);
        b.Line(0.2f, 0.2f, 0.32f, 0.72f, 0.07f);
        b.Line(0.32f, 0.72f, 0.82f, 0.72f, 0.07f);
        b.Circle(0.38f, 0.86f, 0.07f);
        b.Circle(0.76f, 0.86f, 0.07f);
    }

    static void Play(Box b) => b.Tri(0.28f, 0.16f, 0.28f, 0.84f, 0.86f, 0.5f);

    static void Retry(Box b)
    {
        // The arc runs clockwise from upper right to upper left, leaving a gap of 70 degrees at
        // the top. The arrowhead covers the end at -60 degrees, near (0.66, 0.24).
        b.Ring(0.5f, 0.52f, 0.26f, 0.38f, -60f, 230f);
        b.Tri(0.62f, 0.06f, 0.9f, 0.3f, 0.56f, 0.42f);
    }

    static void Video(Box b)
    {
        b.Rect(0.06f, 0.2f, 0.88f, 0.6f, 0.3f);
        b.Tri(0.4f, 0.34f, 0.4f, 0.66f, 0.66f, 0.5f, b.Shade(0.45f));
    }

    static void Lock(Box b)
    {
        // The upper half ring ends at v 0.42 and the body starts at 0.46, so the two short bars
        // below carry the shackle down into it.
        b.Ring(0.5f, 0.42f, 0.16f, 0.25f, 180f, 360f);
        b.Rect(0.25f, 0.4f, 0.08f, 0.1f, 0f);
        b.Rect(0.67f, 0.4f, 0.08f, 0.1f, 0f);
        b.Rect(0.16f, 0.46f, 0.68f, 0.46f, 0.25f);
        b.Circle(0.5f, 0.64f, 0.07f, b.Shade(0.5f));
        b.Rect(0.47f, 0.64f, 0.06f, 0.14f, 0.4f, b.Shade(0.5f));
    }

    static void Check(Box b)
    {
        // Both strokes share the point (0.4, 0.78), where their round caps form the joint.
        b.Line(0.14f, 0.52f, 0.4f, 0.78f, 0.14f);
        b.Line(0.4f, 0.78f, 0.88f, 0.24f, 0.14f);
    }

    static void Star(Box b, float cu, float cv, float radius) => Star(b, cu, cv, radius, b.Color);

    /// <summary>
    /// Builds each of the five points from two triangles that meet along the line from the centre
    /// to the tip. With radius 0.46 around (0.5, 0.5) the first tip is at (0.5, 0.04) and the
    /// notches lie 0.207 from the centre.
    /// </summary>
    static void Star(Box b, float cu, float cv, float radius, Color c)
    {
        float inner = radius * 0.45f;
        for (int i = 0; i < 5; i++)
        {
            // Starting at minus a quarter turn points the first tip up, as y grows downwards. The
            // notches sit 36 degrees to either side, so one point's a1 is the next one's a2 and no
            // gap opens between them.
            float a0 = -MathF.PI / 2f + i * MathF.Tau / 5f;
            float a1 = a0 + MathF.PI / 5f;
            float a2 = a0 - MathF.PI / 5f;
            b.Tri(cu, cv, cu + MathF.Cos(a0) * radius, cv + MathF.Sin(a0) * radius, cu + MathF.Cos(a1) * inner, cv + MathF.Sin(a1) * inner, c);
            b.Tri(cu, cv, cu + MathF.Cos(a2) * inner, cv + MathF.Sin(a2) * inner, cu + MathF.Cos(a0) * radius, cv + MathF.Sin(a0) * radius, c);
        }
    }

    static void Arrow(Box b)
    {
        // The shaft runs on into the head, which hides its rounded end.
        b.Line(0.12f, 0.5f, 0.6f, 0.5f, 0.16f);
        b.Tri(0.52f, 0.18f, 0.92f, 0.5f, 0.52f, 0.82f);
    }

    static void Plane(Box b)
    {
        b.Line(0.1f, 0.5f, 0.86f, 0.5f, 0.13f);
        // Wings and tail fins come in pairs mirrored about v 0.5, with tips further left than
        // their roots, so the plane flies to the right.
        b.Tri(0.42f, 0.46f, 0.62f, 0.46f, 0.34f, 0.08f);
        b.Tri(0.42f, 0.54f, 0.62f, 0.54f, 0.34f, 0.92f);
        b.Tri(0.1f, 0.5f, 0.22f, 0.5f, 0.08f, 0.28f);
        b.Tri(0.1f, 0.5f, 0.22f, 0.5f, 0.08f, 0.72f);
    }

    static void Hand(Box b)
    {
        // The fingers reach below the palm's top edge at 0.48, so their rounded lower ends vanish
        // in it and only the tips show.
        b.Rect(0.26f, 0.48f, 0.52f, 0.44f, 0.45f);
        b.Rect(0.38f, 0.06f, 0.14f, 0.6f, 1f);
        b.Rect(0.53f, 0.36f, 0.12f, 0.3f, 1f);
        b.Rect(0.66f, 0.4f, 0.12f, 0.28f, 1f);
        b.Rect(0.16f, 0.46f, 0.14f, 0.3f, 1f);
    }

    static void Target(Box b)
    {
        b.Ring(0.5f, 0.5f, 0.27f, 0.37f, 0f, 360f);
        // The ticks cross the ring's outer edge (0.13 from the side) and their caps stop at 0.22,
        // just short of its inner edge at 0.23, so the middle stays open.
        b.Line(0.5f, 0.04f, 0.5f, 0.18f, 0.08f);
        b.Line(0.5f, 0.82f, 0.5f, 0.96f, 0.08f);
        b.Line(0.04f, 0.5f, 0.18f, 0.5f, 0.08f);
        b.Line(0.82f, 0.5f, 0.96f, 0.5f, 0.08f);
    }

    static void Close(Box b)
    {
        b.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.15f);
        b.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.15f);
    }

    static void Music(Box b)
    {
        b.Circle(0.3f, 0.76f, 0.13f);
        b.Circle(0.74f, 0.66f, 0.13f);
        // The right note sits 0.1 higher than the left one, and so does its end of the beam, which
        // keeps both stems 0.56 long.
        b.Line(0.4f, 0.76f, 0.4f, 0.2f, 0.07f);
        b.Line(0.84f, 0.66f, 0.84f, 0.1f, 0.07f);
        b.Line(0.4f, 0.2f, 0.84f, 0.1f, 0.12f);
    }

    static void Sound(Box b)
    {
        b.Rect(0.08f, 0.36f, 0.2f, 0.28f, 0.2f);
        // The cone is a four-sided shape made of two triangles; the waves are arcs of 50 degrees
        // either side of straight right.
        b.Tri(0.2f, 0.4f, 0.5f, 0.12f, 0.5f, 0.88f);
        b.Tri(0.2f, 0.6f, 0.2f, 0.4f, 0.5f, 0.88f);
        b.Ring(0.5f, 0.5f, 0.16f, 0.22f, -50f, 50f);
        b.Ring(0.5f, 0.5f, 0.3f, 0.36f, -50f, 50f);
    }

    static void Vibration(Box b)
    {
        b.Rect(0.32f, 0.1f, 0.36f, 0.8f, 0.3f);
        b.Rect(0.38f, 0.2f, 0.24f, 0.56f, 0.15f, b.Shade(0.45f));
        // Runs for -1 and 1 only, mirroring one zigzag about the centre: it swings between u 0.2
        // and 0.12 on the left, 0.8 and 0.88 on the right.
        for (int side = -1; side <= 1; side += 2)
        {
            float u = 0.5f + side * 0.3f;
            b.Line(u, 0.3f, u + side * 0.08f, 0.4f, 0.05f);
            b.Line(u + side * 0.08f, 0.4f, u, 0.5f, 0.05f);
            b.Line(u, 0.5f, u + side * 0.08f, 0.6f, 0.05f);
            b.Line(u + side * 0.08f, 0.6f, u, 0.7f, 0.05f);
        }
    }

    static void Pause(Box b)
    {
        b.Rect(0.24f, 0.16f, 0.18f, 0.68f, 0.4f);
        b.Rect(0.58f, 0.16f, 0.18f, 0.68f, 0.4f);
    }

    static void Heart(Box b)
    {
        b.Circle(0.32f, 0.36f, 0.22f);
        b.Circle(0.68f, 0.36f, 0.22f);
        // At v 0.44 the circles' outer edges are at about 0.115 and 0.885, so the triangle's top
        // corners nearly meet them and the outline runs on without a step.
        b.Tri(0.11f, 0.44f, 0.89f, 0.44f, 0.5f, 0.88f);
    }

    static void Gift(Box b)
    {
        b.Rect(0.14f, 0.42f, 0.72f, 0.5f, 0.1f);
        b.Rect(0.08f, 0.3f, 0.84f, 0.16f, 0.2f);
        // The ribbon comes after box and lid because it has to cross both.
        b.Rect(0.44f, 0.3f, 0.12f, 0.62f, 0f, b.Light(0.6f));
        b.Ring(0.38f, 0.24f, 0.04f, 0.1f, 0f, 360f);
        b.Ring(0.62f, 0.24f, 0.04f, 0.1f, 0f, 360f);
    }

    static void Home(Box b)
    {
        b.Tri(0.08f, 0.5f, 0.92f, 0.5f, 0.5f, 0.1f);
        b.Rect(0.2f, 0.46f, 0.6f, 0.44f, 0.08f);
        b.Rect(0.42f, 0.62f, 0.16f, 0.28f, 0.2f, b.Shade(0.5f));
    }

    static void Trophy(Box b)
    {
        b.Ring(0.26f, 0.3f, 0.08f, 0.14f, 90f, 270f);
        b.Ring(0.74f, 0.3f, 0.08f, 0.14f, -90f, 90f);
        b.Rect(0.26f, 0.1f, 0.48f, 0.14f, 0f);
        // From 0 to 180 degrees is the lower half of the disc, which makes the bowl. It reaches
        // down to v 0.46, overlapping the stem that starts at 0.44.
        Raylib.DrawCircleSector(b.P(0.5f, 0.22f), b.L(0.24f), 0f, 180f, 24, b.Color);
        b.Rect(0.44f, 0.44f, 0.12f, 0.26f, 0f);
        b.Rect(0.3f, 0.7f, 0.4f, 0.16f, 0.3f);
    }

    static void Shirt(Box b)
    {
        b.Rect(0.28f, 0.24f, 0.44f, 0.66f, 0.12f);
        b.Tri(0.3f, 0.18f, 0.06f, 0.38f, 0.3f, 0.52f);
        b.Tri(0.7f, 0.18f, 0.94f, 0.38f, 0.7f, 0.52f);
        b.Rect(0.3f, 0.16f, 0.4f, 0.16f, 0.4f);
        b.Circle(0.5f, 0.18f, 0.1f, b.Shade(0.6f));
    }

    /// <summary>A cap seen from the side: the crown, its seam and a visor reaching forward on the right.</summary>
    static void Cap(Box b)
    {
        // From 180 to 360 degrees is the upper half of the disc. Its top is at v 0.34, where the
        // button is centred.
        Raylib.DrawCircleSector(b.P(0.4f, 0.66f), b.L(0.32f), 180f, 360f, 24, b.Color);
        b.Line(0.4f, 0.36f, 0.4f, 0.64f, 0.04f, b.Shade(0.75f));
        b.Rect(0.46f, 0.6f, 0.48f, 0.12f, 1f, b.Shade(0.75f));
        b.Rect(0.06f, 0.62f, 0.5f, 0.08f, 0.6f, b.Shade(0.75f));
        b.Circle(0.4f, 0.34f, 0.05f, b.Light(0.6f));
    }

    static void Crown(Box b)
    {
        b.Tri(0.14f, 0.7f, 0.42f, 0.7f, 0.16f, 0.26f);
        b.Tri(0.32f, 0.7f, 0.68f, 0.7f, 0.5f, 0.18f);
        b.Tri(0.58f, 0.7f, 0.86f, 0.7f, 0.84f, 0.26f);
        // The band covers the feet of the three spikes, which end at v 0.7, and joins them into
        // one piece.
        b.Rect(0.14f, 0.64f, 0.72f, 0.2f, 0.2f);
        b.Circle(0.5f, 0.74f, 0.06f, b.Light(0.6f));
    }

    static void Trail(Box b)
    {
        b.Line(0.12f, 0.3f, 0.62f, 0.3f, 0.1f, b.Light(0.5f));
        b.Line(0.28f, 0.5f, 0.88f, 0.5f, 0.12f);
        b.Line(0.12f, 0.7f, 0.62f, 0.7f, 0.1f, b.Shade(0.75f));
    }

    static void Skateboard(Box b)
    {
        b.Rect(0.06f, 0.4f, 0.88f, 0.14f, 0.9f);
        b.Circle(0.27f, 0.64f, 0.09f, b.Shade(0.5f));
        b.Circle(0.73f, 0.64f, 0.09f, b.Shade(0.5f));
    }

    /// <summary>The game's icon: a board on a rope pulled up to a hook anchor, on a rounded square.</summary>
    static void GameIcon(Box b)
    {
        // These three colours are fixed and opaque; only the square behind them follows the
        // caller's colour.
        var white = new Color(255, 255, 255, 255);
        var anchor = new Color(255, 204, 26, 255);
        var wheel = new Color(40, 44, 62, 255);
        b.Rect(0.03f, 0.03f, 0.94f, 0.94f, 0.38f);
        // The highlight is half as high as the square, so its roundness is doubled to keep the
        // same corner radius: 0.94 * 0.38 / 2 and 0.47 * 0.76 / 2 are both about 0.179.
        b.Rect(0.03f, 0.03f, 0.94f, 0.47f, 0.76f, b.Light(0.12f));
        b.Line(0.4f, 0.62f, 0.72f, 0.27f, 0.045f, white);
        // Painted after the rope so that the anchor covers the rope's upper end.
        b.Circle(0.72f, 0.27f, 0.13f, anchor);
        b.Circle(0.72f, 0.27f, 0.055f, white);
        b.Rect(0.14f, 0.63f, 0.54f, 0.1f, 1f, white);
        b.Circle(0.26f, 0.79f, 0.06f, wheel);
        b.Circle(0.56f, 0.79f, 0.06f, wheel);
    }

    /// <summary>A jack-o'-lantern: three overlapping lobes, a green stem, and a face cut out in a dark shade.</summary>
    static void Pumpkin(Box b)
    {
        b.Circle(0.3f, 0.58f, 0.26f, b.Shade(0.8f));
        b.Circle(0.7f, 0.58f, 0.26f, b.Shade(0.8f));
        // The middle lobe is drawn over the two darker ones, leaving them visible only at the
        // sides.
        b.Circle(0.5f, 0.58f, 0.32f);
        // The green is fixed, but the alpha comes from the icon's colour so that the stem fades
        // with the rest.
        b.Rect(0.45f, 0.12f, 0.1f, 0.16f, 0.3f, new Color((byte)70, (byte)160, (byte)80, b.Color.A));
        var face = b.Shade(0.3f);
        b.Tri(0.3f, 0.56f, 0.42f, 0.56f, 0.36f, 0.44f, face);
        b.Tri(0.58f, 0.56f, 0.7f, 0.56f, 0.64f, 0.44f, face);
        b.Tri(0.3f, 0.66f, 0.7f, 0.66f, 0.5f, 0.8f, face);
    }

    /// <summary>A sheet with a round head, a scalloped hem and two eyes.</summary>
    static void Ghost(Box b)
    {
        b.Circle(0.5f, 0.42f, 0.3f);
        b.Rect(0.2f, 0.42f, 0.6f, 0.34f, 0f);
        // Three circles of radius 0.1 centred at 0.3, 0.5 and 0.7 span 0.2 to 0.8, exactly the
        // width of the body above them.
        for (int i = 0; i < 3; i++) b.Circle(0.3f + i * 0.2f, 0.76f, 0.1f);
        var eye = b.Shade(0.3f);
        b.Circle(0.4f, 0.42f, 0.06f, eye);
        b.Circle(0.6f, 0.42f, 0.06f, eye);
    }

    const int SurfboardSegments = 24;
    /// <summary>
    /// In radians, clockwise from upright: about 40 degrees, with the nose towards the upper right.
    /// </summary>
    const float SurfboardTilt = 0.7f;

    /// <summary>A board tilted across the square, pointed at the nose, with its stringer and a tail fin.</summary>
    static void Surfboard(Box b)
    {
        var board = new BoardAxis(b, SurfboardTilt);
        for (int i = 0; i < SurfboardSegments; i++)
        {
            // A fan of triangles around the centre. The last t1 is a full turn, which brings the
            // rim back to its start and closes the outline.
            float t0 = i * MathF.Tau / SurfboardSegments, t1 = (i + 1) * MathF.Tau / SurfboardSegments;
            Raylib.DrawTriangle(board.At(0f, 0f), board.Rim(t0), board.Rim(t1), b.Color);
        }
        Raylib.DrawLineEx(board.At(-0.36f, 0f), board.At(0.4f, 0f), b.L(0.04f), b.Light(0.6f));
        // Negative values along the board lie towards the tail. The fin's tip, 0.1 across, juts
        // out past the rim, which is about 0.084 from the middle line there.
        Raylib.DrawTriangle(board.At(-0.28f, 0f), board.At(-0.4f, 0.1f), board.At(-0.36f, 0f), b.Shade(0.6f));
    }

    /// <summary>Coordinates along and across a board tilted by an angle (radians) about the square's centre.</summary>
    readonly struct BoardAxis(Box b, float tilt)
    {
        /// <summary>
        /// The unit vector from tail to nose. A tilt of 0 gives (0, -1), straight up the screen.
        /// </summary>
        readonly float dx = MathF.Sin(tilt), dy = -MathF.Cos(tilt);

        /// <summary>
        /// Across is measured at a right angle to the nose direction. With no tilt, At(0.2, 0.1) is
        /// (0.6, 0.3): up by 0.2 and right by 0.1.
        /// </summary>
        public Vector2 At(float along, float across) => b.P(0.5f + along * dx - across * dy, 0.5f + along * dy + across * dx);

        /// <summary>The rim at angle <paramref name="t"/>: an ellipse narrowing towards the nose.</summary>
        public Vector2 Rim(float t) =>
            At(0.46f * MathF.Cos(t), 0.17f * MathF.Sin(t) * (1f - 0.45f * MathF.Max(0f, MathF.Cos(t))));
    }
}
