namespace Hookline.Game;

/// <summary>
/// The registry of the single controller instances. <see cref="Main_Game_Control"/> fills it at creation;
/// <see cref="Game_Control"/> sets the level links while a level scene is linked.
/// </summary>
public static class Tamsel
{
    public static Main_Game_Control MGC;
    public static Main_Game_Control Main_Game_Control;
    public static UI_Control UI_Control;
    public static Input_Control Input_Control;
    public static Section_Control Section_Control;
    public static Game_Control Game_Control;
    public static Level_Control Level_Control;
    public static Player_Control Player_Control;
    public static Camera_Control Camera_Control;
    public static Audio_Control Audio_Control;
    public static Analytics_Control Analytics_Control;
    public static Monetization_Control Monetization_Control;
    public static Shop_Control Shop_Control;
    public static Achievement_Control Achievement_Control;
    public static Settings Settings;
    public static Game_Elements Game_Elements;
    public static SlowMo_Control Time_Control;

    /// <summary>Drops every link: a new engine run starts with none (see <see cref="ClassWideState"/>).</summary>
    internal static void Forget()
    {
        MGC = Main_Game_Control = null;
        UI_Control = null;
        Input_Control = null;
        Section_Control = null;
        Game_Control = null;
        Level_Control = null;
        Player_Control = null;
        Camera_Control = null;
        Audio_Control = null;
        Analytics_Control = null;
        Monetization_Control = null;
        Shop_Control = null;
        Achievement_Control = null;
        Settings = null;
        Game_Elements = null;
        Time_Control = null;
    }

    /// <summary>True when a uniform draw in [-luck, +luck] plus <paramref name="bias"/> reaches <paramref name="decidingValue"/>.</summary>
    public static bool RandomChance(float bias, float luck = 0.49f, float decidingValue = 0.5f) =>
        GameRandom.Range(-luck, luck) + bias >= decidingValue;
}
