namespace Hookline.Game;

// The plain records stored as JSON strings in the game data. Field order is the stored member order.

/// <summary>Value of "Shop_Data": one entry per catalogue item, in catalogue order.</summary>
[Serializable]
public class Shop_Data
{
    public Shop_Item_Data[] Shop_Items = Array.Empty<Shop_Item_Data>();
}

/// <summary>An item's object name and its state as an integer (0 Locked ... 5 In_Use).</summary>
[Serializable]
public class Shop_Item_Data
{
    public string Item_Name = "";
    public int Item_State;
}

/// <summary>Value of "Shop_Screen_v02_Data": random unlocks bought in each tier of the tiered shop.</summary>
[Serializable]
public class Shop_Screen_Data
{
    public int[] Unlock_Counts = new int[3];
}

/// <summary>Value of "BonusLevelData": one entry per bonus level list, in catalogue order.</summary>
[Serializable]
public class Bonus_Level_Control_Data
{
    public Bonus_Level_List_Data[] Level_List = Array.Empty<Bonus_Level_List_Data>();
}

/// <summary>A bonus level list's object name and whether it is owned.</summary>
[Serializable]
public class Bonus_Level_List_Data
{
    public string Name = "";
    public bool Unlocked;
}
