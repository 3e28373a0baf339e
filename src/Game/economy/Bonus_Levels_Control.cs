using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The bonus destinations in display order and their stored record ("BonusLevelData"), matched by name: a stored
/// entry can only open a destination, never close one.
/// </summary>
public class Bonus_Levels_Control : Behaviour
{
    public List<Bonus_Level_List> Bonus_Level_Lists = new();

    public int Get_Bonus_Level_List_Index(string list_name) =>
        Bonus_Level_Lists.FindIndex(list => list != null && list.name == list_name);

    public void Unlock_Level_List(string list_name)
    {
        int index = Get_Bonus_Level_List_Index(list_name);
        if (index >= 0) Bonus_Level_Lists[index].Unlocked = true;
    }

    public bool Is_Bonus_Level_Info_Valid(int bonus_lvl_list_index, int bonus_lvl_index) =>
        bonus_lvl_list_index >= 0 && bonus_lvl_list_index < Bonus_Level_Lists.Count
        && bonus_lvl_index >= 0 && bonus_lvl_index < Bonus_Level_Lists[bonus_lvl_list_index].Bonus_Levels.Count;

    public int Get_Left_Destinations_Count() => Bonus_Level_Lists.Count(list => !list.Unlocked);

    /// <summary>
    /// The title of the trip that plays <paramref name="scene"/>, in capitals, with the stage in a trip of several
    /// scenes ("ISLAND HOPPING 2/3"); null when no trip plays it.
    /// </summary>
    public string TripTitle(string scene)
    {
        foreach (var trip in Bonus_Level_Lists)
        {
            if (trip == null) continue;
            var scenes = trip.Bonus_Levels ?? new List<string>();
            string title = trip.Title.ToUpperInvariant();
            int stage = scenes.IndexOf(scene);
            if (stage >= 0) return scenes.Count == 1 ? title : title + " " + (stage + 1) + "/" + scenes.Count;
            if (scenes.Count == 0 && trip.name == scene) return title;
        }
        return null;
    }

    public string Get_Save_Data()
    {
        var entries = new Bonus_Level_List_Data[Bonus_Level_Lists.Count];
        for (int i = 0; i < entries.Length; i++)
            entries[i] = new Bonus_Level_List_Data { Name = Bonus_Level_Lists[i].name, Unlocked = Bonus_Level_Lists[i].Unlocked };
        return JsonRecords.ToJson(new Bonus_Level_Control_Data { Level_List = entries });
    }

    public void Set_Save_Data(string data_str)
    {
        var record = JsonRecords.FromJson<Bonus_Level_Control_Data>(data_str);
        if (record?.Level_List == null || record.Level_List.Length == 0)
        {
            if (!string.IsNullOrEmpty(data_str) && record == null) Log.Warning(Log.Describe(this) + " ignores unreadable bonus level data");
            return;
        }
        foreach (var entry in record.Level_List)
        {
            if (entry == null) continue;
            int index = Get_Bonus_Level_List_Index(entry.Name);
            if (index >= 0 && entry.Unlocked) Bonus_Level_Lists[index].Unlocked = true;
        }
    }
}
