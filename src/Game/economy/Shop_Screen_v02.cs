using Hookline.Engine.Storage;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The prize shop: items are won, not chosen. Paying the tier's coin price or watching a rewarded advert puts on one
/// random item of the current tier that is still for sale; every win raises the tier's price. The tier tabs choose
/// the tier, each listing its own items (<see cref="TierItems"/>); owned items of the listed category can be put on
/// by a tap. A coin price the balance cannot pay opens the coin offer. The unlock counts per tier are the screen's
/// stored record ("Shop_Screen_v02_Data"), each bounded by <see cref="MaxUnlockCount"/>.
/// </summary>
public class Shop_Screen_v02 : Behaviour
{
    const int DefaultTierCount = 3;

    /// <summary>Far more wins than any tier holds items; a stored count beyond it is read as this.</summary>
    public const int MaxUnlockCount = 1000;

    public Category_Group[] Category_Groups = Array.Empty<Category_Group>();
    public Category_Buttons_v02 Category_Buttons;
    public Tier_Buttons_v02 Tier_Buttons;
    public Tier_Unlock_Cost[] Unlock_Costs = Array.Empty<Tier_Unlock_Cost>();
    public int Current_Category;
    public int Current_Tier;
    public GameObject[] Item_Button_Templates = Array.Empty<GameObject>();
    public GameObject[] Backgrounds = Array.Empty<GameObject>();
    public GameObject[] Shop_Menu_Groups = Array.Empty<GameObject>();
    public ScrollRect[] Scroll_Rects = Array.Empty<ScrollRect>();
    public Transform[] Shop_Menu_Contents = Array.Empty<Transform>();
    public Unlock_Buttons_v02 Unlock_Buttons;
    public int[] Unlock_Counts = new int[DefaultTierCount];
    public float Unlock_Cost_Increase = 0.5f;
    public Shop_Character_View Shop_Character_View;
    public int Current_Coins_Only_Cost;
    public int Earn_Coins_With_RV = 1000;
    public Action callback;

    /// <summary>The items each tier lists, by catalogue name; with none authored every tier lists every item.</summary>
    public TierItemList[] TierItems = Array.Empty<TierItemList>();

    Transform CurrentContent => Shop_Menu_Contents[Current_Tier];

    public void Show(Action closedCallback)
    {
        callback = closedCallback;
        gameObject.SetActive(true);
        Build_Shop_Menus();
        Update_Screen();
        Tamsel.Audio_Control.Play_Menu_Click();
        WindowOpen.Play(gameObject);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        Destroy_Shop_Menus();
        Tamsel.Game_Control.Save_Game_Data();
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Monetization_Control.CancelRewarded(Give_Coins);
        Tamsel.Monetization_Control.CancelRewarded(Unlock_Radom_Item_After_RV);
        var closed = callback;
        callback = null;
        closed?.Invoke();
    }

    /// <summary>The items of the catalogue, in order, that have at least one of the category's groups.</summary>
    public List<Shop_Item> Get_Shop_Items_For_Category(int cat_index)
    {
        var groups = Category_Groups[cat_index].Group;
        var items = new List<Shop_Item>();
        foreach (var item in Tamsel.Shop_Control.Shop_Items)
            if (Array.Exists(groups, item.HasGroup)) items.Add(item);
        return items;
    }

    /// <summary>Builds the buttons of the current category's items of the current tier into that tier's list, the one shown and drawn from.</summary>
    void Build_Shop_Menus()
    {
        foreach (var item in Get_Shop_Items_For_Category(Current_Category))
        {
            if (!InCurrentTier(item)) continue;
            var button = Object.Instantiate(Item_Button_Templates[0], CurrentContent).GetComponent<Shop_Item_Button_v02>();
            button.Init_Button(item, Item_Button_Clicked);
        }
        foreach (var scroll in Scroll_Rects) scroll.horizontalNormalizedPosition = 0f;
    }

    void Destroy_Shop_Menus()
    {
        foreach (var content in Shop_Menu_Contents) EconomyViews.Clear(content);
    }

    bool InCurrentTier(Shop_Item item) =>
        TierItems.Length == 0 || (Current_Tier < TierItems.Length && TierItems[Current_Tier].Lists(item.name));

    public void Category_Button_Clicked(int index)
    {
        if (index < 0 || index >= Category_Groups.Length) return;
        Current_Category = index;
        Rebuild();
    }

    /// <summary>Shows the tier's own list, background, prices and controls; an index without a tier is ignored.</summary>
    public void TierButtonClicked(int index)
    {
        if (index < 0 || index >= Unlock_Costs.Length || index >= Shop_Menu_Contents.Length) return;
        Current_Tier = index;
        Rebuild();
    }

    void Rebuild()
    {
        Destroy_Shop_Menus();
        Build_Shop_Menus();
        Update_Screen();
        Tamsel.Audio_Control.Play_Menu_Click();
    }

    void Update_Screen()
    {
        Category_Buttons.Activate_Button(Current_Category);
        Tier_Buttons.Activate_Button(Current_Tier);
        ShowOnly(Backgrounds, Current_Tier);
        ShowOnly(Shop_Menu_Groups, Current_Tier);
        Update_Unlock_Costs();
        Update_Unlock_Buttons();
    }

    static void ShowOnly(GameObject[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++) EconomyViews.Set(objects[i], i == index);
    }

    /// <summary>The base price plus its share per win, kept between 0 and the largest int instead of wrapping.</summary>
    void Update_Unlock_Costs()
    {
        int basePrice = Unlock_Costs[Current_Tier].Coins_Only;
        float rise = Unlock_Cost_Increase * basePrice * Unlock_Counts[Current_Tier];
        Current_Coins_Only_Cost = Game_Control.CoinSum(basePrice, (long)Math.Clamp(rise, 0f, int.MaxValue));
    }

    void Update_Unlock_Buttons()
    {
        Unlock_Buttons.Show_Buttons(Current_Coins_Only_Cost, Earn_Coins_With_RV);
        Unlock_Buttons.SetUnlockable(Unlock_Random_Item(false));
    }

    /// <summary>
    /// With <paramref name="unlock_now"/> false only tells whether an item of the tier's list is still for sale;
    /// otherwise wins one of them at random, puts it on, shows it and counts the unlock.
    /// </summary>
    bool Unlock_Random_Item(bool unlock_now)
    {
        var candidates = new List<Shop_Item_Button_v02>();
        for (int i = 0; i < CurrentContent.childCount; i++)
        {
            var child = CurrentContent.GetChild(i).gameObject;
            var button = child.GetComponent<Shop_Item_Button_v02>();
            if (child.activeSelf && button != null && button.Shop_Item != null && button.Shop_Item.State == Shop_Item.e_Item_State.Buyable)
                candidates.Add(button);
        }
        if (candidates.Count == 0) return false;
        if (!unlock_now) return true;
        var chosen = candidates[GameRandom.Range(0, candidates.Count)];
        chosen.Shop_Item.Set_State(Shop_Item.e_Item_State.Owned);
        chosen.Shop_Item.Use_Item();
        Update_Buttons();
        Scroll_Rects[Current_Tier].CenterOn(RectTransform.Of(chosen.gameObject));
        chosen.Highlight_Button();
        Tamsel.Audio_Control.Play_Buy_Item();
        Increment_Unlock_Count();
        Update_Unlock_Costs();
        Update_Unlock_Buttons();
        return true;
    }

    void Increment_Unlock_Count() => Unlock_Counts[Current_Tier] = Math.Min(Unlock_Counts[Current_Tier] + 1, MaxUnlockCount);

    /// <summary>Short of coins, the coin offer opens; after its advert the press runs again and now pays.</summary>
    public void Unlock_With_Coins_Clicked()
    {
        if (!Unlock_Random_Item(false)) return;
        if (Tamsel.Game_Control.Spend_Coins(Current_Coins_Only_Cost, Unlock_With_Coins_Clicked)) Unlock_Random_Item(true);
    }

    /// <summary>No advert is shown when the tier has nothing left to win: the player would watch it for nothing.</summary>
    public void Unlock_With_RV_Clicked()
    {
        if (!Unlock_Random_Item(false)) return;
        Tamsel.Monetization_Control.Show_Rewarded(Unlock_Radom_Item_After_RV);
    }

    void Unlock_Radom_Item_After_RV()
    {
        Unlock_Random_Item(true);
        Tamsel.Analytics_Control.Send_Watch_Ad_Clicked_On_Shop("random");
    }

    public void Earn_Coins_With_RV_Clicked()
    {
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Monetization_Control.Show_Rewarded(Give_Coins);
    }

    /// <summary>Coins granted outside the race: the player's for good.</summary>
    public void Give_Coins()
    {
        Tamsel.Game_Control.GrantCoins(Earn_Coins_With_RV);
        Tamsel.Audio_Control.Play_New_Item();
    }

    /// <summary>Only owned items are put on from here; the others are won by random unlock.</summary>
    void Item_Button_Clicked(Shop_Item shop_item)
    {
        if (shop_item.State != Shop_Item.e_Item_State.Owned && shop_item.State != Shop_Item.e_Item_State.In_Use) return;
        shop_item.Item_Button_Clicked(Click_Update);
    }

    void Click_Update()
    {
        Tamsel.Audio_Control.Play_Menu_Click();
        Update_Buttons();
    }

    void Update_Buttons()
    {
        foreach (var content in Shop_Menu_Contents)
            foreach (var button in content.GetComponentsInChildren<Shop_Item_Button_v02>(true)) button.Update_Button();
    }

    public string Get_Save_Data() => JsonRecords.ToJson(new Shop_Screen_Data { Unlock_Counts = Unlock_Counts });

    /// <summary>
    /// Takes the stored counts as the screen's own, one per tier. A stored array shorter than the tiers is padded
    /// with zeros, entries beyond the tiers are dropped, a negative count reads as 0 and one above
    /// <see cref="MaxUnlockCount"/> as that, so a damaged record can neither break the screen nor turn a price
    /// negative nor grow the saved data; an unreadable record is ignored.
    /// </summary>
    public void Set_Save_Data(string data_str)
    {
        var record = JsonRecords.FromJson<Shop_Screen_Data>(data_str);
        if (record?.Unlock_Counts == null)
        {
            if (!string.IsNullOrEmpty(data_str)) Log.Warning(Log.Describe(this) + " ignores unreadable tiered shop data");
            return;
        }
        var counts = new int[Math.Max(Unlock_Costs.Length, DefaultTierCount)];
        int kept = Math.Min(counts.Length, record.Unlock_Counts.Length);
        for (int i = 0; i < kept; i++) counts[i] = Math.Clamp(record.Unlock_Counts[i], 0, MaxUnlockCount);
        if (kept < record.Unlock_Counts.Length)
            Log.Warning($"{Log.Describe(this)} keeps {kept} of {record.Unlock_Counts.Length} stored unlock counts, one per tier");
        Unlock_Counts = counts;
    }
}
