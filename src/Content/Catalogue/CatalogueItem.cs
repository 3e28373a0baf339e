using Hookline.Content.Characters;
using static Hookline.Game.Shop_Item;

namespace Hookline.Content.Catalogue;

/// <summary>
/// One wearable item as authored: its object name, toggle groups, first-run state, price, whether a level grant
/// asks for an advert, its icon, and its look on the rider.
/// </summary>
public sealed record CatalogueItem(string Name, e_Shop_Toggle_Group[] Groups, e_Item_State State, int Price, bool Watch_Ads, UiSprite Icon, ItemLook Look)
    : ItemEntry(Name, Icon, Price, State, Watch_Ads, Groups)
{
    public bool Worn => State == e_Item_State.In_Use;

    public bool Has(e_Shop_Toggle_Group group) => Groups.Contains(group);
}
