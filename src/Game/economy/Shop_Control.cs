using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The catalogue: every active <see cref="Shop_Item"/> under this object, in hierarchy order, gathered once the
/// player's cohort is known (after the <see cref="configurator"/> has switched catalogue objects on or off). Holds
/// the item-change listeners and produces and applies the stored "Shop_Data" record; a record handed in before the
/// catalogue is gathered waits in <see cref="dataStr"/>.
/// </summary>
public class Shop_Control : Behaviour
{
    /// <summary>Texts this short (an empty object) are never applied.</summary>
    const int MinRecordLength = 2;

    public List<Action<string, Shop_Item.e_Item_State>> Item_Change_Listeners = new();
    public CohortSetup configurator;
    public string dataStr = "";

    bool gathered;

    public Shop_Item[] Shop_Items { get; private set; } = Array.Empty<Shop_Item>();

    public Shop_Item[] Get_Shop_Items() => Shop_Items;

    protected override void Awake()
    {
        if (Analytics_Control.cohortConfirmed) GatherItems();
        else if (configurator != null) configurator.SetupFinished += GatherItems;
        else Analytics_Control.cohortWaitingList.Add(GatherItems);
    }

    void GatherItems()
    {
        Shop_Items = GetComponentsInChildren<Shop_Item>();
        gathered = true;
        if (dataStr.Length > MinRecordLength) ApplySaveData(dataStr);
    }

    public void Add_Item_Change_Listener(Action<string, Shop_Item.e_Item_State> callback)
    {
        if (!Item_Change_Listeners.Contains(callback)) Item_Change_Listeners.Add(callback);
    }

    public void Remove_Item_Change_Listener(Action<string, Shop_Item.e_Item_State> callback) => Item_Change_Listeners.Remove(callback);

    public void Item_Sate_Changed(Shop_Item item)
    {
        for (int i = 0; i < Item_Change_Listeners.Count; i++) Item_Change_Listeners[i](item.name, item.State);
    }

    public string Get_Save_Data()
    {
        var items = new Shop_Item_Data[Shop_Items.Length];
        for (int i = 0; i < items.Length; i++)
            items[i] = new Shop_Item_Data { Item_Name = Shop_Items[i].name, Item_State = (int)Shop_Items[i].State };
        return JsonRecords.ToJson(new Shop_Data { Shop_Items = items });
    }

    public void Set_Save_Data(string data_str)
    {
        dataStr = data_str ?? "";
        if (gathered && Shop_Items.Length > 0 && dataStr.Length > MinRecordLength) ApplySaveData(dataStr);
    }

    /// <summary>Sets each named item's state directly, without telling the listeners; unknown names are skipped.</summary>
    void ApplySaveData(string text)
    {
        var record = JsonRecords.FromJson<Shop_Data>(text);
        if (record?.Shop_Items == null)
        {
            Log.Warning(Log.Describe(this) + " ignores unreadable shop data");
            return;
        }
        foreach (var entry in record.Shop_Items)
        {
            var item = FindItem(entry?.Item_Name);
            if (item == null) continue;
            if (!Enum.IsDefined((Shop_Item.e_Item_State)entry.Item_State))
            {
                Log.Warning(Log.Describe(item) + " ignores stored state " + entry.Item_State);
                continue;
            }
            item.State = (Shop_Item.e_Item_State)entry.Item_State;
        }
    }

    Shop_Item FindItem(string item_name)
    {
        foreach (var item in Shop_Items)
            if (item != null && item.name == item_name) return item;
        return null;
    }
}
