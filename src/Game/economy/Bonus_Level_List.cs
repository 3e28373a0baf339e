namespace Hookline.Game;

/// <summary>
/// One bonus destination, identified by its object name: a list of extra level scenes (its own name alone when the
/// list is empty), opened for a rewarded advert or its coin price. An opened destination starts at a click; opening
/// it starts it in the same step, after the opening has been saved.
/// </summary>
public class Bonus_Level_List : Behaviour
{
    public enum e_Item_State { RV_Locked = 0, Buyable = 1, Owned = 2, Coming_Soon = 3 }

    public UiSprite Image;
    public List<string> Bonus_Levels = new();
    public e_Item_State State;
    public int Price;
    public Action Click_Update_Callback;

    /// <summary>The destination's name as shown: every underscore a space.</summary>
    public string Title => name.Replace("_", " ");

    /// <summary>Writing true opens the destination; writing false never closes it.</summary>
    public bool Unlocked
    {
        get => State == e_Item_State.Owned;
        set
        {
            if (value) Set_State(e_Item_State.Owned);
        }
    }

    public void Item_Button_Clicked(Action click_update_callback)
    {
        Click_Update_Callback = click_update_callback;
        switch (State)
        {
            case e_Item_State.Owned:
                Use_Item();
                Click_Update_Callback?.Invoke();
                break;
            case e_Item_State.Buyable: Buy_Item(); break;
            case e_Item_State.RV_Locked: Watch_Ad_For_Item(); break;
        }
    }

    public void Watch_Ad_For_Item()
    {
        Tamsel.Monetization_Control.Show_Rewarded(Ad_Watched_For_Item);
        EconomyFeedback.LightHaptic();
    }

    public void Ad_Watched_For_Item()
    {
        if (State != e_Item_State.RV_Locked) return;
        Use_Item();
        Click_Update_Callback?.Invoke();
    }

    public void Buy_Item()
    {
        if (!Tamsel.Game_Control.Spend_Coins(Price, Click_After_Ad_Watch)) return;
        Use_Item();
        Click_Update_Callback?.Invoke();
        EconomyFeedback.LightHaptic();
    }

    public void Click_After_Ad_Watch() => Item_Button_Clicked(Click_Update_Callback);

    /// <summary>Opens the destination, saves, and starts its scenes (or the scene of its own name).</summary>
    public void Use_Item()
    {
        Set_State(e_Item_State.Owned);
        Tamsel.Game_Control.Save_Game_Data();
        var home = Tamsel.Section_Control.Home_Section;
        if (Bonus_Levels == null || Bonus_Levels.Count == 0) home.Start_Bonus_Level_List(name);
        else home.Start_Bonus_Level_List(Bonus_Levels);
        EconomyFeedback.LightHaptic();
    }

    public void Set_State(e_Item_State new_state)
    {
        if (new_state != State) State = new_state;
    }
}
