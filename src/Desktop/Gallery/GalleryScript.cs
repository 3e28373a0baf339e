using Hookline.Content.Catalogue;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;
using Hookline.Engine.Timing;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// The gallery's tour of the game, as a list of steps made as they come (so each step sees the game as it is then).
/// Every main level is played by the built-in player with shots at its moments: the home screen, the first hook,
/// half way, the finish line, the finish pull half way and the win screen. On the way the script opens every menu
/// by pressing its buttons as a player would: on the first level's home screen the settings, privacy and the delete
/// question (and a save that fails, for the notice), the bonus trips, the shop with a locked item and the coin offer,
/// and the prize shop's categories and tiers, then whatever else the home screen's buttons open; in the second level's race the pause menu, its settings and the quit
/// question; in the third the player stops hooking until the level is lost, and revives. After the main levels the
/// bonus trips are played: Island Hopping for an advert, Night City through the coin offer, and Spooky Town through
/// the seasonal gift. With a level limit only that many main levels are played, and no trips.
/// </summary>
sealed class GalleryScript(GameView view, ScreenRegistry screens, LocalAdsService ads, int? levelLimit)
{
    const float HomeTimeout = 120f;
    const float RaceTimeout = 150f;
    const float MenuTimeout = 3f;
    /// <summary>Game seconds the daily list may take to fill in: its days are proven in another process, which a fast gallery outruns.</summary>
    const float ProofTimeout = 120f;
    const float OpenSettle = 0.5f;
    /// <summary>A notice shows for 8 s of real time; the script waits it out so it stays off the following shots.</summary>
    const float NoticeSeconds = 8.7f;
    /// <summary>How long a rider who stopped hooking takes at most to be beaten: the rivals race on to the finish.</summary>
    const float StandStillSeconds = 90f;

    /// <summary>The place of the shots on the way to a trip (the main level's home screen they start from repeats an earlier scene).</summary>
    const string TripsPlace = "Bonus trips";

    Level_Control? lastHome;

    /// <summary>Where the game is, for a shot's label: the level or trip scene being played.</summary>
    public static string Place()
    {
        string scene = GameView.SceneName;
        return scene.Length == 0 ? "Start" : scene.Replace('_', ' ');
    }

    static UI_Control Ui => GameView.Screens!;

    public IEnumerable<GalleryStep> Steps()
    {
        int levels = levelLimit ?? LevelCatalog.Main.Count;
        for (int level = 1; level <= levels; level++)
        {
            // The seasonal pop-up comes once, on the first home screen past the first level.
            foreach (var s in Home(shoot: true, seasonal: level == 2)) yield return s;
            if (level == 1 && levelLimit == null) ProveDailyCourses();
            if (level == 1) foreach (var s in HomeMenus().Concat(OtherHomeMenus())) yield return s;
            var midRace = level switch { 2 => PauseMenu(), 3 => FailAndRevive(), _ => Enumerable.Empty<GalleryStep>() };
            foreach (var s in Race(midRace)) yield return s;
        }
        if (levelLimit == null)
        {
            foreach (var s in Trip(BonusDestinations.IslandHopping, TripFromList(BonusDestinations.IslandHopping))) yield return s;
            foreach (var s in Trip(BonusDestinations.NightCity, TripThroughCoinOffer(BonusDestinations.NightCity))) yield return s;
            foreach (var s in Trip(BonusCatalogue.SeasonalDestination, SeasonalTrip())) yield return s;
            foreach (var s in DailyList()) yield return s;
        }
    }

    /// <summary>
    /// The home screen of the next level, faded in; the player waits on it. The seasonal pop-up, when it comes, is shot
    /// as it opens (<see cref="ScreenWatch"/>) and closed before the home screen's shot.
    /// </summary>
    IEnumerable<GalleryStep> Home(bool shoot, bool seasonal = false)
    {
        yield return Wait("home screen", () => GameView.HomeShown && GameView.Level != lastHome, HomeTimeout, playing: true);
        lastHome = GameView.Level;
        yield return Wait("home screen faded in", () => GameView.HomeReady, 5f);
        if (seasonal)
        {
            var popup = Wait("seasonal pop-up", () => GameView.SeasonalShown, MenuTimeout);
            yield return popup;
            if (popup.Reached) yield return Press("seasonal pop-up close button", Ui.Home_Screen.SpookyPopup, "Close_Button");
        }
        if (shoot) yield return Shot("home screen", 0.3f);
    }

    /// <summary>The race's moments, with <paramref name="midRace"/> played half way.</summary>
    IEnumerable<GalleryStep> Race(IEnumerable<GalleryStep> midRace)
    {
        int hooks = view.Hooks;
        foreach (var s in Moment("first hook", () => view.Hooks > hooks, RaceTimeout, 0.25f)) yield return s;
        foreach (var s in Moment("mid-race", () => GameView.RaceProgress >= 0.5f, RaceTimeout, 0.05f)) yield return s;
        foreach (var s in midRace) yield return s;
        foreach (var s in Moment("finish line", () => GameView.FinishCrossed, RaceTimeout, 0.1f)) yield return s;
        foreach (var s in Moment("pull half way", () => GameView.PullProgress >= 0.5f, 30f, 0.15f)) yield return s;
        // Once the advert that may open with it has gone; then the gauge's needle swings in and the coins roll up.
        var win = Wait("win screen", () => GameView.WinShown && !ads.Card.IsShowing, 30f, playing: true);
        yield return win;
        if (win.Reached) yield return Shot("win screen", 1.2f);
    }

    /// <summary>A moment of the race, shot <paramref name="settleSeconds"/> after it comes while the player plays on.</summary>
    static IEnumerable<GalleryStep> Moment(string what, Func<bool> reached, float timeoutSeconds, float settleSeconds)
    {
        var wait = Wait(what, reached, timeoutSeconds, playing: true);
        yield return wait;
        if (wait.Reached) yield return Shot(what, settleSeconds, playing: true);
    }

    /// <summary>Settings, privacy and the delete question; a failed save's notice; the bonus trips; the shops.</summary>
    IEnumerable<GalleryStep> HomeMenus()
    {
        var settings = Ui.SettingsPopup;
        var privacy = settings.PrivacyPopup;
        yield return Press("settings button", Ui.Home_Screen, "Settings_Button");
        foreach (var s in Opened("settings", () => GameView.SettingsShown)) yield return s;
        yield return Press("sound switch", settings, "SFX_Button");
        yield return Shot("settings, sound off", 0.2f);
        yield return Press("privacy button", settings, "Privacy_Button");
        foreach (var s in Opened("privacy", () => GameView.PrivacyShown)) yield return s;
        yield return Press("delete data button", privacy, "Delete_Button");
        foreach (var s in Opened("delete data question", () => GameView.ConfirmShown)) yield return s;
        yield return Press("keep button", privacy.Confirm, "Cancel_Button");
        yield return Press("privacy close button", privacy, "Close_Button");
        foreach (var s in FailedSave(settings)) yield return s;

        yield return Press("travel button", Ui.Game_Screen.travelButton, "Button");
        foreach (var s in Opened("bonus trips", () => GameView.TripsShown)) yield return s;
        yield return Press("bonus trips close button", GameView.TripScreen(), "Close_Button");

        foreach (var s in Shops()) yield return s;
    }

    /// <summary>
    /// The daily courses' list on the next home screen, when the game offers any (the daily button shows only then).
    /// It comes last, so the moments before it play as they do without daily courses. It is shot once every day
    /// is filled in (the days are proven as the list opens).
    /// </summary>
    /// <summary>Asks for the daily courses' proofs at the start: they take real seconds in another process, and the gallery's game time outruns them.</summary>
    static void ProveDailyCourses()
    {
        var daily = Tamsel.Game_Control.DailyControl;
        if (daily != null) daily.ProveListed();
    }

    IEnumerable<GalleryStep> DailyList()
    {
        var daily = Tamsel.Game_Control.DailyControl;
        var screen = daily != null ? daily.Screen : null;
        if (screen == null || screen.OpenButton == null || !screen.OpenButton.activeSelf) yield break;
        foreach (var s in Home(shoot: false)) yield return s;
        yield return Press("daily button", screen.OpenButton.transform, "Button");
        foreach (var s in Opened("daily courses", () => GameView.Shown(screen) && !daily!.Courses.Exists(c => c.Pending), timeoutSeconds: ProofTimeout)) yield return s;
        yield return Press("daily courses close button", screen, "Close_Button");
    }

    /// <summary>
    /// Closing the settings with the sound off saves them, and this save fails for real: a folder stands where the
    /// save writes its temporary file, as a full or broken disk would stop it. The notice says so; then the folder
    /// goes and the sound is switched back on, which saves again.
    /// </summary>
    IEnumerable<GalleryStep> FailedSave(Settings_Popup settings)
    {
        string blocker = Path.Combine(Application.persistentDataPath, KeyValueStore.FileName + ".tmp");
        int notices = PlayerNotice.Serial;
        yield return new ActionStep(() => Directory.CreateDirectory(blocker));
        yield return Press("settings close button", settings, "Close_Button");
        foreach (var s in Opened("notice: progress not saved", () => PlayerNotice.Serial > notices, settleSeconds: 0.6f)) yield return s;
        yield return new ActionStep(() => Directory.Delete(blocker));
        yield return Press("settings button", Ui.Home_Screen, "Settings_Button");
        yield return Wait("settings", () => GameView.SettingsShown, MenuTimeout);
        yield return Press("sound switch", settings, "SFX_Button");
        yield return Press("settings close button", settings, "Close_Button");
        yield return Wait("the notice to fade", () => Time.unscaledTime > PlayerNotice.PostedAt + NoticeSeconds, NoticeSeconds + 1f);
    }

    /// <summary>The shop, a locked item's message, the coin offer, then the prize shop's every category and tier.</summary>
    IEnumerable<GalleryStep> Shops()
    {
        var shop = Ui.Shop_Screen;
        var prizes = Ui.shopScreenV02;
        yield return Press("shop button", Ui.Game_Screen.shopButton, "Button");
        // The camera turns to the rider in its shop pose.
        foreach (var s in Opened("shop", () => GameView.ShopShown, settleSeconds: 1f)) yield return s;
        yield return new DragStep("shop's item list", () => shop.Scroll_Rect, 0.8f);
        yield return Shot("shop, list dragged on", 0.4f);
        yield return new PressStep("item locked until a level", () => ShopCard(Shop_Item.e_Item_State.Level_Locked));
        foreach (var s in Opened("shop, item locked until a level", () => GameView.MessageShown, settleSeconds: 0.3f)) yield return s;
        yield return Wait("message to fade", () => !GameView.MessageShown, MenuTimeout);
        yield return new PressStep("item for coins", () => ShopCard(Shop_Item.e_Item_State.Buyable));
        foreach (var s in Opened("coin offer", () => GameView.CoinOfferShown)) yield return s;
        yield return Press("coin offer close button", Ui.Not_Enough_Coins_Popup_Control, "Close_Button");

        yield return Press("prizes button", shop, "Prize_Shop_Button");
        yield return Wait("prize shop", () => GameView.PrizeShopShown, MenuTimeout);
        var categories = prizes.Category_Buttons.Buttons;
        for (int c = 0; c < categories.Length; c++)
        {
            string category = categories[c].name;
            yield return Press("category tab", prizes.Category_Buttons, category);
            yield return Shot($"prize shop, tier 1, {category["Category_".Length..]}", OpenSettle);
        }
        for (int t = 2; t <= prizes.Tier_Buttons.Buttons.Length; t++)
        {
            yield return Press("tier tab", prizes.Tier_Buttons, "Tier_" + t);
            yield return Shot($"prize shop, tier {t}", OpenSettle);
        }
        yield return Press("prize shop close button", prizes, "Close_Button");
        yield return Wait("shops closed", () => !GameView.PrizeShopShown && !GameView.ShopShown, MenuTimeout);
    }

    /// <summary>
    /// Every button of the home screen the tour above does not press (bar its tap-to-start area) is pressed once;
    /// a screen it opens that no shot has shown yet is shot, then closed. A menu added to the home screen is shot
    /// this way without a word here.
    /// </summary>
    IEnumerable<GalleryStep> OtherHomeMenus()
    {
        var buttons = Ui.Home_Screen.GetComponentsInChildren<Button>().Where(b => !b.isDefault && b.IsInteractable()).ToList();
        foreach (var button in buttons)
        {
            var before = screens.Shown();
            GameObject? opened = null;
            yield return new PressStep(button.name, () => button.IsInteractable() ? button : null);
            yield return Wait($"what {button.name} opens", () => (opened = NewScreen(before)) != null, MenuTimeout, optional: true);
            if (opened == null) continue;
            if (!screens.WasShot(opened)) yield return Shot(ScreenRegistry.Title(opened), OpenSettle);
            for (int tries = 0; tries < 3 && opened.activeInHierarchy; tries++)
            {
                yield return new CloseStep(opened);
                yield return Wait($"{ScreenRegistry.Title(opened)} to close", () => !opened.activeInHierarchy, MenuTimeout, optional: tries < 2);
            }
        }
    }

    /// <summary>The top-most screen showing now that did not show before.</summary>
    GameObject? NewScreen(List<GameObject> before) => screens.Shown().LastOrDefault(s => !before.Contains(s));

    /// <summary>The first card of the open shop in <paramref name="state"/> that shows on screen.</summary>
    static Button? ShopCard(Shop_Item.e_Item_State state)
    {
        foreach (var card in Ui.Shop_Screen.GetComponentsInChildren<Shop_Item_Button>())
        {
            if (card.Shop_Item == null || card.Shop_Item.State != state) continue;
            var centre = card.GetComponent<RectTransform>()!.GetScreenRect().center;
            if (centre.X > 0f && centre.X < Screen.width) return card.GetComponent<Button>();
        }
        return null;
    }

    /// <summary>Back (Esc) pauses the race; the pause menu's settings and quit question; then play resumes.</summary>
    IEnumerable<GalleryStep> PauseMenu()
    {
        var pause = Ui.PausePopup;
        yield return new KeyStep(ControlButton.Cancel);
        foreach (var s in Opened("pause menu", () => GameView.PauseShown)) yield return s;
        yield return Press("pause menu settings button", pause, "Settings_Button");
        foreach (var s in Opened("settings over the pause menu", () => GameView.SettingsShown)) yield return s;
        yield return Press("settings close button", Ui.SettingsPopup, "Close_Button");
        yield return Press("quit button", pause, "Quit_Button");
        foreach (var s in Opened("quit question", () => GameView.ConfirmShown)) yield return s;
        yield return Press("stay button", pause.Confirm, "Cancel_Button");
        yield return Press("resume button", pause, "Resume_Button");
        yield return Wait("play to resume", () => !GameView.PauseShown, MenuTimeout);
    }

    /// <summary>
    /// The player stops hooking until the level is lost, beaten by the rivals or by the traffic (the fail screen is
    /// shot as it opens), then revives for an advert.
    /// </summary>
    IEnumerable<GalleryStep> FailAndRevive()
    {
        yield return Wait("lost level", () => GameView.FailShown, StandStillSeconds);
        yield return Wait("fail screen", () => GameView.FailShown && !ads.Card.IsShowing, RaceTimeout);
        yield return Press("revive button", Ui.Level_Failed_Screen, "Revive_Button");
        yield return Wait("revive advert", () => ads.Card.IsShowing, MenuTimeout);
        yield return Wait("revived player", () => !ads.Card.IsShowing && !GameView.FailShown && GameView.GameScreenShown, 20f);
    }

    /// <summary>From the next main level's home screen, <paramref name="start"/> opens the trip; each of its scenes is played.</summary>
    IEnumerable<GalleryStep> Trip(string trip, IEnumerable<GalleryStep> start)
    {
        foreach (var s in Home(shoot: false)) yield return s;
        foreach (var s in start) yield return s;
        yield return Wait($"trip {trip} to start", () => GameView.PlayingTrip != null, 20f, playing: false);
        var scenes = BonusDestinations.Scenes[trip];
        for (int i = 0; i < Math.Max(1, scenes.Count); i++)
        {
            foreach (var s in Home(shoot: true)) yield return s;
            foreach (var s in Race(Enumerable.Empty<GalleryStep>())) yield return s;
        }
    }

    /// <summary>The trip's card on the bonus trips screen (an advert opens it).</summary>
    IEnumerable<GalleryStep> TripFromList(string trip)
    {
        yield return Press("travel button", Ui.Game_Screen.travelButton, "Button");
        yield return Wait("bonus trips", () => GameView.TripsShown, MenuTimeout);
        yield return new PressStep($"{trip} card", () => TripCard(trip));
    }

    /// <summary>The trip's card, and, short of its price, the coin offer's advert, after which the purchase goes through.</summary>
    IEnumerable<GalleryStep> TripThroughCoinOffer(string trip)
    {
        foreach (var s in TripFromList(trip)) yield return s;
        yield return Wait("coin offer", () => GameView.CoinOfferShown || GameView.PlayingTrip != null, MenuTimeout);
        if (!GameView.CoinOfferShown) yield break;
        yield return ShotAt(TripsPlace, $"coin offer for {trip.Replace('_', ' ')}", OpenSettle);
        yield return Press("get coins button", Ui.Not_Enough_Coins_Popup_Control, "Watch_Ad_Button");
    }

    /// <summary>The seasonal gift button on the home screen opens the seasonal pop-up, whose button flies there; without the gift, its card.</summary>
    IEnumerable<GalleryStep> SeasonalTrip()
    {
        if (!GameView.GiftButtonShown)
        {
            Log.Warning("gallery: no seasonal gift button on the home screen; taking the trip's card instead");
            foreach (var s in TripFromList(BonusCatalogue.SeasonalDestination)) yield return s;
            yield break;
        }
        var popup = Ui.Home_Screen.SpookyPopup;
        yield return Press("seasonal gift button", Ui.Home_Screen.SpookyButton, "Button");
        foreach (var s in Opened("seasonal pop-up from the gift", () => GameView.SeasonalShown, place: TripsPlace)) yield return s;
        yield return Press("fly there button", popup, "Go_Button");
    }

    static Button? TripCard(string trip)
    {
        var screen = GameView.TripScreen();
        if (screen == null) return null;
        foreach (var card in screen.GetComponentsInChildren<Bonus_Level_Item_Button>())
            if (card.Bonus_Level_List != null && card.Bonus_Level_List.name == trip) return card.GetComponent<Button>();
        return null;
    }

    /// <summary>Waits for a menu to open and shoots it once its opening animation is over.</summary>
    /// <param name="place">The shot's place (null: where the game is).</param>
    static IEnumerable<GalleryStep> Opened(string what, Func<bool> shown, float settleSeconds = OpenSettle, string? place = null, float timeoutSeconds = MenuTimeout)
    {
        var wait = Wait(what, shown, timeoutSeconds);
        yield return wait;
        if (wait.Reached) yield return ShotAt(place ?? Place(), what, settleSeconds);
    }

    static WaitStep Wait(string what, Func<bool> reached, float timeoutSeconds, bool playing = false, bool optional = false) =>
        new(what, reached, timeoutSeconds, playing, optional);

    static ShotStep Shot(string moment, float settleSeconds, bool playing = false) => ShotAt(Place(), moment, settleSeconds, playing);

    static ShotStep ShotAt(string place, string moment, float settleSeconds, bool playing = false) =>
        new($"{place} · {moment}", settleSeconds, playing);

    static PressStep Press(string what, Component? scope, string name) => new(what, () => GameView.Find(scope, name));
}
