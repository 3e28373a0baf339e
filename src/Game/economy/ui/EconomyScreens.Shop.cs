using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class EconomyScreens
{
    static readonly Vector2 ItemCard = new(300f, 440f);

    /// <summary>The simple shop: a bottom sheet with a title, the prize-shop entry, a close button and the item list.</summary>
    public static Shop_Screen BuildShopScreen(Transform parent)
    {
        var screen = ScreenBuilders.MenuObject<Shop_Screen>(parent, "Shop_Screen", dim: false);
        var sheet = Sheet(screen.transform, 760f);
        UiKit.Title(sheet, "Title", "SHOP", UiPalette.Heading, UiPlace.At(0f, 1f, 400f, 130f, 40f, -20f)).alignment = TextAnchor.MiddleLeft;
        screen.PrizeShopButton = UiKit.Button(sheet, "Prize_Shop_Button", UiPlace.At(1f, 1f, 420f, 110f, -170f, -30f),
            UiPalette.Advert, "gift", "PRIZES", screen.PrizeShopClicked, clickSound: false).gameObject;
        ScreenBuilders.CloseButton(sheet, screen.Hide, clickSound: false);
        screen.Shop_Menu_Content = ScrollList(sheet, "Scroll", UiPlace.At(0.5f, 0f, 1080f, 520f, 0f, 50f), out screen.Scroll_Rect, spanWidth: true);
        screen.Item_Button_Template = ShopItemButtonTemplate();
        return screen;
    }

    /// <summary>One item card: icon badge, then one state badge (worn, wear, price, free for an advert, locked with its level).</summary>
    static GameObject ShopItemButtonTemplate()
    {
        var go = GameObject.CreateTemplate("Shop_Item_Button");
        var button = go.AddComponent<Shop_Item_Button>();
        CardButton(go, ItemCard, button.Click_Button);
        var t = go.transform;
        button.Item_Icon = ItemBadge(t, 220f, 40f);
        var state = UiPlace.At(0.5f, 0f, 270f, 96f, 0f, 40f);
        button.In_Use_View = Badge(t, "In_Use_View", state, UiPalette.Success, "check", "IN USE");
        button.Owned_View = Badge(t, "Owned_View", state, OwnedColor, "", "WEAR");
        button.Buyable_View = Badge(t, "Buyable_View", state, UiPalette.Pill, "coin", "0", out button.Item_Price);
        button.Watch_Ads_View = Badge(t, "Watch_Ads_View", state, UiPalette.Advert, "video", "FREE");
        button.Locked_View = Badge(t, "Locked_View", state, UiPalette.Pill, "lock", "", out button.Unlock_Level);
        button.Buy_Confirm_Bg = UiKit.Panel(t, "Buy_Confirm_Bg", UiPlace.Centre(ItemCard.X, ItemCard.Y), UiPalette.Coin.WithAlpha(0.3f), shadow: false).gameObject;
        EconomyViews.Hide(button.In_Use_View, button.Owned_View, button.Buyable_View, button.Watch_Ads_View, button.Locked_View, button.Buy_Confirm_Bg);
        return go;
    }

    /// <summary>The round badge showing an item's icon in its colour, <paramref name="size"/> wide, near the card's top.</summary>
    static Image ItemBadge(Transform card, float size, float top)
    {
        var icon = UiKit.Node(card, "Item_Icon", UiPlace.At(0.5f, 1f, size, size, 0f, -top)).AddComponent<Image>();
        icon.shape = ImageShape.Ellipse;
        icon.raycastTarget = false;
        return icon;
    }
}
