namespace Hookline.Game;

/// <summary>
/// Lists the bonus destinations as buttons, rebuilt on every opening. A press opens or starts the destination; the
/// screen closes as the journey begins.
/// </summary>
public class Bonus_Level_Screen : Behaviour
{
    /// <summary>Seconds a destination button waits after a press on an advert destination.</summary>
    public const float Click_Interval = CooldownButton.Click_Interval;

    public GameObject Item_Button_Template;
    public Transform Menu_Content;

    public void Show()
    {
        gameObject.SetActive(true);
        Build_Menu();
        Tamsel.Audio_Control.Play_Menu_Click();
        WindowOpen.Play(gameObject);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        EconomyViews.Clear(Menu_Content);
        Tamsel.Audio_Control.Play_Menu_Click();
    }

    void Build_Menu()
    {
        foreach (var destination in Tamsel.Game_Control.Bonus_Levels_Control.Bonus_Level_Lists)
        {
            var button = Object.Instantiate(Item_Button_Template, Menu_Content).GetComponent<Bonus_Level_Item_Button>();
            button.Init_Button(destination, Button_Clicked);
        }
    }

    void Button_Clicked(Bonus_Level_List bonus_lvl_list)
    {
        var prev_state = bonus_lvl_list.State;
        bonus_lvl_list.Item_Button_Clicked(() => Click_Update(prev_state));
    }

    /// <summary>Runs only once the destination has started.</summary>
    void Click_Update(Bonus_Level_List.e_Item_State prev_state)
    {
        if (prev_state == Bonus_Level_List.e_Item_State.Buyable) Tamsel.Audio_Control.Play_Buy_Item();
        else if (prev_state == Bonus_Level_List.e_Item_State.RV_Locked) Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Audio_Control.Play_Airplane();
        Hide();
    }
}
