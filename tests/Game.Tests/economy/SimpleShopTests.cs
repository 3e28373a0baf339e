/*
 * Checks the plain shop screen and its item buttons. The first tests build bare buttons with the
 * Button helper and bind them through Init_Button, which picks the view for the item's state and
 * passes presses on to a callback. The later ones open the real Shop_Screen, press its buttons and
 * close it, following the effect on coins, on other buttons, on saved data and on the callback
 * given to Show.
 */
using Hookline.Engine.Core;
using Hookline.Engine.UI;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

public class SimpleShopTests
{
    /// <summary>A button with all six views, icon and texts, wired to nothing.</summary>
    static Shop_Item_Button Button(Transform parent)
    {
        var button = new GameObject("Button", parent).AddComponent<Shop_Item_Button>();
        GameObject View(string name) => new GameObject(name, button.transform);
        button.In_Use_View = View("In_Use");
        button.Owned_View = View("Owned");
        button.Buyable_View = View("Buyable");
        button.Buy_Confirm_Bg = View("Buy_Confirm");
        button.Watch_Ads_View = View("Watch_Ads");
        button.Locked_View = View("Locked");
        button.Item_Icon = View("Icon").AddComponent<Image>();
        button.Item_Price = View("Price").AddComponent<Text>();
        button.Unlock_Level = View("Level").AddComponent<Text>();
        return button;
    }

    /// <summary>
    /// Lists each active view, so a button that wrongly shows two at once yields two names and
    /// fails the comparison.
    /// </summary>
    static string Shown(Shop_Item_Button b) =>
        string.Join(",", new[] { b.In_Use_View, b.Owned_View, b.Buyable_View, b.Buy_Confirm_Bg, b.Watch_Ads_View, b.Locked_View }
            .Where(v => v.activeSelf).Select(v => v.name));

    /// <summary>
    /// Only Level_Locked items name a level, two above their unlock level: 0 gives "Lvl 2" and 7
    /// gives "Lvl 9". A Locked item shows the same view with an empty text, even with an unlock
    /// level set.
    /// </summary>
    [Theory]
    [InlineData(RV_Locked, 0, "Watch_Ads", "")]
    [InlineData(Buyable, 0, "Buyable", "")]
    [InlineData(Owned, 0, "Owned", "")]
    [InlineData(In_Use, 0, "In_Use", "")]
    [InlineData(Locked, 7, "Locked", "")]
    [InlineData(Level_Locked, 0, "Locked", "Lvl 2")]
    [InlineData(Level_Locked, 7, "Locked", "Lvl 9")]
    public void A_button_shows_one_view_for_the_state_and_while_it_waits_the_level_it_arrives_by(Shop_Item.e_Item_State state, int level, string view, string levelText)
    {
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Cap", state, 250) }.Start();
        item.Unlock_Level = level;
        item.Image = new UiSprite("star", Color.red);
        var button = Button(f.Canvas.transform);

        button.Init_Button(item, null);

        Assert.Equal(view, Shown(button));
        Assert.Equal(levelText, button.Unlock_Level.text);
        Assert.Equal("250", button.Item_Price.text);
        Assert.Equal(("star", Color.red), (button.Item_Icon.icon, button.Item_Icon.color));
    }

    [Fact]
    public void An_advert_button_ignores_presses_for_five_seconds_and_others_take_them_at_any_rate()
    {
        Shop_Item advert = null, owned = null;
        var f = new EconomyFixture { Author = f => { advert = f.Item("Ad", RV_Locked); owned = f.Item("Own", Owned); } }.Start();
        var adButton = Button(f.Canvas.transform);
        var ownButton = Button(f.Canvas.transform);
        var presses = new List<string>();
        adButton.Init_Button(advert, i => presses.Add(i.name));
        ownButton.Init_Button(owned, i => presses.Add(i.name));

        adButton.Click_Button();
        ownButton.Click_Button();
        ownButton.Click_Button();
        // The advert button was accepted at 0 seconds, so the press at 4.9 is dropped and the one
        // at 5.1 counts. The owned button takes two presses in a row, because the waiting time
        // applies only to adverts.
        f.Host.RunSeconds(4.9f);
        adButton.Click_Button();
        f.Host.RunSeconds(0.2f);
        adButton.Click_Button();

        Assert.Equal("Ad Own Own Ad", string.Join(" ", presses));
    }

    [Fact]
    public void Opening_lists_every_item_and_buying_one_refreshes_the_displaced_items_button_too()
    {
        Shop_Item worn = null, cap = null;
        var f = new EconomyFixture { Author = f => { worn = f.Item("Hat", In_Use, 0, Skin); cap = f.Item("Cap", Buyable, 300, Skin); f.Item("Trail", Owned, 0, Trail); } }.Start();
        f.Game.Coins = 300;
        var screen = f.UI.Shop_Screen;
        screen.Show(null);
        var buttons = screen.Shop_Menu_Content.GetComponentsInChildren<Shop_Item_Button>();
        Assert.Equal(new[] { "Hat", "Cap", "Trail" }, buttons.Select(b => b.Shop_Item.name));

        buttons[1].Click_Button();

        // The price uses up the 300 coins exactly. Buying also wears Cap and takes off Hat, so
        // Hat's button has to change its view without being pressed itself.
        Assert.Equal((Owned, In_Use, 0), (worn.State, cap.State, f.Game.Coins));
        Assert.Equal(("Owned_View", "In_Use_View"), (Shown(buttons[0]), Shown(buttons[1])));
        Assert.Contains(f.Events, e => e.Contains("Buy_Now_On_Shop:Cap"));
    }

    [Fact]
    public void Closing_saves_and_runs_the_closed_callback_once_also_through_the_prize_shop()
    {
        var f = new EconomyFixture { Author = f => f.Item("Cap", Owned, 0, Skin) }.Start();
        var screen = f.UI.Shop_Screen;
        int closed = 0;
        screen.Show(() => closed++);
        // Moving on to the prize shop does not count as closing: the callback must wait until both
        // screens are hidden, and then run once.
        screen.PrizeShopClicked();
        Assert.Equal(0, closed);
        Assert.True(f.UI.shopScreenV02.gameObject.activeSelf);

        f.UI.shopScreenV02.Hide();
        screen.Hide();
        // The step gives the destroyed buttons a frame to leave the hierarchy before the children
        // are counted.
        f.Host.Step();

        Assert.Equal(1, closed);
        Assert.Equal(0, screen.Shop_Menu_Content.childCount);
        Assert.Contains("\"Cap\"", Hookline.Engine.Storage.Prefs.GetString("Shop_Data"));
    }
}
