using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The plain shop: one horizontal list with a button per catalogue item, rebuilt on every opening. A press passes
/// the click to the item, which is bought, watched for, put on or explains its unlock level by its state. Closing
/// saves the game and runs the closed callback once. <see cref="PrizeShopButton"/> opens the tiered shop.
/// </summary>
public class Shop_Screen : Behaviour
{
    public GameObject Item_Button_Template;
    public ScrollRect Scroll_Rect;
    public Transform Shop_Menu_Content;
    public Action callback;

    /// <summary>The entry to the tiered shop, shown when one is set up.</summary>
    public GameObject PrizeShopButton;

    public void Show(Action closedCallback)
    {
        gameObject.SetActive(true);
        Build_Shop_Menu();
        callback = closedCallback;
        Tamsel.Audio_Control.Play_Menu_Click();
        EconomyViews.Set(PrizeShopButton, Tamsel.UI_Control.shopScreenV02 != null);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        EconomyViews.Clear(Shop_Menu_Content);
        Tamsel.Game_Control.Save_Game_Data();
        Tamsel.Audio_Control.Play_Menu_Click();
        var closed = callback;
        callback = null;
        closed?.Invoke();
    }

    /// <summary>
    /// Hands the open shop over to the tiered shop: this screen closes without its closed callback, which the tiered
    /// shop runs when it closes, so the game screen, player and camera come back only once.
    /// </summary>
    public void PrizeShopClicked()
    {
        var tiered = Tamsel.UI_Control.shopScreenV02;
        if (tiered == null) return;
        var closed = callback;
        callback = null;
        Hide();
        tiered.Show(closed);
    }

    void Build_Shop_Menu()
    {
        foreach (var item in Tamsel.Shop_Control.Shop_Items)
        {
            var button = Object.Instantiate(Item_Button_Template, Shop_Menu_Content).GetComponent<Shop_Item_Button>();
            button.Init_Button(item, Button_Clicked);
        }
        Scroll_Rect.horizontalNormalizedPosition = 0f;
    }

    void Button_Clicked(Shop_Item shop_item)
    {
        var prev_state = shop_item.State;
        shop_item.Item_Button_Clicked(() => Click_Update(shop_item, prev_state));
    }

    void Click_Update(Shop_Item shop_item, Shop_Item.e_Item_State prev_state)
    {
        if (prev_state == Shop_Item.e_Item_State.Buyable)
        {
            Tamsel.Audio_Control.Play_Buy_Item();
            Tamsel.Analytics_Control.Send_Buy_Now_Clicked_On_Shop(shop_item.name);
        }
        else if (prev_state == Shop_Item.e_Item_State.RV_Locked)
        {
            Tamsel.Audio_Control.Play_Menu_Click();
            Tamsel.Analytics_Control.Send_Watch_Ad_Clicked_On_Shop(shop_item.name);
        }
        Update_Buttons();
    }

    void Update_Buttons()
    {
        foreach (var button in Shop_Menu_Content.GetComponentsInChildren<Shop_Item_Button>(true)) button.Update_Button();
    }
}
