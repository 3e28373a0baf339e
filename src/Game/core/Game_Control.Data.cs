using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The stored game data: six keys written together, read once at start-up under the data version.</summary>
public partial class Game_Control
{
    const string Coins_Key = "Coins";
    const string Level_Index_Key = "Current_Level_Index";
    const string Shop_Key = "Shop_Data";
    const string Version_Key = "Save_Data_Version";
    const string Tiered_Shop_Key = "Shop_Screen_v02_Data";
    const string Bonus_Key = "BonusLevelData";

    const string Ignored_Copy_Tag = "ignored";
    /// <summary>More main levels than anyone plays; a larger stored counter is a hand edit or a fault.</summary>
    public const int Max_Level_Index = 1_000_000;
    const int Quoted_Text_Length = 40;

    static readonly string[] Game_Data_Keys = { Coins_Key, Level_Index_Key, Shop_Key, Version_Key, Tiered_Shop_Key, Bonus_Key };

    /// <summary>
    /// Loads the stored data when its version is this build's; the level index and the records only while the
    /// in-memory index is still 0. Then refreshes the screens.
    /// </summary>
    public void Load_Game_State()
    {
        Load_Game_Data();
        Tamsel.UI_Control.Update_All();
    }

    /// <summary>
    /// Stored values this build cannot use (another data version, a value of the wrong kind) are ignored with a
    /// log line each, and the file they came from is copied aside before the next save replaces them.
    /// </summary>
    void Load_Game_Data()
    {
        if (Prefs.GetInt(Version_Key, 0) != Save_Data_Version)
        {
            Log.Info("Game data invalid!");
            Ignore_Stored_Game_Data();
            return;
        }
        Coins = Read_Stored_Int(Coins_Key);
        if (Coins < 0)
        {
            Log.Warning(Log.Describe(this) + " reads the stored negative coin balance " + Coins + " as 0");
            Coins = 0;
        }
        if (Current_Level_Index == 0)
        {
            Current_Level_Index = Valid_Level_Index(Read_Stored_Int(Level_Index_Key));
            Tamsel.Shop_Control.Set_Save_Data(Read_Stored_String(Shop_Key));
            Tamsel.UI_Control.shopScreenV02.Set_Save_Data(Read_Stored_String(Tiered_Shop_Key));
            if (Prefs.HasKey(Bonus_Key)) Bonus_Levels_Control.Set_Save_Data(Read_Stored_String(Bonus_Key));
        }
        Log.Info("Game Data Loaded!");
    }

    void Ignore_Stored_Game_Data()
    {
        string reason = $"the stored data version is {Describe_Stored(Version_Key)}, this build reads version {Save_Data_Version}";
        foreach (var key in Game_Data_Keys)
            if (Prefs.HasKey(key)) Ignore_Stored(key, reason);
    }

    int Read_Stored_Int(string key)
    {
        if (!Prefs.HoldsString(key)) return Prefs.GetInt(key, 0);
        Ignore_Stored(key, $"it holds the text {Describe_Stored(key)}, not a whole number");
        return 0;
    }

    string Read_Stored_String(string key)
    {
        if (!Prefs.HoldsInt(key)) return Prefs.GetString(key, "");
        Ignore_Stored(key, $"it holds the number {Prefs.GetInt(key)}, not a record");
        return "";
    }

    static void Ignore_Stored(string key, string reason)
    {
        Log.Warning($"Stored {key} ignored: {reason}.");
        Prefs.SetAsideLoadedFile(Ignored_Copy_Tag);
    }

    static string Describe_Stored(string key)
    {
        if (!Prefs.HasKey(key)) return "absent";
        if (Prefs.HoldsInt(key)) return Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string text = Prefs.GetString(key);
        return "\"" + (text.Length > Quoted_Text_Length ? text[..Quoted_Text_Length] + "..." : text) + "\"";
    }

    /// <summary>
    /// A stored counter out of range (hand-edited, or written by a faulty build) is brought into it with a log line,
    /// the file copied aside: below 0 play starts from the first level, above <see cref="Max_Level_Index"/> from that index.
    /// </summary>
    static int Valid_Level_Index(int stored)
    {
        int valid = Math.Clamp(stored, 0, Max_Level_Index);
        if (valid == stored) return stored;
        Log.Warning($"Stored {Level_Index_Key} {stored} is out of range (0 to {Max_Level_Index}); continuing from {valid}.");
        Prefs.SetAsideLoadedFile(Ignored_Copy_Tag);
        return valid;
    }

    /// <summary>
    /// Writes the six game data keys in their fixed order and commits them at once, so that "Game Data Saved!"
    /// is written only once the data are on disk. A store that cannot keep them has said why, once. A won level not
    /// yet finished is stored as finished.
    /// </summary>
    public void Save_Game_Data()
    {
        Prefs.SetInt(Coins_Key, Coins);
        Prefs.SetInt(Level_Index_Key, Stored_Level_Index);
        Prefs.SetString(Shop_Key, Tamsel.Shop_Control.Get_Save_Data());
        Prefs.SetInt(Version_Key, Save_Data_Version);
        Prefs.SetString(Tiered_Shop_Key, Tamsel.UI_Control.shopScreenV02.Get_Save_Data());
        Prefs.SetString(Bonus_Key, Bonus_Levels_Control.Get_Save_Data());
        if (Prefs.Save()) Log.Info("Game Data Saved!");
    }
}
