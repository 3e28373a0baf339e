using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// What the gallery reads of the running game to know where it is: which screens are up, how far the race has
/// gone, and the hooks made so far (heard through the player's hook listeners, as the game's own screens hear them).
/// Read-only.
/// </summary>
sealed class GameView
{
    readonly Func<bool, bool> hookListener;

    public GameView()
    {
        hookListener = OnHook;
        Player_Control.hookListeners.Add(hookListener);
    }

    /// <summary>Touches that attached a rope, in any level.</summary>
    public int Hooks { get; private set; }

    bool OnHook(bool hooked)
    {
        if (hooked) Hooks++;
        return false;
    }

    static UI_Control? Ui => Tamsel.UI_Control == null ? null : Tamsel.UI_Control;

    public static Level_Control? Level => Tamsel.Level_Control == null ? null : Tamsel.Level_Control;

    static Player_Control? Player => Tamsel.Player_Control == null ? null : Tamsel.Player_Control;

    /// <summary>The scene of the level being played, "" before the first.</summary>
    public static string SceneName => Tamsel.Game_Control == null ? "" : Tamsel.Game_Control.Current_Scene_Name ?? "";

    public static bool Shown(Component? screen) => screen != null && screen.gameObject.activeInHierarchy;

    /// <summary>The screen before play is up over a linked level.</summary>
    public static bool HomeShown => Level != null && Ui != null && Shown(Ui.Home_Screen);

    /// <summary>The screen before play is up and the loading fade has cleared.</summary>
    public static bool HomeReady => HomeShown && (Ui!.Loading_Screen == null || Ui.Loading_Screen.Alpha <= 0.001f);

    /// <summary>Share of the course behind the player, as the race's progress bar shows it (0 before a race).</summary>
    public static float RaceProgress
    {
        get
        {
            var player = Player;
            if (player == null || player.finish == null || player.totalDistance <= 0f) return 0f;
            float left = MathF.Abs(player.finish.transform.position.Z - player.transform.position.Z);
            return (player.totalDistance - left) / player.totalDistance;
        }
    }

    /// <summary>The player crossed the finish line first and the pull onto the escape vehicle is on.</summary>
    public static bool FinishCrossed
    {
        get
        {
            var player = Player;
            return player != null && player.ended && player.sequence != null;
        }
    }

    /// <summary>Share of the finish pull's steps taken; −1 while no pull runs.</summary>
    public static float PullProgress
    {
        get
        {
            var player = Player;
            return player != null ? player.finishProgress : -1f;
        }
    }

    public static bool WinShown => Ui != null && Shown(Ui.Level_Completed_Screen);
    public static bool FailShown => Ui != null && Shown(Ui.Level_Failed_Screen);
    public static bool RewardShown => Ui != null && Shown(Ui.Achievement_Show_Screen);
    /// <summary>The item the reward screen offers, in words ("" when none).</summary>
    public static string RewardItem
    {
        get
        {
            var screen = Ui == null ? null : Ui.Achievement_Show_Screen;
            return screen == null || screen.Unlocked_Item == null ? "" : screen.Unlocked_Item.name.Replace('_', ' ');
        }
    }

    public static bool SettingsShown => Ui != null && Shown(Ui.SettingsPopup);
    public static bool PrivacyShown => Ui != null && Ui.SettingsPopup != null && Shown(Ui.SettingsPopup.PrivacyPopup);
    public static bool ConfirmShown => Ui != null && Ui.PausePopup != null && Shown(Ui.PausePopup.Confirm);
    public static bool PauseShown => Ui != null && Shown(Ui.PausePopup);
    public static bool ShopShown => Ui != null && Shown(Ui.Shop_Screen);
    public static bool PrizeShopShown => Ui != null && Shown(Ui.shopScreenV02);
    public static bool CoinOfferShown => Ui != null && Shown(Ui.Not_Enough_Coins_Popup_Control);
    public static bool MessageShown => Ui != null && Shown(Ui.Message_Popup_Control);
    public static bool SeasonalShown => Ui != null && Ui.Home_Screen != null && Shown(Ui.Home_Screen.SpookyPopup);
    public static bool GiftButtonShown => Ui != null && Ui.Home_Screen != null && Shown(Ui.Home_Screen.SpookyButton);
    public static bool TripsShown => Shown(TripScreen());
    public static bool GameScreenShown => Ui != null && Shown(Ui.Game_Screen);

    /// <summary>A bonus trip is being played (null during the main levels).</summary>
    public static string? PlayingTrip =>
        Tamsel.Section_Control == null || Tamsel.Section_Control.Home_Section == null ? null : Tamsel.Section_Control.Home_Section.PlayingBonusLevel;

    /// <summary>The bonus trips' screen (the main canvas holds it among its pop-ups).</summary>
    public static Bonus_Level_Screen? TripScreen()
    {
        var ui = Ui;
        if (ui == null) return null;
        var screen = ui.GetComponentInChildren<Bonus_Level_Screen>(includeInactive: true);
        return screen == null ? null : screen;
    }

    public static UI_Control? Screens => Ui;

    /// <summary>The active, interactable button named <paramref name="name"/> under <paramref name="scope"/>, or null.</summary>
    public static Button? Find(Component? scope, string name)
    {
        if (scope == null || !scope.gameObject.activeInHierarchy) return null;
        foreach (var button in scope.GetComponentsInChildren<Button>())
            if (button.name == name && button.IsInteractable()) return button;
        return null;
    }
}
