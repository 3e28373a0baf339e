using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The player's switch for the ghost rider: the stored key "Show_Ghost" (int 0/1, default 1). The settings pop-up
/// writes it; the race reads <see cref="Show"/> every frame (a lookup, no allocation), so a change shows at once.
/// </summary>
public static class GhostSetting
{
    public const string Key = "Show_Ghost";

    public static bool Show
    {
        get => Prefs.GetInt(Key, 1) != 0;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}
