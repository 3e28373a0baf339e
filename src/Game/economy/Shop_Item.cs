namespace Hookline.Game;

/// <summary>
/// One wearable item of the catalogue, identified by its object name. Every change of ownership or of what the
/// character wears goes through <see cref="Set_State"/>, which tells the item-change listeners. Putting an item on
/// takes off the worn items that share one of its groups first, so listeners see them become <c>Owned</c> before
/// this one becomes <c>In_Use</c>.
/// </summary>
public class Shop_Item : Behaviour
{
    public enum e_Item_State { Locked = 0, Level_Locked = 1, RV_Locked = 2, Buyable = 3, Owned = 4, In_Use = 5 }

    public enum e_Shop_Toggle_Group { BaseSkin = 0, Skin = 1, Combine = 2, Trail = 3, SkateBoard = 4, SurfBoard = 5 }

    public UiSprite Image;
    public e_Item_State State = e_Item_State.RV_Locked;
    public int Unlock_Level;
    public bool Watch_Ads = true;
    public int Price;
    public List<e_Shop_Toggle_Group> Toggle_Groups = new();
    public Action Click_Update_Callback;

    /// <summary>The slots for the last board put on of each kind live with the running engine.</summary>
    sealed class BoardSlots
    {
        public Shop_Item skateBoard;
        public Shop_Item surfBoard;
    }

    static BoardSlots Boards => Runtime.Current.GetOrAddSystem(static () => new BoardSlots());

    /// <summary>The item last put on from the <c>SkateBoard</c> group.</summary>
    public static Shop_Item skateBoard { get => Boards.skateBoard; set => Boards.skateBoard = value; }

    /// <summary>The item last put on from the <c>SurfBoard</c> group.</summary>
    public static Shop_Item surfBoard { get => Boards.surfBoard; set => Boards.surfBoard = value; }

    public bool HasGroup(e_Shop_Toggle_Group group) => Toggle_Groups != null && Toggle_Groups.Contains(group);

    /// <summary>The single entry for a player's click on this item, from any screen.</summary>
    public void Item_Button_Clicked(Action click_update_callback)
    {
        Click_Update_Callback = click_update_callback;
        switch (State)
        {
            case e_Item_State.Level_Locked: Show_Unlock_Level_Popup(); break;
            case e_Item_State.RV_Locked: Watch_Ad_For_Item(); break;
            case e_Item_State.Buyable: Buy_Item(); break;
            case e_Item_State.Owned:
                Use_Item();
                Click_Update_Callback?.Invoke();
                break;
        }
    }

    /// <summary>The level, as the home screen numbers it, at which the player has this level-locked item.</summary>
    public int UnlockLevelNumber => LevelNumber.RewardReached(Unlock_Level);

    public void Show_Unlock_Level_Popup() =>
        Tamsel.UI_Control.Message_Popup_Control.Show_Mesage("Reach Level " + UnlockLevelNumber + " to unlock!");

    public void Watch_Ad_For_Item()
    {
        Tamsel.Analytics_Control.SendBuyItemEvent(name, 1);
        Tamsel.Monetization_Control.Show_Rewarded(Ad_Watched_For_Item);
        EconomyFeedback.LightHaptic();
    }

    /// <summary>The advert may end after the player left the screen, so the state is checked again.</summary>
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
        EconomyFeedback.LightHaptic();
        Click_Update_Callback?.Invoke();
        Tamsel.Analytics_Control.SendBuyItemEvent(name, 0);
    }

    /// <summary>The coin offer's advert has paid out: the purchase runs again with the coins just received.</summary>
    public void Click_After_Ad_Watch()
    {
        Tamsel.Analytics_Control.SendBuyItemEvent(name, 2);
        Item_Button_Clicked(Click_Update_Callback);
    }

    public void Use_Item()
    {
        if (Toggle_Groups != null && Toggle_Groups.Count > 0) TakeOffDisplaced();
        Tamsel.Analytics_Control.SendItemSelectedEvent(name);
        Set_State(e_Item_State.In_Use);
        EconomyFeedback.LightHaptic();
    }

    /// <summary>A skateboard and a surfboard displace each other; then every group takes off its other worn items.</summary>
    void TakeOffDisplaced()
    {
        bool skate = HasGroup(e_Shop_Toggle_Group.SkateBoard), surf = HasGroup(e_Shop_Toggle_Group.SurfBoard);
        if (skate)
        {
            skateBoard = this;
            if (!surf) TakeOff(surfBoard);
        }
        if (surf)
        {
            surfBoard = this;
            if (!skate) TakeOff(skateBoard);
        }
        var items = Tamsel.Shop_Control.Shop_Items;
        for (int i = 0; i < Toggle_Groups.Count; i++) UnUse_Toggle_Group(items, Toggle_Groups[i]);
    }

    static void TakeOff(Shop_Item board)
    {
        if (board != null && board.State == e_Item_State.In_Use) board.Set_State(e_Item_State.Owned);
    }

    public void UnUse_Toggle_Group(Shop_Item[] shop_items, e_Shop_Toggle_Group toggle_group)
    {
        foreach (var item in shop_items)
            if (item != this && item != null && item.HasGroup(toggle_group)) TakeOff(item);
    }

    public void Unuse_Item() => TakeOff(this);

    /// <summary>Grant by level: watched for, worn at once when free, or put up for sale.</summary>
    public void Unlock_Item()
    {
        if (Watch_Ads) Set_State(e_Item_State.RV_Locked);
        else if (Price <= 0) Use_Item();
        else Set_State(e_Item_State.Buyable);
    }

    public void Random_Unlock_Item()
    {
        Set_State(e_Item_State.Owned);
        Use_Item();
    }

    public void Set_State(e_Item_State new_state)
    {
        if (new_state == State) return;
        State = new_state;
        Tamsel.Shop_Control.Item_Sate_Changed(this);
    }
}
