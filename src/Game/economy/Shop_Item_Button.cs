/*
 * Ties one catalogue item to one button of the plain shop's list. Init_Button stores the item and
 * the press handler and draws the button; Update_Button redraws it from the item's current state.
 * A press changes nothing here: it goes to the handler, and the screen redraws its buttons once
 * the item reports back.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// One button of the simple shop: the item's icon, price, level label and the view for its state. A button of an
/// item waiting for an advert ignores presses for <see cref="Click_Interval"/> seconds after a press.
/// </summary>
public class Shop_Item_Button : CooldownButton
{

    public Shop_Item Shop_Item;
    public GameObject In_Use_View;
    public GameObject Owned_View;
    public GameObject Buyable_View;
    public GameObject Buy_Confirm_Bg;
    public GameObject Watch_Ads_View;
    public GameObject Locked_View;
    public Image Item_Icon;
    public Text Item_Price;
    public Text Unlock_Level;
    public Action<Shop_Item> Click_Callback;

    public void Init_Button(Shop_Item item, Action<Shop_Item> click_callback)
    {
        Shop_Item = item;
        Click_Callback = click_callback;
        Update_Button();
    }

    public void Update_Button()
    {
        if (Shop_Item == null) return;
        // Every view goes off first, because the item may have left the state whose view is still
        // on: a purchase moves it from Buyable to In_Use.
        EconomyViews.Hide(In_Use_View, Owned_View, Buyable_View, Buy_Confirm_Bg, Watch_Ads_View, Locked_View);
        Shop_Item.Image.Show(Item_Icon);
        Item_Price.text = Shop_Item.Price.ToString();
        bool waitsForLevel = Shop_Item.State == Shop_Item.e_Item_State.Level_Locked;
        Unlock_Level.text = waitsForLevel ? "Lvl " + Shop_Item.UnlockLevelNumber : "";
        EconomyViews.Show(StateView(Shop_Item.State));
    }

    /// <summary>
    /// Locked and Level_Locked share Locked_View through the default arm, as would any state
    /// without its own.
    /// </summary>
    GameObject StateView(Shop_Item.e_Item_State state) => state switch
    {
        Shop_Item.e_Item_State.RV_Locked => Watch_Ads_View,
        Shop_Item.e_Item_State.Buyable => Buyable_View,
        Shop_Item.e_Item_State.Owned => Owned_View,
        Shop_Item.e_Item_State.In_Use => In_Use_View,
        _ => Locked_View,
    };

    protected override bool PressGated => Shop_Item != null && Shop_Item.State == Shop_Item.e_Item_State.RV_Locked;

    public void Click_Button()
    {
        if (Shop_Item == null || !AcceptPress()) return;
        // The state is read before the callback, which can turn Owned into In_Use and so would
        // silence the click.
        if (Shop_Item.State != Shop_Item.e_Item_State.In_Use) Tamsel.Audio_Control.Play_Menu_Click();
        Click_Callback?.Invoke(Shop_Item);
    }
}
