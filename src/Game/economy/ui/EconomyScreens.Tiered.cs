/*
 * Builds the prize shop's object tree in code and hands its parts to a Shop_Screen_v02.
 * BuildTieredShopScreen copies prices, categories and item names from the layout, then builds the
 * sheet and lets the helpers add tabs, unlock controls and the card template. A tier is known by
 * its zero-based index, which must mean the same tier in each per-tier array and in the tab
 * callbacks; categories work likewise. Presses go back to the screen's click methods. No tier is
 * selected here, so the layers of all tiers are left stacked on one sheet.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class EconomyScreens
{
    /// <summary>
    /// Also sizes the veil and the shine, so both cover exactly the card; it must stay below the
    /// 280 height of the tier lists.
    /// </summary>
    static readonly Vector2 PrizeCard = new(220f, 220f);
    /// <summary>The tier tabs' row: a lowered tab's foot tucks just under the sheet's top edge (the sheet is 1000 tall).</summary>
    const float TierRowBottom = 1050f;
    /// <summary>
    /// Tints are taken modulo the array length, so a fourth tier would reuse the first tint, for
    /// both its tab and its background.
    /// </summary>
    static readonly Color[] TierTints = { new(0.16f, 0.2f, 0.34f, 0.96f), new(0.26f, 0.16f, 0.36f, 0.96f), new(0.36f, 0.24f, 0.1f, 0.96f) };

    /// <summary>
    /// The prize shop: tier tabs over a tinted sheet per tier, category tabs, one list per tier, and the controls
    /// to win a random item for coins or an advert, or to earn coins for an advert.
    /// </summary>
    public static Shop_Screen_v02 BuildTieredShopScreen(Transform parent, TieredShopLayout layout)
    {
        var screen = ScreenBuilders.MenuObject<Shop_Screen_v02>(parent, "Shop_Screen_v02", dim: false);
        screen.Current_Tier = layout.Current_Tier;
        int tiers = layout.TierPrices.Count;
        screen.Unlock_Costs = layout.TierPrices.Select(p => new Tier_Unlock_Cost { _Coins_Only = p }).ToArray();
        // Holds at least three counters, all starting at zero: two tiers still give 3, five tiers
        // give 5.
        screen.Unlock_Counts = new int[Math.Max(3, tiers)];
        screen.Category_Groups = layout.Categories.Select(c => new Category_Group { Group = c.Groups }).ToArray();
        // A layout without item lists leaves the screen's own TierItems untouched; otherwise the
        // names are copied into new arrays.
        if (layout.TierItems != null) screen.TierItems = layout.TierItems.Select(names => new TierItemList { ItemNames = names.ToArray() }).ToArray();
        var sheet = Sheet(screen.transform, 1000f);
        // Parented to the screen, not the sheet, because the row's offset of 1050 is measured from
        // the screen's bottom.
        screen.Tier_Buttons = TierTabs(screen.transform, screen, tiers);
        screen.Backgrounds = new GameObject[tiers];
        screen.Shop_Menu_Groups = new GameObject[tiers];
        screen.Scroll_Rects = new ScrollRect[tiers];
        screen.Shop_Menu_Contents = new Transform[tiers];
        // Each pass adds a background and then its list, so the list lies over its own tint. The
        // arrays must be allocated before this, as ScrollList writes its scroll rect straight into
        // its slot.
        for (int i = 0; i < tiers; i++)
        {
            screen.Backgrounds[i] = UiKit.Panel(sheet, "Background_" + (i + 1), UiPlace.Centre(1080f, 1000f), TierTints[i % TierTints.Length], 56f, shadow: false).gameObject;
            RectTransform.Of(screen.Backgrounds[i]).Stretch();
            var group = UiKit.Layer(sheet, "Tier_" + (i + 1));
            screen.Shop_Menu_Groups[i] = group;
            screen.Shop_Menu_Contents[i] = ScrollList(group.transform, "Scroll", UiPlace.At(0.5f, 1f, 1080f, 280f, 0f, -200f), out screen.Scroll_Rects[i], spanWidth: true);
        }
        // The title and the controls below are added after the loop so that no tier's background
        // covers them.
        UiKit.Title(sheet, "Title", "PRIZE SHOP", UiPalette.Heading, UiPlace.At(0f, 1f, 560f, 110f, 40f, -10f)).alignment = TextAnchor.MiddleLeft;
        ScreenBuilders.CloseButton(sheet, screen.Hide, clickSound: false);
        screen.Category_Buttons = CategoryTabs(sheet, screen, layout.Categories);
        screen.Unlock_Buttons = UnlockControls(sheet, screen);
        screen.Item_Button_Templates = new[] { PrizeButtonTemplate() };
        return screen;
    }

    /// <summary>The tier tabs above the sheet, each a button choosing its tier.</summary>
    static Tier_Buttons_v02 TierTabs(Transform parent, Shop_Screen_v02 screen, int tiers)
    {
        var row = UiKit.Node(parent, "Tier_Buttons", UiPlace.At(0.5f, 0f, 1080f, 120f, 0f, TierRowBottom));
        var tabs = row.AddComponent<Tier_Buttons_v02>();
        // The field's default of 1 would not fade anything; 0.5 takes effect through the
        // CanvasGroup added to each tab below, without which SetTab skips the fade.
        tabs.InactiveAlpha = 0.5f;
        tabs.Buttons = new RectTransform[tiers];
        for (int i = 0; i < tiers; i++)
        {
            // The lambda needs its own copy: capturing i would make every tab report the final
            // value, tiers.
            int index = i;
            // Centres the tabs at a pitch of 320: three tiers give x = -320, 0 and 320, with gaps
            // of 20. Activate_Button later replaces the y but keeps this x.
            var place = UiPlace.At(0.5f, 0.5f, 300f, 110f, (i - (tiers - 1) * 0.5f) * 320f);
            var tab = UiKit.Button(row.transform, "Tier_" + (i + 1), place, TierTints[i % TierTints.Length], "", "TIER " + (i + 1),
                () => screen.TierButtonClicked(index), clickSound: false);
            ((Image)tab.targetGraphic!).cornerRadius = 30f;
            tab.GetComponentInChildren<Text>(true).fontSize = UiPalette.Small;
            tab.gameObject.AddComponent<CanvasGroup>();
            tabs.Buttons[i] = RectTransform.Of(tab.gameObject);
        }
        return tabs;
    }

    /// <summary>
    /// Builds one tab per category, in layout order, so a tab's index also picks its entry in
    /// Category_Groups.
    /// </summary>
    static Category_Buttons_v02 CategoryTabs(Transform sheet, Shop_Screen_v02 screen, IReadOnlyList<TieredCategory> categories)
    {
        var row = UiKit.Node(sheet, "Category_Buttons", UiPlace.At(0.5f, 1f, 1080f, 90f, 0f, -120f));
        var tabs = row.AddComponent<Category_Buttons_v02>();
        tabs.Active_BG = new UiSprite("", UiPalette.Primary);
        tabs.Inactive_BG = new UiSprite("", UiPalette.Pill);
        tabs.Buttons = new Image[categories.Count];
        // Shares 1000 units among the tabs, less a gap of 20 each, capped at 320: two categories
        // get 320, four get 230.
        float width = MathF.Min(320f, 1000f / Math.Max(1, categories.Count) - 20f);
        for (int i = 0; i < categories.Count; i++)
        {
            int index = i;
            // With four categories the pitch is 250 and the centres are -375, -125, 125 and 375.
            var place = UiPlace.At(0.5f, 0.5f, width, 84f, (i - (categories.Count - 1) * 0.5f) * (width + 20f));
            var button = UiKit.Button(row.transform, "Category_" + categories[i].Label, place, UiPalette.Pill, "", categories[i].Label,
                () => screen.Category_Button_Clicked(index), clickSound: false);
            // Keeps the button's background image, not the button, since that is what the active
            // and inactive sprites recolour.
            tabs.Buttons[i] = (Image)button.targetGraphic!;
        }
        return tabs;
    }

    /// <summary>
    /// Builds two layers in the same area, the unlock buttons and the play-more message;
    /// Show_Buttons and Show_Play_More switch between them.
    /// </summary>
    static Unlock_Buttons_v02 UnlockControls(Transform sheet, Shop_Screen_v02 screen)
    {
        var group = UiKit.Node(sheet, "Unlock_Buttons", UiPlace.At(0.5f, 0f, 1080f, 460f, 0f, 40f));
        var controls = group.AddComponent<Unlock_Buttons_v02>();
        var buttons = UiKit.Layer(group.transform, "Buttons_Group");
        controls.Buttons_Group = buttons;
        var t = buttons.transform;
        UiKit.Label(t, "Caption", "WIN A RANDOM ITEM", UiPalette.Body, UiPlace.At(0.5f, 1f, 1000f, 80f));
        // The "0" is a placeholder until Show_Buttons writes the tier's price.
        var coins = UiKit.Button(t, "Unlock_With_Coins", UiPlace.At(0.5f, 1f, 460f, 170f, -250f, -100f), UiPalette.Primary, "coin", "0", screen.Unlock_With_Coins_Clicked);
        var advert = UiKit.Button(t, "Unlock_With_RV", UiPlace.At(0.5f, 1f, 460f, 170f, 250f, -100f), UiPalette.Advert, "video", "FREE", screen.Unlock_With_RV_Clicked);
        ScreenBuilders.AdvertBadge(advert.transform);
        controls.Coins_Only_Text = coins.GetComponentInChildren<Text>(true);
        // The price shows once, on the button: its label serves as both price texts.
        controls.Coins_Only_Text_2 = controls.Coins_Only_Text;
        // The earn-coins button is left out, so SetUnlockable(false) does not disable it.
        controls.UnlockControls = new[] { coins, advert };
        var earn = UiKit.Button(t, "Earn_Coins_With_RV", UiPlace.At(0.5f, 0f, 560f, 120f), UiPalette.Success, "video", "+0", screen.Earn_Coins_With_RV_Clicked, clickSound: false);
        controls.Earn_Coins_Text = earn.GetComponentInChildren<Text>(true);
        var more = UiKit.Layer(group.transform, "Play_More_Group");
        UiKit.Label(more.transform, "Caption", "PLAY MORE TO WIN MORE!", UiPalette.Body, UiPlace.Centre(1000f, 120f));
        controls.Play_More_Group = more;
        // Starts hidden so the message does not overlap the buttons before the first Show call.
        more.SetActive(false);
        return controls;
    }

    /// <summary>One prize cell: the item's icon badge, with a lock over it until won, a check when worn, and the shine.</summary>
    static GameObject PrizeButtonTemplate()
    {
        var go = GameObject.CreateTemplate("Shop_Item_Button_v02");
        var button = go.AddComponent<Shop_Item_Button_v02>();
        CardButton(go, PrizeCard, button.Click_Button);
        var t = go.transform;
        // Must be created before the badge, because later siblings are drawn on top.
        button.Shine = PrizeShine(t);
        button.Item_Icon = ItemBadge(t, 170f, 25f);
        var locked = UiKit.Layer(t, "Locked_View");
        button.Locked_View = locked;
        // A second icon with the same size and offset as Item_Icon, so it lands exactly over it;
        // the veil and lock then go above.
        button.Locked_Item_Icon = ItemBadge(locked.transform, 170f, 25f);
        UiKit.Panel(locked.transform, "Veil", UiPlace.Centre(PrizeCard.X, PrizeCard.Y), UiPalette.Dim, UiPalette.Corner, shadow: false);
        UiKit.Icon(locked.transform, "lock", UiPlace.Centre(110f, 110f), UiPalette.Text);
        // An empty layer: an owned item that is not worn gets no mark of its own.
        button.Owned_View = UiKit.Layer(t, "Owned_View");
        button.In_Use_View = UiKit.Layer(t, "In_Use_View");
        var check = UiKit.Panel(button.In_Use_View.transform, "Check", UiPlace.At(1f, 1f, 70f, 70f, -6f, -6f), UiPalette.Success, 35f, shadow: false);
        UiKit.Icon(check.transform, "check", UiPlace.Centre(50f, 50f), UiPalette.Text);
        // Every state view starts hidden, so a new card shows no state until one is chosen for it.
        EconomyViews.Hide(button.Locked_View, button.Owned_View, button.In_Use_View);
        return go;
    }

    /// <summary>The won item's flash: under the item's badge, so the flash lights the card around the item instead of hiding it.</summary>
    static Image PrizeShine(Transform card)
    {
        var shine = UiKit.Panel(card, "Shine", UiPlace.Centre(PrizeCard.X, PrizeCard.Y), Color.white.WithAlpha(0.5f), UiPalette.Corner, shadow: false);
        shine.gameObject.SetActive(false);
        return shine;
    }
}
