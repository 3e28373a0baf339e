namespace Hookline.Game;

public class Bonus_Level_List : Behaviour
{
    public enum e_Item_State { RV_Locked = 0, Buyable = 1, Owned = 2, Coming_Soon = 3 }

    public e_Item_State State;

    public void Item_Button_Clicked(Action click_update_callback) { }
}
