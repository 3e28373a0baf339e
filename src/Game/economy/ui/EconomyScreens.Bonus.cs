using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class EconomyScreens
{
    /// <summary>
    /// Three cards and the list's padding fit the window's width with a part of the fourth showing, so a longer list
    /// reads as one to scroll.
    /// </summary>
    static readonly Vector2 DestinationCard = new(262f, 520f);

    /// <summary>The bonus trips: a window listing every destination as a card (title, icon, and its state: go, price, advert, soon).</summary>
    public static Bonus_Level_Screen BuildBonusLevelScreen(Transform parent)
    {
        var screen = ScreenBuilders.MenuObject<Bonus_Level_Screen>(parent, "Bonus_Level_Screen");
        var window = ScreenBuilders.Window(screen.transform, "BONUS TRIPS", 1040f, 900f, UiPalette.Text);
        ScreenBuilders.CloseButton(window, screen.Hide, clickSound: false);
        screen.Menu_Content = ScrollList(window, "Scroll", UiPlace.At(0.5f, 0f, 1000f, 600f, 0f, 60f), out _);
        screen.Item_Button_Template = DestinationButtonTemplate();
        return screen;
    }

    static GameObject DestinationButtonTemplate()
    {
        var go = GameObject.CreateTemplate("Bonus_Level_Item_Button");
        var button = go.AddComponent<Bonus_Level_Item_Button>();
        CardButton(go, DestinationCard, button.Click_Button);
        var t = go.transform;
        button.Item_Title = UiKit.Label(t, "Item_Title", "", UiPalette.Small * 0.9f, UiPlace.At(0.5f, 1f, 250f, 80f, 0f, -20f));
        button.Item_Icon = ItemBadge(t, 220f, 110f);
        var state = UiPlace.At(0.5f, 0f, 236f, 100f, 0f, 40f);
        button.Owned_View = Badge(t, "Owned_View", state, UiPalette.Success, "plane", "GO!");
        button.Buyable_View = Badge(t, "Buyable_View", state, UiPalette.Pill, "coin", "0", out button.Item_Price);
        button.Watch_Ads_View = Badge(t, "Watch_Ads_View", state, UiPalette.Advert, "video", "FREE");
        button.Coming_Soon = Badge(t, "Coming_Soon", state, UiPalette.Pill, "lock", "SOON");
        EconomyViews.Hide(button.Owned_View, button.Buyable_View, button.Watch_Ads_View, button.Coming_Soon);
        return go;
    }
}
