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
    readonly string[] countdownTexts = Enumerable.Range(0, 100).Select(i => i.ToString()).ToArray();

    public AdvertCardView(FontSet fonts) => this.fonts = fonts;

    /// <summary>Draws the card; the icons' triangles come in either winding, so culling is off while it draws.</summary>
    public void Draw(AdvertCard card, int width, int height)
    {
        Rlgl.DisableBackfaceCulling();
        DrawCard(card, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCard(AdvertCard card, int width, int height)
    {
        var l = new Layout(width, height);
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(40, 24, 110, 255), new Color(255, 90, 120, 255));
        var (icon, line) = Promotions[(int)(card.Duration * 10) % Promotions.Length];
        IconPainter.Draw(icon, l.icon, new Color(255, 214, 64, 255));
        TextPainter.Draw(fonts.bold, card.Kind == AdvertKind.Rewarded ? "REWARD VIDEO" : "HOOKLINE", l.title, l.unit * 0.9f, Color.White);
        TextPainter.Draw(fonts.regular, line, l.line, l.unit * 0.55f, Color.White);
        string hint = card.Kind == AdvertKind.Rewarded ? "Watch to the end for your reward" : "Back to the game in a moment";
        TextPainter.Draw(fonts.regular, hint, l.hint, l.unit * 0.42f, new Color(255, 255, 255, 190));
        int seconds = Math.Clamp((int)MathF.Ceiling(card.SecondsLeft), 0, countdownTexts.Length - 1);
        Raylib.DrawCircleV(l.countdownCentre, l.unit * 0.55f, new Color(0, 0, 0, 90));
        TextPainter.Draw(fonts.bold, countdownTexts[seconds], l.countdown, l.unit * 0.6f, Color.White);
        if (!card.CanClose) return;
        Raylib.DrawCircleV(l.closeCentre, l.unit * 0.55f, new Color(255, 255, 255, 230));
        IconPainter.Draw("close", l.close, new Color(60, 40, 120, 255));
    }

    public bool ClickCloses(AdvertCard card, Vector2 window, int width, int height) =>
        card.CanClose && Vector2.Distance(window, new Layout(width, height).closeCentre) <= new Layout(width, height).unit * 0.7f;

    readonly struct Layout
    {
        public readonly float unit;
        public readonly Rectangle icon, title, line, hint, countdown, close;
        public readonly Vector2 countdownCentre, closeCentre;

        public Layout(int width, int height)
        {
            unit = MathF.Min(width, height * 0.6f) / 10f;
            float cx = width * 0.5f, cy = height * 0.45f;
            icon = new Rectangle(cx - unit * 2f, cy - unit * 4f, unit * 4f, unit * 4f);
            title = new Rectangle(0, cy + unit * 0.5f, width, unit * 1.2f);
            line = new Rectangle(0, cy + unit * 1.8f, width, unit);
            hint = new Rectangle(0, height - unit * 2.2f, width, unit);
            countdownCentre = new Vector2(unit * 1.1f, unit * 1.1f);
            countdown = new Rectangle(countdownCentre.X - unit, countdownCentre.Y - unit, unit * 2f, unit * 2f);
            closeCentre = new Vector2(width - unit * 1.1f, unit * 1.1f);
            close = new Rectangle(closeCentre.X - unit * 0.35f, closeCentre.Y - unit * 0.35f, unit * 0.7f, unit * 0.7f);
        }
    }
}
