using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The in-level screen: coin counter, race progress and place, pop-up words, prompt buttons, the in-level
/// retry, and the shop and travel buttons. The shop button hides at the player's first hook attempt and
/// the travel button at the first attached hook; both come back when the screen is shown again, but never
/// once the level's race has started (<see cref="RaceStarted"/>): a menu must not cover a race that goes on,
/// so they stay away for the rest of that level, a revive included. The open shop takes the other menu buttons away.
/// The race's own overlay (<see cref="RaceHud"/>: progress, place, pop-up words, tutorial) shows only while the race is in view:
/// the home screen, a shop or a result screen over it hides the overlay, whichever path opened them.
/// </summary>
public class Game_Screen : Behaviour
{
    public const string showAnim = "Show";
    public const string hideAnim = "Hide";

    public Text Coins_Indicator;
    /// <summary>The race clock; optional.</summary>
    public RaceClockDisplay RaceClock;
    public Progress_Bar Main_Progress_Bar;
    public Progress_Bar finishProgressBar;
    public GameObject Rotate_Button;
    public GameObject Next_Button;
    public GameObject Retry_Button;
    public GameObject Tap_To_Start_Button;
    public GameObject tapHand;
    public MissCue MissCue;
    public PositionDisplay playerPosition;
    public ActionWordDisplayer wordDisplayer;
    public Action Rotate_Clicked_Callback;
    public Action Next_Clicked_Callback;
    public Action Tap_To_Start_Clicked_Callback;
    public ScaleAnimation shopButton;
    public ScaleAnimation travelButton;
    public Image shopButtonImage;
    /// <summary>The travel button's image; taken from the travel button at creation.</summary>
    public Image TravelButtonImage;
    public bool shopAvailable;
    public bool shopButtonVisible;
    public bool travelButtonVisible;
    /// <summary>The race's overlay: the progress bar, the place, the pop-up words and the tutorial's layer.</summary>
    public CanvasGroup RaceHud;

    /// <summary>The level whose race has started; its shop and travel buttons stay hidden.</summary>
    Level_Control raceStartedIn;

    protected override void Awake()
    {
        ShopSetup();
        TravelSetup();
    }

    protected override void OnDestroy()
    {
        Player_Control.hookListeners.Remove(ShopHookListener);
        Player_Control.hookListeners.Remove(TravelHookListener);
    }

    void ShopSetup()
    {
        shopAvailable = true;
        if (shopButton != null)
        {
            shopButton.gameObject.SetActive(shopAvailable);
            shopButton.enabled = shopAvailable;
            shopButtonImage = shopButton.GetComponentInChildren<Image>();
        }
        Player_Control.hookListeners.Add(ShopHookListener);
        ShopButtonShow();
    }

    void TravelSetup()
    {
        if (travelButton != null) TravelButtonImage = travelButton.GetComponentInChildren<Image>();
        Player_Control.hookListeners.Add(TravelHookListener);
        TravelButtonShow();
    }

    bool ShopHookListener(bool hooked)
    {
        ShopButtonHide();
        return false;
    }

    bool TravelHookListener(bool hooked)
    {
        if (hooked) TravelButtonHide();
        return false;
    }

    public void Show()
    {
        gameObject.SetActive(true);
        if (Main_Progress_Bar != null) Main_Progress_Bar.Show();
        ShopButtonShow();
        TravelButtonShow();
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (RaceHud == null) return;
        bool shown = !RaceCovered();
        RaceHud.alpha = shown ? 1f : 0f;
        RaceHud.blocksRaycasts = shown;
    }

    /// <summary>A screen that stands over the race is open: the home screen, a shop, or a result screen.</summary>
    static bool RaceCovered()
    {
        var ui = Tamsel.UI_Control;
        return ui != null && (Open(ui.Home_Screen) || Open(ui.Shop_Screen) || Open(ui.shopScreenV02)
            || Open(ui.Level_Completed_Screen) || Open(ui.Level_Failed_Screen));
    }

    static bool Open(Component screen) => screen != null && screen.gameObject.activeInHierarchy;

    public void Update_Screen()
    {
        if (Coins_Indicator != null && Tamsel.Game_Control != null) Coins_Indicator.text = Tamsel.Game_Control.Coins.ToString();
    }

    public void Show_Rotate_Button(Action rotate_clicked) => ShowPrompt(Rotate_Button, ref Rotate_Clicked_Callback, rotate_clicked);
    public void Hide_Rotate_Button() => SetActive(Rotate_Button, false);
    public void Rotate_Button_Clicked() => PromptClicked(Rotate_Clicked_Callback, Rotate_Button);

    public void Show_Next_Button(Action next_clicked) => ShowPrompt(Next_Button, ref Next_Clicked_Callback, next_clicked);
    public void Hide_Next_Button() => SetActive(Next_Button, false);
    public void Next_Button_Clicked() => PromptClicked(Next_Clicked_Callback, Next_Button);

    public void Show_Start_Button(Action tap_to_start_clicked) => ShowPrompt(Tap_To_Start_Button, ref Tap_To_Start_Clicked_Callback, tap_to_start_clicked);
    public void Hide_Start_Button() => SetActive(Tap_To_Start_Button, false);
    public void Start_Button_Clicked() => PromptClicked(Tap_To_Start_Clicked_Callback, Tap_To_Start_Button);

    static void ShowPrompt(GameObject button, ref Action stored, Action callback)
    {
        stored = callback;
        SetActive(button, true);
    }

    static void PromptClicked(Action callback, GameObject button)
    {
        callback?.Invoke();
        SetActive(button, false);
    }

    static void SetActive(GameObject go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    /// <summary>The in-level retry: the attempt's coins are taken back and the level being played reloads.</summary>
    public void Retry()
    {
        Tamsel.Game_Control.Lose_Current_Level_Coins();
        TeardownRivals();
        SetActive(Retry_Button, false);
        var home = Tamsel.Section_Control.Home_Section;
        home.End_Section();
        home.RestartLevel();
    }

    /// <summary>Whether a restart makes sense now: a level is loaded and its player has not finished or failed.</summary>
    public static bool CanRestart => Tamsel.Level_Control != null && Tamsel.Player_Control != null && !Tamsel.Player_Control.ended;

    /// <summary>The level again from its start, at once: as the retry, then play begins without the tap to start.</summary>
    public void RestartLevel()
    {
        Tamsel.UI_Control.Home_Screen.PlayWhenShown();
        Retry();
    }

    static void TeardownRivals()
    {
        var level = Tamsel.Level_Control;
        if (level == null) return;
        for (int i = 0; i < level.opponents.Count; i++)
            if (level.opponents[i] != null) level.opponents[i].Teardown();
    }

    /// <summary>The race of the current level has started (its countdown or its play began): shop and travel go for the rest of it.</summary>
    public void RaceStarted()
    {
        raceStartedIn = Tamsel.Level_Control;
        ShopButtonHide();
        TravelButtonHide();
    }

    bool RaceRunning() => raceStartedIn != null && raceStartedIn == Tamsel.Level_Control;

    public void TravelButtonShow()
    {
        if (travelButtonVisible || RaceRunning()) return;
        if (travelButton != null) travelButton.Play(showAnim);
        if (TravelButtonImage != null) TravelButtonImage.raycastTarget = true;
        travelButtonVisible = true;
    }

    internal void TravelButtonHide()
    {
        if (!travelButtonVisible) return;
        if (travelButton != null) travelButton.Play(hideAnim);
        if (TravelButtonImage != null) TravelButtonImage.raycastTarget = false;
        travelButtonVisible = false;
    }

    internal void ShopButtonShow()
    {
        if (!shopAvailable || shopButtonVisible || DontShowShop() || RaceRunning()) return;
        shopButtonVisible = true;
        if (shopButtonImage != null) shopButtonImage.raycastTarget = true;
        if (shopButton != null) shopButton.Play(showAnim);
    }

    public void ShopButtonHide()
    {
        if (!shopAvailable || !shopButtonVisible || DontShowShop()) return;
        if (shopButton != null) shopButton.Play(hideAnim);
        if (shopButtonImage != null) shopButtonImage.raycastTarget = false;
        shopButtonVisible = false;
    }

    static bool DontShowShop() => Tamsel.Level_Control != null && Tamsel.Level_Control.dontShowShop;

    /// <summary>Bound to the shop button: opens the shop and turns the player and camera towards it.</summary>
    public void ShopButtonPressed()
    {
        if (!Tamsel.UI_Control.Show_Shop_Screen(ShopClosed)) return;
        ShopButtonHide();
        TravelButtonHide();
        Tamsel.UI_Control.Home_Screen.SetShopOpen(true);
        if (Tamsel.Player_Control != null) Tamsel.Player_Control.EnterShop();
        if (Tamsel.Camera_Control != null) Tamsel.Camera_Control.SetShopCamera();
    }

    internal void ShopClosed()
    {
        Tamsel.UI_Control.Home_Screen.SetShopOpen(false);
        if (Tamsel.Player_Control != null) Tamsel.Player_Control.ExitShop();
        ShopButtonShow();
        TravelButtonShow();
        if (Tamsel.Camera_Control != null) Tamsel.Camera_Control.SetFollowCamera();
    }
}
