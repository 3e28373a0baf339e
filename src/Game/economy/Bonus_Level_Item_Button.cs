/*
 * Ties a menu button to one destination: Init_Button stores it with the click callback and draws
 * it, and Click_Button passes it back to that callback. The destination's State picks the view
 * shown and decides whether the inherited cool-down can refuse a press. Nothing here watches
 * State, so a change after Init_Button shows only once Update_Button is called again.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>One destination of the bonus screen: its title (underscores shown as spaces), icon, price and state view.</summary>
public class Bonus_Level_Item_Button : CooldownButton
{
    public Bonus_Level_List Bonus_Level_List;
    public GameObject Owned_View;
    public GameObject Buyable_View;
    public GameObject Watch_Ads_View;
    public GameObject Coming_Soon;
    public Text Item_Title;
    public Image Item_Icon;
    public Text Item_Price;
    public Action<Bonus_Level_List> Click_Callback;

    protected override bool PressGated => Bonus_Level_List != null && Bonus_Level_List.State == Bonus_Level_List.e_Item_State.RV_Locked;

    /// <summary>The countdown runs in every state; only presses on an advert destination wait for it.</summary>
    protected override bool Counting => true;

    public void Init_Button(Bonus_Level_List bonus_lvl_list, Action<Bonus_Level_List> click_callback)
    {
        Bonus_Level_List = bonus_lvl_list;
        Click_Callback = click_callback;
        Update_Button();
    }

    public void Update_Button()
    {
        if (Bonus_Level_List == null) return;
        // All four views go off first, so a refresh after a state change leaves just the one
        // picked below.
        EconomyViews.Hide(Owned_View, Buyable_View, Watch_Ads_View, Coming_Soon);
        Item_Title.text = Bonus_Level_List.Title;
        Bonus_Level_List.Image.Show(Item_Icon);
        Item_Icon.gameObject.SetActive(true);
        Item_Price.text = Bonus_Level_List.Price.ToString();
        EconomyViews.Show(Bonus_Level_List.State switch
        {
            Bonus_Level_List.e_Item_State.RV_Locked => Watch_Ads_View,
            Bonus_Level_List.e_Item_State.Buyable => Buyable_View,
            Bonus_Level_List.e_Item_State.Owned => Owned_View,
            _ => Coming_Soon,
        });
    }

    public void Click_Button()
    {
        if (Bonus_Level_List == null || Bonus_Level_List.State == Bonus_Level_List.e_Item_State.Coming_Soon) return;
        // An accepted press sets the countdown to 5 seconds in any state, but only RV_Locked
        // refuses a press while it runs; an Owned or Buyable destination can be pressed again at
        // once.
        if (!AcceptPress()) return;
        Tamsel.Audio_Control.Play_Menu_Click();
        Click_Callback?.Invoke(Bonus_Level_List);
    }
}
