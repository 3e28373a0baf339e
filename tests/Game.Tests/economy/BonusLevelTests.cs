/*
 * Tests bonus destinations from the authored list to the scene that starts: how the screen shows
 * them, how buying or watching an advert opens them, and how the opened state is stored and read
 * back. Destinations authors its entries in the fixture's Author callback, before the controllers
 * wake. Open then shows the screen, and Buttons returns its item buttons in the order of the
 * entries. A press is followed through to the destination's state, the BonusLevelData record and
 * the game's current scene.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Storage;
using static Hookline.Game.Bonus_Level_List.e_Item_State;

namespace Hookline.Game.Tests.Economy;

public class BonusLevelTests
{
    static EconomyFixture Destinations(params DestinationEntry[] entries) =>
        new EconomyFixture { Author = f => EconomyContent.BuildDestinations(f.Bonus, entries) }.Start();

    static Bonus_Level_Screen Open(EconomyFixture f)
    {
        // The true argument lets the search find the screen while it is still inactive, before
        // Show is called.
        var screen = f.MainUi.Popups.GetComponentInChildren<Bonus_Level_Screen>(true);
        screen.Show();
        return screen;
    }

    static Bonus_Level_Item_Button[] Buttons(Bonus_Level_Screen screen) =>
        screen.Menu_Content.GetComponentsInChildren<Bonus_Level_Item_Button>().ToArray();

    [Fact]
    public void An_underscored_name_is_shown_with_spaces_and_with_no_scenes_starts_the_scene_of_exactly_its_name()
    {
        var f = Destinations(new DestinationEntry("Spooky_Town", default, 0, Owned));
        var screen = Open(f);
        var button = Buttons(screen)[0];
        Assert.Equal("Spooky Town", button.Item_Title.text);
        Assert.True(button.Owned_View.activeSelf);

        button.Click_Button();

        Assert.Equal("Spooky_Town", f.Game.Current_Scene_Name);
        Assert.False(screen.gameObject.activeSelf);
        // The record must exist even though this destination was owned from the start and the
        // press opened nothing new.
        Assert.True(Prefs.HasKey("BonusLevelData"));
    }

    [Fact]
    public void A_bought_destination_opens_is_saved_and_plays_its_scenes_in_order()
    {
        var f = Destinations(new DestinationEntry("Coast", default, 500, Buyable, "Sea_1", "Sea_2", "Sea_3"));
        f.Game.Coins = 500;
        Buttons(Open(f))[0].Click_Button();

        Assert.Equal(0, f.Game.Coins);
        Assert.Equal("{\"Level_List\":[{\"Name\":\"Coast\",\"Unlocked\":true}]}", Prefs.GetString("BonusLevelData"));
        Assert.Equal("Sea_1", f.Game.Current_Scene_Name);
        // The first scene starts at once and only the other two wait in the list, so Sea_1 is not
        // queued a second time.
        Assert.Equal(new[] { "Sea_2", "Sea_3" }, Tamsel.Section_Control.Home_Section.bonusLevelsList);
    }

    [Fact]
    public void An_advert_destination_ignores_a_second_press_within_five_seconds_and_opens_only_when_watched()
    {
        var f = Destinations(new DestinationEntry("Desert", default, 0, RV_Locked), new DestinationEntry("Moon", default, 0, Coming_Soon));
        var screen = Open(f);
        var buttons = Buttons(screen);
        Assert.True(buttons[0].Watch_Ads_View.activeSelf);
        Assert.True(buttons[1].Coming_Soon.activeSelf);

        // The coming-soon button is pressed first, so a pending advert here could only have come
        // from it.
        buttons[1].Click_Button();
        Assert.False(f.Ads.RewardedPending);
        buttons[0].Click_Button();
        // The abandoned advert opens nothing, yet its press still starts the five seconds, so the
        // press that follows requests no new advert.
        f.Finish_Advert(completed: false);
        buttons[0].Click_Button();
        Assert.False(f.Ads.RewardedPending);
        // 5.1 seconds is just over the button's Click_Interval of 5, which keeps the next press
        // clear of the boundary.
        f.Host.RunSeconds(5.1f);
        buttons[0].Click_Button();
        f.Finish_Advert();

        Assert.Equal(Owned, f.Bonus.Bonus_Level_Lists[0].State);
        Assert.Equal("Desert", f.Game.Current_Scene_Name);
    }

    [Theory]
    [InlineData("{\"Level_List\":[{\"Name\":\"A\",\"Unlocked\":false},{\"Name\":\"B\",\"Unlocked\":true},{\"Name\":\"Gone\",\"Unlocked\":true}]}")]
    public void A_stored_record_opens_named_destinations_and_never_closes_one(string text)
    {
        var f = Destinations(new DestinationEntry("A", default, 0, Owned), new DestinationEntry("B", default, 0, RV_Locked), new DestinationEntry("C", default, 9, Buyable));
        // The stored false does not lock A, the stored true opens B, and Gone matches no
        // destination and is passed over. The three texts after it name no destination, so they
        // must change nothing.
        f.Bonus.Set_Save_Data(text);
        f.Bonus.Set_Save_Data("");
        f.Bonus.Set_Save_Data("{\"Level_List\":[]}");
        f.Bonus.Set_Save_Data("junk");

        Assert.Equal(new[] { Owned, Owned, Buyable }, f.Bonus.Bonus_Level_Lists.Select(l => l.State));
        // Only C is left, since it is still for sale. Unlocking it brings the count to 0, and an
        // unknown name is ignored without an exception.
        Assert.Equal(1, f.Bonus.Get_Left_Destinations_Count());
        f.Bonus.Unlock_Level_List("C");
        f.Bonus.Unlock_Level_List("Nowhere");
        Assert.Equal(0, f.Bonus.Get_Left_Destinations_Count());
        Assert.Equal(-1, f.Bonus.Get_Bonus_Level_List_Index("Nowhere"));
    }

    /// <summary>
    /// The single list has three levels, so 0 to 2 are valid and 3 is just past the end. List 1
    /// fails for the same reason, and negative values fail for both arguments.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(0, -1, false)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    public void Bonus_level_info_is_valid_only_inside_the_lists(int list, int level, bool valid)
    {
        var f = Destinations(new DestinationEntry("A", default, 0, Owned, "a", "b", "c"));
        Assert.Equal(valid, f.Bonus.Is_Bonus_Level_Info_Valid(list, level));
    }

    /// <summary>
    /// A trip of several scenes adds its stage and their number, so the second of three gives 2/3.
    /// A trip with one scene shows its name alone, even when the scene is called something else, as
    /// Solo_Stage is. A scene that belongs to no trip gives null.
    /// </summary>
    [Theory]
    [InlineData("Island_Hopping_2", "ISLAND HOPPING 2/3")]
    [InlineData("Night_City", "NIGHT CITY")]
    [InlineData("Solo_Stage", "ONE STOP")]
    [InlineData("Level_02", null)]
    public void A_trip_level_is_titled_by_its_trip_and_stage(string scene, string title)
    {
        var f = new EconomyFixture
        {
            Author = f => EconomyContent.BuildDestinations(f.Bonus, new[]
            {
                new DestinationEntry("Island_Hopping", default, 0, Bonus_Level_List.e_Item_State.Owned, "Island_Hopping_1", "Island_Hopping_2", "Island_Hopping_3"),
                new DestinationEntry("Night_City", default, 0, Bonus_Level_List.e_Item_State.Owned),
                new DestinationEntry("One_Stop", default, 0, Bonus_Level_List.e_Item_State.Owned, "Solo_Stage"),
            }),
        }.Start();
        Assert.Equal(title, f.Bonus.TripTitle(scene));
    }

    [Fact]
    public void The_home_screen_names_the_trip_being_played_instead_of_a_level_number()
    {
        var f = new EconomyFixture
        {
            Author = f => EconomyContent.BuildDestinations(f.Bonus, new[] { new DestinationEntry("Night_City", default, 0, Bonus_Level_List.e_Item_State.Owned) }),
        }.Start();
        // A normal level index is set as well, so the label has to prefer the trip over a level
        // number.
        f.Game.Current_Level_Index = 1;
        f.Bonus.Bonus_Level_Lists[0].Item_Button_Clicked(null);
        f.UI.Home_Screen.Show(() => { });
        Assert.Equal("NIGHT CITY", f.UI.Home_Screen.LevelLabel.text);
    }

    [Fact]
    public void The_bonus_screen_and_its_buttons_hold_back_advert_presses_for_five_seconds_and_a_level_list_holds_scene_names()
    {
        // The advert test above waits 5.1 seconds on the strength of this value, so a longer
        // interval needs a longer wait there.
        Assert.Equal(5f, Bonus_Level_Screen.Click_Interval);
        Assert.Equal(5f, Bonus_Level_Item_Button.Click_Interval);
        // A new list starts with an empty collection and not null, so its names can be walked
        // before any are added.
        Assert.Empty(new Level_List().Levels);
    }
}
