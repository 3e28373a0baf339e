/*
 * Paints a full-window card from an AdvertCard's state and answers whether a click lands on its
 * close button; it changes nothing on the card, so acting on that answer is the caller's job. Draw
 * and ClickCloses each build a Layout from the window size they are given, so both must receive
 * the same width and height for the button to respond where it is seen. No layout is kept between
 * calls, so a resized window needs no extra step.
 */
using System.Numerics;
using Hookline.Desktop.Drawing;
using Hookline.Engine.Services;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Draws the local advert card over everything: one of the game's own promotions, the countdown, and a
/// close button once the card may be closed. Clicks on the close button close it (a rewarded card closed
/// early reports not watched).
/// </summary>
public sealed class AdvertCardView
{
    internal static readonly (string icon, string line)[] Promotions =
    {
        ("trophy", "Beat every rival to the line!"),
        ("star", "New boards in the shop"),
        ("plane", "Fly further on every rope"),
    };

    readonly FontSet fonts;
    /// <summary>
    /// Made once for 0 to 99, so drawing the countdown creates no new string each frame.
    /// </summary>
    readonly string[] countdownTexts = Enumerable.Range(0, 100).Select(i => i.ToString()).ToArray();

    public AdvertCardView(FontSet fonts) => this.fonts = fonts;

    /// <summary>Draws the card; the icons' triangles come in either winding, so culling is off while it draws.</summary>
    public void Draw(AdvertCard card, int width, int height)
    {
        Rlgl.DisableBackfaceCulling();
        DrawCard(card, width, height);
        // Raylib batches its triangles, so they must be flushed here, while culling is still off;
        // otherwise they could be drawn after it is back on and lose those of the other winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCard(AdvertCard card, int width, int height)
    {
        var l = new Layout(width, height);
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(40, 24, 110, 255), new Color(255, 90, 120, 255));
        // The pick depends only on the card's length: a Duration of 5 gives 50 % 3 = 2, the plane.
        var (icon, line) = Promotions[(int)(card.Duration * 10) % Promotions.Length];
        IconPainter.Draw(icon, l.Icon, new Color(255, 214, 64, 255));
        TextPainter.Draw(fonts.Bold, card.Kind == AdvertKind.Rewarded ? "REWARD VIDEO" : "HOOKLINE", l.Title, l.Unit * 0.9f, Color.White);
        TextPainter.Draw(fonts.Regular, line, l.Line, l.Unit * 0.55f, Color.White);
        string hint = card.Kind == AdvertKind.Rewarded ? "Watch to the end for your reward" : "Back to the game in a moment";
        TextPainter.Draw(fonts.Regular, hint, l.Hint, l.Unit * 0.42f, new Color(255, 255, 255, 190));
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only when time has run out; the
        // clamp keeps the index inside the prepared texts.
        int seconds = Math.Clamp((int)MathF.Ceiling(card.SecondsLeft), 0, countdownTexts.Length - 1);
        Raylib.DrawCircleV(l.CountdownCentre, l.Unit * 0.55f, new Color(0, 0, 0, 90));
        TextPainter.Draw(fonts.Bold, countdownTexts[seconds], l.Countdown, l.Unit * 0.6f, Color.White);
        if (!card.CanClose) return;
        Raylib.DrawCircleV(l.CloseCentre, l.Unit * 0.55f, new Color(255, 255, 255, 230));
        IconPainter.Draw("close", l.Close, new Color(60, 40, 120, 255));
    }

    /// <summary>
    /// The reach is 0.7 units around a circle drawn at 0.55, so a near miss still counts.
    /// </summary>
    public bool ClickCloses(AdvertCard card, Vector2 window, int width, int height) =>
        card.CanClose && Vector2.Distance(window, new Layout(width, height).CloseCentre) <= new Layout(width, height).Unit * 0.7f;

    readonly struct Layout
    {
        public readonly float Unit;
        public readonly Rectangle Icon, Title, Line, Hint, Countdown, Close;
        public readonly Vector2 CountdownCentre, CloseCentre;

        public Layout(int width, int height)
        {
            // A tenth of the width or of 0.6 of the height, whichever is smaller: 1000x2000 gives
            // 100, 1920x1080 gives 64.8.
            Unit = MathF.Min(width, height * 0.6f) / 10f;
            float cx = width * 0.5f, cy = height * 0.45f;
            Icon = new Rectangle(cx - Unit * 2f, cy - Unit * 4f, Unit * 4f, Unit * 4f);
            Title = new Rectangle(0, cy + Unit * 0.5f, width, Unit * 1.2f);
            Line = new Rectangle(0, cy + Unit * 1.8f, width, Unit);
            Hint = new Rectangle(0, height - Unit * 2.2f, width, Unit);
            CountdownCentre = new Vector2(Unit * 1.1f, Unit * 1.1f);
            Countdown = new Rectangle(CountdownCentre.X - Unit, CountdownCentre.Y - Unit, Unit * 2f, Unit * 2f);
            CloseCentre = new Vector2(width - Unit * 1.1f, Unit * 1.1f);
            Close = new Rectangle(CloseCentre.X - Unit * 0.35f, CloseCentre.Y - Unit * 0.35f, Unit * 0.7f, Unit * 0.7f);
        }
    }
}
