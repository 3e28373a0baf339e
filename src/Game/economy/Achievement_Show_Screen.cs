using Hookline.Engine.Animation;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Presents an item granted by level with the way to take it: free, for a rewarded advert (with a skip shown after
/// a second) or for its coin price. Any of them closes the screen and ends the reward step through its callback.
/// </summary>
public class Achievement_Show_Screen : Behaviour
{
    public const float Click_Interval = 5f;
    const string ItemAnimation = "Item_Animation";

    public Animator Item_View;
    public Image Item_Image;
    public Shop_Item Unlocked_Item;
    public GameObject RV_Claim_Buttons;
    public Delay_Show_Element RV_Skip_Button;
    public GameObject Free_Claim_Buttons;
    public GameObject Buy_Now_Buttons;
    public Text Info_Text;
    public float Click_Countdown;
    public Action Show_Complete_Callback;

    public void Show_Screen(Unlock_Info unlocked_item, Action show_complete_callback)
    {
        Show_Complete_Callback = show_complete_callback;
        Click_Countdown = 0f;
        Unlocked_Item = unlocked_item.Shop_Item;
        gameObject.SetActive(true);
        Info_Text.text = "Free";
        ShowControls();
        Unlocked_Item.Image.Show(Item_Image);
        if (Item_View != null) Item_View.Play(ItemAnimation);
        Tamsel.Audio_Control.Play_New_Item();
        Tamsel.Audio_Control.Play_Haptic_Success();
    }

    /// <summary>The controls follow the item's state after the grant.</summary>
    void ShowControls()
    {
        bool advert = Unlocked_Item.State == Shop_Item.e_Item_State.RV_Locked;
        bool free = !advert && Unlocked_Item.Price <= 0;
        EconomyViews.Set(RV_Claim_Buttons, advert);
        EconomyViews.Set(Free_Claim_Buttons, free);
        EconomyViews.Set(Buy_Now_Buttons, !advert && !free);
        if (advert) RV_Skip_Button.Show_Element(1f);
        if (!advert && !free) Info_Text.text = "$" + Unlocked_Item.Price;
    }

    public void Hide_Screen() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (Click_Countdown > 0f) Click_Countdown -= Time.deltaTime;
    }

    public void Watch_Ad_Clicked()
    {
        if (Click_Countdown > 0f) return;
        Click_Countdown = Click_Interval;
        Unlocked_Item.Item_Button_Clicked(Ad_Watched_For_Item_On_Level_Unlock);
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Analytics_Control.Send_Watch_Ad_Clicked_On_Unlock_Screen(Unlocked_Item.name);
    }

    public void Ad_Watched_For_Item_On_Level_Unlock()
    {
        Tamsel.Audio_Control.Play_Menu_Click();
        Complete();
    }

    /// <summary>The item keeps its state: an advert item can still be watched for in the shop.</summary>
    public void Skip_Clicked()
    {
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Analytics_Control.Send_Skip_Clicked_On_Unlock_Screen(Unlocked_Item.name);
        Complete();
    }

    /// <summary>A free item is already worn; the click leaves it so and closes the screen.</summary>
    public void Claim_Clicked()
    {
        Unlocked_Item.Item_Button_Clicked(null);
        Tamsel.Audio_Control.Play_Menu_Click();
        Complete();
    }

    public void Buy_Now_Clicked()
    {
        Unlocked_Item.Item_Button_Clicked(Buy_Complete);
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Analytics_Control.Send_Buy_Now_Clicked_On_Unlock_Screen(Unlocked_Item.name);
    }

    public void Buy_Complete()
    {
        Tamsel.Audio_Control.Play_Buy_Item();
        Complete();
    }

    /// <summary>
    /// Ends the reward step once: an advert that pays out after the player skipped must not finish the level a
    /// second time (which would advance the level index twice).
    /// </summary>
    void Complete()
    {
        var complete = Show_Complete_Callback;
        Show_Complete_Callback = null;
        complete?.Invoke();
    }
}
