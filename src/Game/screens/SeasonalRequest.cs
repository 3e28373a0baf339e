using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The seasonal elements' rule: once per installation (a stored flag), never on the first level, after a delay.</summary>
static class SeasonalRequest
{
    /// <summary>Schedules <paramref name="show"/> unless the flag under <paramref name="key"/> is set or the player is on the first level.</summary>
    public static void Schedule(string key, float delay, Action show)
    {
        if (Prefs.GetInt(key, 0) != 0 || Tamsel.Game_Control.Current_Level_Index == 0) return;
        Tamsel.Main_Game_Control.Call_Delay(show, delay);
    }

    /// <summary>Sets the flag and shows the element.</summary>
    public static void Show(string key, GameObject element)
    {
        Prefs.SetInt(key, 1);
        element.SetActive(true);
    }
}
