using Hookline.Desktop.CommandLine;

namespace Hookline.Desktop.Hosting;

/// <summary>A screen's area on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int px, int py) => px >= X && px < X + Width && py >= Y && py < Y + Height;
}

/// <summary>
/// Where the window opens, how large, and whether in full screen. <c>--window</c> sets the size (and a windowed
/// start), <c>--fullscreen</c> full screen. Otherwise the window comes back as the player left it, kept within
/// the screen it was on; on the first run it is fitted to the screen: <see cref="ScreenShare"/> of the screen's
/// height at the game's portrait shape, narrower than the screen. A remembered place is used while the middle
/// of the window's top edge is on a connected screen; otherwise the window is centred on the screen it opens on.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const float ScreenShare = 0.85f;
    /// <summary>Width over height of the game's canvas (1080 x 1920).</summary>
    public const float Aspect = 9f / 16f;
    public const float MaxWidthShare = 0.95f;
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    public static WindowPlacement Choose(LaunchOptions options, WindowState? stored, IReadOnlyList<ScreenArea> screens, int current)
    {
        var opening = screens.Count == 0 ? new ScreenArea(0, 0, MinWidth, MinHeight) : screens[Math.Clamp(current, 0, screens.Count - 1)];
        ScreenArea? left = stored is { x: int sx, y: int sy } ? ScreenAt(screens, sx + stored.width / 2, sy) : null;
        var screen = left ?? opening;

        var (w, h) = options.WindowWidth is int ow && options.WindowHeight is int oh ? (ow, oh)
            : stored != null ? (Math.Min(stored.width, screen.Width), Math.Min(stored.height, screen.Height))
            : Fitted(screen);
        var (x, y) = left is { } s
            ? (Within(stored!.x!.Value, s.X, s.Width, w), Within(stored.y!.Value, s.Y, s.Height, h))
            : (Within(screen.X + (screen.Width - w) / 2, screen.X, screen.Width, w), Within(screen.Y + (screen.Height - h) / 2, screen.Y, screen.Height, h));
        bool fullscreen = options.Fullscreen || (options.WindowWidth == null && stored is { fullscreen: true });
        return new WindowPlacement(w, h, x, y, fullscreen);
    }

    /// <summary>The first-run window for a screen: the game's shape at a share of its height, narrower than the screen.</summary>
    public static (int width, int height) Fitted(ScreenArea screen)
    {
        int h = (int)MathF.Round(screen.Height * ScreenShare);
        int w = (int)MathF.Round(h * Aspect);
        int widest = (int)(screen.Width * MaxWidthShare);
        if (w > widest) (w, h) = (widest, (int)MathF.Round(widest / Aspect));
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }

    static ScreenArea? ScreenAt(IReadOnlyList<ScreenArea> screens, int px, int py)
    {
        foreach (var s in screens)
            if (s.Contains(px, py)) return s;
        return null;
    }

    /// <summary>A coordinate that keeps a window of <paramref name="size"/> inside the screen's span, its start first.</summary>
    static int Within(int value, int start, int span, int size) => Math.Max(start, Math.Min(value, start + span - size));
}
