namespace Hookline.Game;

/// <summary>The screens' colours and type sizes, so every screen reads as one game.</summary>
public static class UiPalette
{
    public static readonly Color Primary = new(1f, 0.56f, 0.12f);
    public static readonly Color Secondary = new(0.16f, 0.55f, 0.98f);
    public static readonly Color Success = new(0.22f, 0.78f, 0.35f);
    public static readonly Color Danger = new(0.93f, 0.26f, 0.3f);
    public static readonly Color Advert = new(0.62f, 0.32f, 0.95f);
    public static readonly Color Coin = new(1f, 0.8f, 0.1f);
    public static readonly Color Panel = new(0.12f, 0.14f, 0.22f, 0.94f);
    public static readonly Color PanelLight = new(0.22f, 0.25f, 0.36f, 1f);
    public static readonly Color Pill = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Text = Color.white;
    public static readonly Color TextMuted = new(0.78f, 0.82f, 0.92f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color TextShadow = new(0.05f, 0.08f, 0.2f, 0.75f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    /// <summary>The dark edge of the marks drawn over the race (anchor rings, the miss cue, the focus).</summary>
    public static readonly Color MarkEdge = new(0.03f, 0.05f, 0.12f, 0.8f);

    public const float Title = 120f;
    public const float Heading = 84f;
    public const float Body = 52f;
    public const float Small = 38f;
    public const float ButtonLabel = 60f;
    public const float Corner = 36f;
}
