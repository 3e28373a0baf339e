/*
 * Checks the assembled main scene: its bonus destinations, the hook tutorial of the first level
 * and the seasonal trip. The tests that play run a Sandbox at 60 frames a second and call
 * StartFirstLevel, which runs from the main scene into the linked level and hands back the hook
 * instruction. After that the live objects are reached through the static fields of Tamsel, so
 * these are read only once the level is running.
 */
using System.Numerics;
using Hookline.Content.Catalogue;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Services;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Content.Tests.Catalogue;

public class MainSceneContentTests
{
    [Fact]
    public void Every_open_destination_plays_registered_scenes()
    {
        var scenes = LevelCatalog.All.Select(l => l.Name).ToHashSet();
        var names = BonusCatalogue.Destinations.Select(d => d.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // A scene list filed under a name that no destination has would never be found.
        Assert.All(BonusDestinations.Scenes.Keys, key => Assert.Contains(key, names));
        foreach (var destination in BonusCatalogue.Destinations)
        {
            // Announced destinations cannot be played yet, so their scenes need not exist.
            if (destination.State == Bonus_Level_List.e_Item_State.Coming_Soon) continue;
            // A destination that lists no scenes plays the one scene that bears its own name.
            var played = destination.Scenes.Length > 0 ? destination.Scenes : new[] { destination.Name };
            Assert.All(played, scene => Assert.Contains(scene, scenes));
        }
    }

    [Fact]
    public void The_first_level_shows_the_hook_hand_from_the_main_scene_catalogue()
    {
        using var sandbox = new Sandbox(frameTime: 1f / 60f);
        var hook = StartFirstLevel(sandbox);
        Assert.True(hook.uiObj.activeSelf);
        Assert.Equal(CatalogueItems.All.Count, Tamsel.Shop_Control.Shop_Items.Length);
        Assert.Equal(BonusCatalogue.Destinations.Count, Tamsel.Game_Control.Bonus_Levels_Control.Bonus_Level_Lists.Count);
        // A missing tutorial or skin shows up as a logged problem and not as an exception, so the
        // log is searched as well.
        Assert.DoesNotContain(sandbox.Log.Problems, w => w.Contains("tutorial") || w.Contains("skin named"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_hook_hand_points_at_a_car_ahead_whatever_the_window(int width, int height)
    {
        using var sandbox = new Sandbox(frameTime: 1f / 60f, width: width, height: height);
        var hook = StartFirstLevel(sandbox);
        // The fingertip is a position in screen pixels, which is why the anchors are projected to
        // the screen before comparing.
        var fingertip = hook.uiObj.GetComponentInChildren<AnchorPointer>().GetComponent<RectTransform>().screenPivot;
        var cam = Camera.main;
        var rider = Tamsel.Player_Control.transform.position;
        var pointed = Scene_Search.InLoadedScenes<HookAnchor>().Where(anchor =>
        {
            var s = cam.WorldToScreenPoint(anchor.transform.position);
            // A point behind the camera can project onto the same pixel as one in front, so depth
            // is tested before the distance of two pixels.
            return s.Z > 0f && Vector2.Distance(new Vector2(s.X, s.Y), fingertip) < 2f;
        }).ToList();
        // Exactly one anchor may lie under the finger; two would make the hint ambiguous.
        Assert.Single(pointed);
        Assert.True(pointed[0].transform.position.Z > rider.Z, "the hand points at a car behind the rider");
        Assert.InRange(fingertip.X, 0f, width);
        Assert.InRange(fingertip.Y, 0f, height);
    }

    /// <summary>The main scene in <paramref name="sandbox"/>, half a second into the first level; returns the hook instruction.</summary>
    static Tutorial_Elements.Instruction StartFirstLevel(Sandbox sandbox)
    {
        // The linked level gets 300 frames, five seconds, to load. The 30 steps after it give the
        // tutorial time to appear.
        sandbox.RunMainSceneToLinkedLevel(maxFrames: 300);
        sandbox.Host.Step(30);
        return Tamsel.UI_Control.Tutorial_Elements.tutorialUis.Single(i => i.name == LevelTutorials.Hook);
    }

    [Fact]
    public void The_seasonal_gift_opens_the_popup_whose_fly_there_starts_the_listed_spooky_trip()
    {
        using var sandbox = new Sandbox(frameTime: 1f / 60f);
        var host = sandbox.Host;
        // The rewarded ad lasts half a second here, well inside the 300 frames that the trip is
        // given to load.
        Services.Ads = new LocalAdsService { RewardedSeconds = 0.5f };
        StartFirstLevel(sandbox);
        var home = Tamsel.UI_Control.Home_Screen;
        var trip = home.SpookyPopup.Spooky_Town;
        Assert.NotNull(trip);
        Assert.Contains(trip, Tamsel.Game_Control.Bonus_Levels_Control.Bonus_Level_Lists);
        var look = BonusDestinations.Levels.Single(l => l.Name == trip.name).Mood;
        // No other level, main or bonus, may share the trip's mood, so its look is reserved for
        // it.
        Assert.DoesNotContain(LevelTable.Main.Concat(BonusDestinations.Levels), l => l.Mood == look && l.Name != trip.name);

        home.SpookyButton.Show_Button();
        home.SpookyButton.Open_Travel_Menu();
        Assert.True(home.SpookyPopup.gameObject.activeSelf);
        Assert.False(home.SpookyButton.gameObject.activeSelf);

        home.SpookyPopup.Button_Clicked();
        // The level control is tested for null first because it may be absent while scenes change,
        // and the scene name tells the trip from the level that was already running.
        Assert.True(host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene.name == trip.name, 300),
            "the seasonal trip never loaded");
        // The popup, the label and the race flag are read half a second after loading, so that the
        // new level has settled.
        host.Step(30);
        Assert.False(home.SpookyPopup.gameObject.activeSelf);
        Assert.Equal("SPOOKY TOWN", home.LevelLabel.text);
        Assert.True(Tamsel.Level_Control.raceLevel);
    }
}
