using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The stored game data: six keys written together, read once at start-up under the data version.</summary>
public partial class Game_Control
{
    const string CoinsKey = "Coins";
    const string LevelIndexKey = "Current_Level_Index";
    const string ShopKey = "Shop_Data";
    const string VersionKey = "Save_Data_Version";
    const string TieredShopKey = "Shop_Screen_v02_Data";
    const string BonusKey = "BonusLevelData";

    const string IgnoredCopyTag = "ignored";
    /// <summary>More main levels than anyone plays; a larger stored counter is a hand edit or a fault.</summary>
    public const int MaxLevelIndex = 1_000_000;
    const int QuotedTextLength = 40;

    static readonly string[] GameDataKeys = { CoinsKey, LevelIndexKey, ShopKey, VersionKey, TieredShopKey, BonusKey };

    /// <summary>
    /// Loads the stored data when its version is this build's; the level index and the records only while the
    /// in-memory index is still 0. Then refreshes the screens.
    /// </summary>
    public void Load_Game_State()
    {
        LoadGameData();
        Tamsel.UI_Control.Update_All();
    }

    /// <summary>
    /// Stored values this build cannot use (another data version, a value of the wrong kind) are ignored with a
    /// log line each, and the file they came from is copied aside before the next save replaces them.
    /// </summary>
    void LoadGameData()
    {
        if (Prefs.GetInt(VersionKey, 0) != Save_Data_Version)
        {
            Log.Info("Game data invalid!");
            IgnoreStoredGameData();
            return;
        }
        Coins = ReadStoredInt(CoinsKey);
        if (Coins < 0)
        {
            Log.Warning(Log.Describe(this) + " reads the stored negative coin balance " + Coins + " as 0");
            Coins = 0;
        }
        if (Current_Level_Index == 0)
        {
            Current_Level_Index = ValidLevelIndex(ReadStoredInt(LevelIndexKey));
            Tamsel.Shop_Control.Set_Save_Data(ReadStoredString(ShopKey));
            Tamsel.UI_Control.shopScreenV02.Set_Save_Data(ReadStoredString(TieredShopKey));
            if (Prefs.HasKey(BonusKey)) Bonus_Levels_Control.Set_Save_Data(ReadStoredString(BonusKey));
        }
        Log.Info("Game Data Loaded!");
    }

    void IgnoreStoredGameData()
    {
        string reason = $"the stored data version is {DescribeStored(VersionKey)}, this build reads version {Save_Data_Version}";
        foreach (var key in GameDataKeys)
            if (Prefs.HasKey(key)) IgnoreStored(key, reason);
    }

    int ReadStoredInt(string key)
    {
        if (!Prefs.HoldsString(key)) return Prefs.GetInt(key, 0);
        IgnoreStored(key, $"it holds the text {DescribeStored(key)}, not a whole number");
        return 0;
    }

    string ReadStoredString(string key)
    {
        if (!Prefs.HoldsInt(key)) return Prefs.GetString(key, "");
        IgnoreStored(key, $"it holds the number {Prefs.GetInt(key)}, not a record");
        return "";
    }

    static void IgnoreStored(string key, string reason)
    {
        Log.Warning($"Stored {key} ignored: {reason}.");
        Prefs.SetAsideLoadedFile(IgnoredCopyTag);
    }

    static string DescribeStored(string key)
    {
        if (!Prefs.HasKey(key)) return "absent";
        if (Prefs.HoldsInt(key)) return Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string text = Prefs.GetString(key);
        return "\"" + (text.Length > QuotedTextLength ? text[..QuotedTextLength] + "..." : text) + "\"";
    }

    /// <summary>
    /// A stored counter out of range (hand-edited, or written by a faulty build) is brought into it with a log line,
    /// the file copied aside: below 0 play starts from the first level, above <see cref="MaxLevelIndex"/> from that index.
    /// </summary>
    static int ValidLevelIndex(int stored)
    {
        int valid = Math.Clamp(stored, 0, MaxLevelIndex);
        if (valid == stored) return stored;
        Log.Warning($"Stored {LevelIndexKey} {stored} is out of range (0 to {MaxLevelIndex}); continuing from {valid}.");
        Prefs.SetAsideLoadedFile(IgnoredCopyTag);
        return valid;
    }

    /// <summary>
    /// Writes the six game data keys in their fixed order and commits them at once, so that "Game Data Saved!"
    /// is written only once the data are on disk. A store that cannot keep them has said why, once. A won level not
    /// yet finished is stored as finished.
    /// </summary>
    public void Save_Game_Data()
    {
        Prefs.SetInt(CoinsKey, Coins);
        Prefs.SetInt(LevelIndexKey, StoredLevelIndex);
        Prefs.SetString(ShopKey, Tamsel.Shop_Control.Get_Save_Data());
        Prefs.SetInt(VersionKey, Save_Data_Version);
        Prefs.SetString(TieredShopKey, Tamsel.UI_Control.shopScreenV02.Get_Save_Data());
        Prefs.SetString(BonusKey, Bonus_Levels_Control.Get_Save_Data());
        if (Prefs.Save()) Log.Info("Game Data Saved!");
    }
}
