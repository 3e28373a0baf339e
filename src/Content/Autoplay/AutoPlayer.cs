using Hookline.Content.Levels;
using Hookline.Engine.Services;
using Hookline.Engine.UI;

namespace Hookline.Content.Autoplay;

/// <summary>
/// A built-in player that plays as a person would, only through pointer events: it presses the screens'
/// buttons (closes pop-ups, then play, next, skip, retry — never adverts or shops), aims at a visible hook anchor ahead when its
/// rope is free, and taps through the finish pull. Like a person it touches nothing while an advert covers the screen.
/// It reports every completed or failed level. A completed level counts as finished once the game has moved on from
/// it, which it does only after storing the level's progress.
/// </summary>
public sealed class AutoPlayer
{
    const float DecisionInterval = 0.12f;
    const float ButtonInterval = 0.6f;
    const float FinishTapInterval = 0.25f;

    static readonly string[] PressOrder = { "Close", "Next", "Continue", "No_Thanks", "Skip", "Claim", "Retry", "Tap", "Play", "Start" };
    static readonly string[] NeverPress = { "Revive", "Shop", "Settings", "Travel", "Ad", "Prize" };

    readonly int levelLimit;
    readonly AnchorAimer aimer = new();
    /// <summary>The bonus trip still to start (null: none, or started).</summary>
    string pendingTrip;
    Game_Control hooked;
    Level_Control currentLevel, unsavedLevel;
    float levelStart, nextDecision, nextButton;
    bool pointerDown, awaitingSave;
    Vector2 pressed;

    /// <param name="trip">A bonus destination to play first, started once the first level is up; null for none.</param>
    public AutoPlayer(int levelLimit, string trip = null)
    {
        this.levelLimit = levelLimit;
        if (trip == null) return;
        if (BonusDestinations.Scenes.ContainsKey(trip)) pendingTrip = trip;
        else Log.Warning($"no bonus trip named {trip}; trips: {string.Join(", ", BonusDestinations.Scenes.Keys)}");
    }

    public event Action<LevelReport> LevelFinished;

    /// <summary>Completed levels whose progress the game has stored.</summary>
    public int finishedLevels { get; private set; }
    public int attempts { get; private set; }
    public bool finished => levelLimit > 0 && finishedLevels >= levelLimit;

    /// <summary>Called before every game frame; queues at most one pointer event.</summary>
    public void Frame(Runtime runtime)
    {
        WatchLevels();
        if (pointerDown) { Release(runtime); return; }
        if (pendingTrip != null) { StartTrip(); return; }
        if (AdvertShowing()) return;
        float now = Time.unscaledTime;
        if (now < nextDecision) return;
        nextDecision = now + DecisionInterval;
        if (TryPressButton(runtime, now)) return;
        var player = Tamsel.Player_Control;
        if (player == null) return;
        if (player.ended) { FinishTap(runtime, player, now); return; }
        if (InPlay() && aimer.TryAim(player, out var screen)) Press(runtime, screen);
    }

    /// <summary>Once the first level is up, its trip starts as the travel screen would start it (without opening it for good).</summary>
    void StartTrip()
    {
        if (Tamsel.Level_Control == null || Tamsel.Section_Control == null) return;
        var home = Tamsel.Section_Control.Home_Section;
        var scenes = BonusDestinations.Scenes[pendingTrip];
        if (scenes.Count == 0) home.Start_Bonus_Level_List(pendingTrip);
        else home.Start_Bonus_Level_List(scenes.ToList());
        pendingTrip = null;
    }

    /// <summary>The level is being played: input is on and the pre-level screen is gone.</summary>
    static bool InPlay()
    {
        var ui = Tamsel.UI_Control;
        var input = Tamsel.Input_Control;
        return input != null && input.Input_Enabled && ui != null && !ui.Home_Screen.gameObject.activeInHierarchy;
    }

    static bool AdvertShowing() => Services.Ads is LocalAdsService local && local.Card.IsShowing;

    void WatchLevels()
    {
        var game = Tamsel.Game_Control;
        if (game != null && !ReferenceEquals(game, hooked))
        {
            hooked = game;
            game.Add_Level_Complete_Listener(OnCompleted);
            game.Add_Level_Fail_Listener(OnFailed);
        }
        var level = Tamsel.Level_Control;
        if (awaitingSave && !ReferenceEquals(level, unsavedLevel))
        {
            awaitingSave = false;
            unsavedLevel = null;
            finishedLevels++;
        }
        if (level != null && !ReferenceEquals(level, currentLevel))
        {
            currentLevel = level;
            levelStart = Time.time;
            aimer.Reset();
        }
    }

    void OnCompleted() => Report(true);
    void OnFailed() => Report(false);

    void Report(bool completed)
    {
        attempts++;
        if (completed) (unsavedLevel, awaitingSave) = (currentLevel, true);
        var game = Tamsel.Game_Control;
        LevelFinished?.Invoke(new LevelReport(game.Current_Level_Index, game.Current_Scene_Name, completed,
            Time.time - levelStart, game.Current_Level_Coins));
    }

    bool TryPressButton(Runtime runtime, float now)
    {
        if (now < nextButton) return false;
        var button = PickButton();
        if (button == null) return false;
        nextButton = now + ButtonInterval;
        Press(runtime, button.rectTransform.GetScreenRect().center);
        return true;
    }

    /// <summary>The best button a tap can reach: only canvases are hit by taps, so only they are searched.</summary>
    static Button PickButton()
    {
        Button best = null;
        int bestRank = int.MaxValue;
        foreach (var canvas in UiSystem.Current.canvasesInOrder)
        {
            if (!canvas.isRootCanvas) continue;
            foreach (var button in canvas.GetComponentsInChildren<Button>())
            {
                if (!button.IsInteractable() || IsForbidden(button.name)) continue;
                int rank = Rank(button.name);
                if (rank < bestRank) { bestRank = rank; best = button; }
            }
        }
        return best;
    }

    static int Rank(string name)
    {
        for (int i = 0; i < PressOrder.Length; i++)
            if (name.Contains(PressOrder[i], StringComparison.OrdinalIgnoreCase)) return i;
        return int.MaxValue;
    }

    static bool IsForbidden(string name)
    {
        foreach (var word in NeverPress)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    void FinishTap(Runtime runtime, Player_Control player, float now)
    {
        if (player.sequence == null) return;
        nextDecision = now + FinishTapInterval;
        Press(runtime, new Vector2(Screen.width * 0.5f, Screen.height * 0.45f));
    }

    void Press(Runtime runtime, Vector2 position)
    {
        runtime.QueuePointer(new PointerEvent(PointerPhase.Down, position, Vector2.Zero));
        pressed = position;
        pointerDown = true;
    }

    void Release(Runtime runtime)
    {
        runtime.QueuePointer(new PointerEvent(PointerPhase.Up, pressed, Vector2.Zero));
        pointerDown = false;
    }
}
