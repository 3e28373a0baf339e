namespace Hookline.Game;

/// <summary>
/// The seasonal pop-up: once per installation, 1 s after it is first requested past the first level, it
/// offers one bonus destination and starts it through the destination's own click. Its button carries the advert
/// mark while the destination is opened by an advert.
/// </summary>
public class Spooky_Popup : Behaviour
{
    public const string ShownKey = "Christmas_Popup";
    const float ShowDelay = 1f;

    public Bonus_Level_List Spooky_Town;

    /// <summary>The advert mark on the button; optional.</summary>
    public GameObject AdvertBadge;

    public void Show_Spooky_Popup() => SeasonalRequest.Schedule(ShownKey, ShowDelay, Show_Popup);

    public void Show_Popup()
    {
        SeasonalRequest.Show(ShownKey, gameObject);
        EconomyViews.Set(AdvertBadge, Spooky_Town != null && Spooky_Town.State == Bonus_Level_List.e_Item_State.RV_Locked);
        ScaleAnimation.OpenWindow(gameObject);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to the offer button: opens, buys or starts the destination by its state.</summary>
    public void Button_Clicked()
    {
        if (Spooky_Town == null) return;
        var destination = Spooky_Town;
        var previous = destination.State;
        destination.Item_Button_Clicked(() => Click_Update(destination, previous));
    }

    /// <summary>Runs once the destination has started: the matching sound and report, then the pop-up closes.</summary>
    public void Click_Update(Bonus_Level_List bonus_lvl, Bonus_Level_List.e_Item_State prev_state)
    {
        var audio = Tamsel.Audio_Control;
        if (prev_state == Bonus_Level_List.e_Item_State.Buyable)
        {
            if (audio != null) audio.Play_Buy_Item();
            if (Tamsel.Analytics_Control != null) Tamsel.Analytics_Control.Send_Buy_Now_Clicked_For_Bonus_Level(bonus_lvl.name);
        }
        else if (prev_state == Bonus_Level_List.e_Item_State.RV_Locked)
        {
            if (audio != null) audio.Play_Menu_Click();
            if (Tamsel.Analytics_Control != null) Tamsel.Analytics_Control.Send_Watch_Ad_Clicked_For_Bonus_Level(bonus_lvl.name);
        }
        if (audio != null) audio.Play_Airplane();
        Hide();
    }
}
