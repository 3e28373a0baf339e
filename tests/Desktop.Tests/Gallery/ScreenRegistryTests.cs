/*
 * Checks which objects ScreenRegistry.Of finds under the main canvas of the real game, and how
 * ScreenRegistry.Title words a name. MainCanvas runs the main scene to a linked level and returns
 * the UI's transform, and Names turns the registry's answer into object names. One test reads the
 * screens as built; the other first adds two pop-ups of its own.
 */
using Hookline.Desktop.Gallery;
using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Gallery;

public class ScreenRegistryTests
{
    /// <summary>
    /// The canvas belongs to the scene now loaded, which the tests go on to read and change.
    /// </summary>
    static Transform MainCanvas()
    {
        new Sandbox(width: 540, height: 960).RunMainSceneToLinkedLevel();
        return Tamsel.UI_Control.transform;
    }

    static List<string> Names(Transform canvas) => ScreenRegistry.Of(canvas).Select(s => s.name).ToList();

    [Fact]
    public void The_game_s_screens_shops_and_pop_ups_are_listed_once_each_with_the_menus_inside_them()
    {
        var names = Names(MainCanvas());
        foreach (var screen in new[]
        {
            "Home_Screen", "Game_Screen", "Level_Completed_Screen", "Level_Failed_Screen", "Shop_Screen", "Shop_Screen_v02",
            "Bonus_Level_Screen", "Achievement_Show_Screen", "Not_Enough_Coins_Popup", "Pause_Popup", "Settings_Popup",
            "Privacy_Popup", "Confirm_Popup", "Spooky_Popup", "Message_Popup",
        })
            Assert.Contains(screen, names);
        // Distinct works on the objects and not on their names: an object listed twice makes the
        // counts differ, while two screens sharing a name do not.
        Assert.Equal(names.Count, ScreenRegistry.Of(Tamsel.UI_Control.transform).Distinct().Count());
        // These two names must stay out of the list.
        Assert.DoesNotContain("Loading_Screen", names);
        Assert.DoesNotContain("Screen_Touch", names);
    }

    [Fact]
    public void A_pop_up_added_to_a_layer_or_inside_another_menu_is_listed_without_telling_the_gallery()
    {
        var canvas = MainCanvas();
        var added = new GameObject("Level_Select_Popup");
        // This one sits directly in the pop-up layer and gets no TouchBlocker; the next lies
        // inside another menu, carries a TouchBlocker and is inactive. Both must be found.
        added.transform.SetParent(canvas.Find(ScreenBuilders.PopupsLayer), false);
        var inner = new GameObject("Graphics_Popup");
        inner.AddComponent<TouchBlocker>();
        inner.transform.SetParent(canvas.Find($"{ScreenBuilders.PopupsLayer}/Settings_Popup"), false);
        inner.SetActive(false);

        var names = Names(canvas);
        Assert.Contains("Level_Select_Popup", names);
        Assert.Contains("Graphics_Popup", names);
        // The title is the object's name in lower case with spaces for underscores.
        Assert.Equal("level select popup", ScreenRegistry.Title(added));
    }
}
