using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// The game's screens and pop-ups as its builders lay them out on the main canvas: every object on its screen
/// layers (<see cref="ScreenBuilders.ScreenLayers"/>) and every menu under them (an object that takes the touches
/// while open, <see cref="TouchBlocker"/>), so a screen added to the game is listed without a word here. It keeps
/// which of them showed in a shot, so a gallery can say which it never saw.
/// </summary>
sealed class ScreenRegistry
{
    readonly List<GameObject> screens = new();
    readonly HashSet<GameObject> seen = new();
    Transform? canvas;

    /// <summary>Every screen and pop-up of the canvas, in drawing order, each once.</summary>
    public static List<GameObject> Of(Transform canvas)
    {
        var found = new List<GameObject>();
        foreach (string name in ScreenBuilders.ScreenLayers)
        {
            var layer = canvas.Find(name);
            if (layer == null) continue;
            for (int i = 0; i < layer.childCount; i++) AddOnce(found, layer.GetChild(i).gameObject);
            foreach (var menu in layer.GetComponentsInChildren<TouchBlocker>(includeInactive: true)) AddOnce(found, menu.gameObject);
        }
        return found;
    }

    /// <summary>A screen's name in words: "Level_Select_Popup" is "level select popup".</summary>
    public static string Title(GameObject screen) => screen.name.Replace('_', ' ').ToLowerInvariant();

    /// <summary>The screens showing now.</summary>
    public List<GameObject> Shown()
    {
        Refresh();
        return screens.Where(s => s.activeInHierarchy).ToList();
    }

    /// <summary>Notes every screen showing now as seen in a shot.</summary>
    public void MarkShot()
    {
        Refresh();
        foreach (var screen in screens)
            if (screen.activeInHierarchy) seen.Add(screen);
    }

    public bool WasShot(GameObject screen) => seen.Contains(screen);

    /// <summary>The screens no shot showed, in words.</summary>
    public List<string> NeverShot()
    {
        Refresh();
        return screens.Where(s => !seen.Contains(s)).Select(Title).ToList();
    }

    /// <summary>Lists the screens again when the main canvas is a new one.</summary>
    void Refresh()
    {
        var ui = GameView.Screens;
        if (ui == null || ui.transform == canvas) return;
        canvas = ui.transform;
        screens.Clear();
        screens.AddRange(Of(canvas));
    }

    static void AddOnce(List<GameObject> found, GameObject screen)
    {
        if (!found.Contains(screen)) found.Add(screen);
    }
}
