namespace Hookline.Game;

public class Shop_Control : Behaviour
{
    public List<Action<string, Shop_Item.e_Item_State>> Item_Change_Listeners = new();

    public Shop_Item[] Shop_Items => GetComponentsInChildren<Shop_Item>();

    public void Add_Item_Change_Listener(Action<string, Shop_Item.e_Item_State> callback)
    {
        if (!Item_Change_Listeners.Contains(callback)) Item_Change_Listeners.Add(callback);
    }

    public void Remove_Item_Change_Listener(Action<string, Shop_Item.e_Item_State> callback) => Item_Change_Listeners.Remove(callback);

    public string Get_Save_Data() => "";

    public void Set_Save_Data(string data_str) { }
}
