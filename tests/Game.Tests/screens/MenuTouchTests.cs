/*
 * Checks that open menus catch touches before the home screen's tap area can. One test opens the
 * menus one at a time and raycasts a grid of points, at a portrait and a landscape size. The other
 * taps through the real pointer routing while the shop is open and counts level starts. Both lift
 * the loading fade first, since a dark fade would take the touches itself.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game.Tests.Economy;

namespace Hookline.Game.Tests.Screens;

/// <summary>An open menu takes every touch on the screen: nothing behind it (the home screen's tap area, the game) hears one.</summary>
public class MenuTouchTests
{
    /// <summary>The shops, every pop-up but the passing message, and the result screens, as the main scene builds them.</summary>
    static List<GameObject> Menus(MainUi ui)
    {
        var menus = new List<GameObject>();
        foreach (var layer in new[] { ui.Shops, ui.Popups })
            for (int i = 0; i < layer.childCount; i++)
                if (layer.GetChild(i).GetComponent<Message_Popup>() == null) menus.Add(layer.GetChild(i).gameObject);
        menus.Add(ui.Control.Level_Completed_Screen.gameObject);
        menus.Add(ui.Control.Level_Failed_Screen.gameObject);
        return menus;
    }

    /// <summary>
    /// Walks from the hit object up through its parents, so the menu's root counts as well as its
    /// descendants. A null object gives false.
    /// </summary>
    static bool Under(GameObject go, GameObject root)
    {
        for (var t = go != null ? go.transform : null; t != null; t = t.parent)
            if (t == root.transform) return true;
        return false;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void Every_point_of_the_screen_hits_the_open_menu(int width, int height)
    {
        var f = new EconomyFixture(width, height).Start();
        f.UI.Loading_Screen.Hide(0f);
        f.UI.Home_Screen.Show(() => { });
        f.Host.Step();
        var menus = Menus(f.MainUi);
        // Guards the list itself: without the shop in it, the loop below would pass without ever
        // testing the shop.
        Assert.Contains(menus, m => m.GetComponent<Shop_Screen_v02>() != null);
        foreach (var menu in menus)
        {
            menu.SetActive(true);
            f.Host.Step();
            // Both sizes give 24 columns and 40 rows. At 1080 by 1920 the steps are 45 and 48, so
            // x runs from 5 to 1040 and y from 5 to 1877.
            for (float x = 5f; x < width; x += width / 24f)
                for (float y = 5f; y < height; y += height / 40f)
                {
                    var hit = EventSystem.RaycastAt(new Vector2(x, y));
                    Assert.True(hit != null && Under(hit.gameObject, menu),
                        $"{menu.name}: a touch at ({x:0}, {y:0}) reaches {(hit != null ? hit.gameObject.name : "nothing")}");
                }
            // Closed again so that the next menu has to catch the touches by itself.
            menu.SetActive(false);
        }
    }

    [Fact]
    public void Touches_on_the_open_shops_empty_areas_and_tier_tabs_never_start_the_level()
    {
        var f = new EconomyFixture().Start();
        f.UI.Loading_Screen.Hide(0f);
        int plays = 0;
        f.UI.Home_Screen.Show(() => plays++);
        f.UI.Shop_Screen.Show(() => { });
        f.Host.Step(30);
        f.Host.Tap(new Vector2(540f, 1500f));
        f.UI.Shop_Screen.PrizeShopClicked();
        f.Host.Step(30);
        foreach (var tab in f.UI.shopScreenV02.Tier_Buttons.Buttons) f.Host.Tap(tab.GetScreenRect().center);
        f.Host.Tap(new Vector2(540f, 1800f));

        Assert.Equal(0, plays);
        Assert.True(f.UI.shopScreenV02.gameObject.activeSelf);
    }
}
