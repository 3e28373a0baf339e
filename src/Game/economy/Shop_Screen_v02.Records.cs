namespace Hookline.Game;

/// <summary>A category of the tiered shop: the toggle groups whose items it lists.</summary>
[Serializable]
public class Category_Group
{
    public Shop_Item.e_Shop_Toggle_Group[] Group = Array.Empty<Shop_Item.e_Shop_Toggle_Group>();
}

/// <summary>A tier's authored prices; the coin price in effect is three quarters of the authored one.</summary>
[Serializable]
public class Tier_Unlock_Cost
{
    public int _Coins_Only;
    public int Coins_With_RV;

    public int Coins_Only => (int)(_Coins_Only * 0.75f);
}

/// <summary>The items one tier of the prize shop lists, by catalogue name.</summary>
[Serializable]
public class TierItemList
{
    public string[] ItemNames = Array.Empty<string>();

    public bool Lists(string item_name) => Array.IndexOf(ItemNames, item_name) >= 0;
}
