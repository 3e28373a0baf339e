namespace Hookline.Game;

/// <summary>
/// Shows the worn catalogue items on a character model: each <see cref="Skin"/> names a catalogue item (by its
/// object name) and the model parts shown while it is <c>In_Use</c> and hidden otherwise. Starts once the cohort
/// is confirmed (the catalogue is gathered then), hides every part not worn, then shows the worn ones, so a part
/// shared by a worn and a non-worn item ends up shown. Several skins may carry the same name.
/// </summary>
public class Skin_Control : Behaviour
{
    [Serializable]
    public class Skin
    {
        public string name;
        public List<GameObject> objectsToShow = new();
        public List<GameObject> parents = new();
    }

    public List<Skin> skins = new();

    protected override void Awake()
    {
        if (Analytics_Control.cohortConfirmed) Init();
        else Analytics_Control.cohortWaitingList.Add(Init);
    }

    void Init()
    {
        if (this == null) return;
        var shop = Tamsel.Shop_Control;
        if (shop == null) return;
        shop.Add_Item_Change_Listener(SetItem);
        var items = shop.Shop_Items;
        foreach (var item in items)
            if (item.State != Shop_Item.e_Item_State.In_Use) SetItem(item.name, item.State);
        FillBoardSlots(items);
        foreach (var item in items)
            if (item.State == Shop_Item.e_Item_State.In_Use) SetItem(item.name, item.State);
    }

    /// <summary>The worn board of each kind fills its slot (a later one wins); an owned one only an empty slot.</summary>
    static void FillBoardSlots(Shop_Item[] items)
    {
        foreach (var item in items)
        {
            bool worn = item.State == Shop_Item.e_Item_State.In_Use;
            if (!worn && item.State != Shop_Item.e_Item_State.Owned) continue;
            if (item.HasGroup(Shop_Item.e_Shop_Toggle_Group.SurfBoard) && (worn || Shop_Item.surfBoard == null)) Shop_Item.surfBoard = item;
            if (item.HasGroup(Shop_Item.e_Shop_Toggle_Group.SkateBoard) && (worn || Shop_Item.skateBoard == null)) Shop_Item.skateBoard = item;
        }
    }

    /// <summary>The item-change listener: shows the item's parts when it is worn, hides them in every other state.</summary>
    public void SetItem(string itemName, Shop_Item.e_Item_State state)
    {
        bool found = false;
        bool show = state == Shop_Item.e_Item_State.In_Use;
        foreach (var skin in skins)
        {
            if (skin.name != itemName) continue;
            found = true;
            SetActive(skin.objectsToShow, show);
            SetActive(skin.parents, show);
        }
        if (!found) Log.Error(this + " skin named " + itemName + " not found");
    }

    static void SetActive(List<GameObject> parts, bool active)
    {
        foreach (var part in parts)
            if (part != null) part.SetActive(active);
    }

    protected override void OnDestroy()
    {
        var shop = Tamsel.Shop_Control;
        if (shop != null) shop.Remove_Item_Change_Listener(SetItem);
    }
}
