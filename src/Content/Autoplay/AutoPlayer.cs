using Hookline.Engine.UI;

namespace Hookline.Content.Autoplay;

/// <summary>
/// A built-in player that plays as a person would, only through pointer events: it presses the screens'
/// buttons (closes pop-ups, then play, next, skip, retry — never adverts or shops), aims at a visible hook anchor ahead when its
/// rope is free, and taps through the finish pull.
/// </summary>
public sealed class AutoPlayer : Bot
{
    const float DecisionInterval = 0.12f;
    const float ButtonInterval = 0.6f;
    const float FinishTapInterval = 0.25f;

    static readonly string[] PressOrder = { "Close", "Resume", "Next", "Continue", "No_Thanks", "Skip", "Claim", "Retry", "Tap", "Play", "Start" };
    static readonly string[] NeverPress = { "Revive", "Shop", "Settings", "Travel", "Ad", "Prize", "Restart", "Home", "Quit" };

    readonly AnchorAimer aimer = new();
    static readonly List<Button> buttons = new();
    float nextDecision, nextButton;
    bool pointerDown;
    Vector2 pressed;

    /// <param name="trip">A bonus destination to play first, started once the first level is up; null for none.</param>
    public AutoPlayer(int levelLimit, string trip = null) : base(levelLimit, trip) { }

    /// <summary>Queues at most one pointer event a frame: a press, released the next frame.</summary>
    protected override void Play(Runtime runtime)
    {
        float now = Time.unscaledTime;
        if (now < nextDecision) return;
        nextDecision = now + DecisionInterval;
        if (TryPressButton(runtime, now)) return;
        var player = Tamsel.Player_Control;
        if (player == null) return;
        if (player.ended) { FinishTap(runtime, player, now); return; }
        if (InPlay() && aimer.TryAim(player, out var screen)) Press(runtime, screen);
    }

    /// <summary>The level is being played: input is on and the pre-level screen is gone.</summary>
    static bool InPlay()
    {
        var ui = Tamsel.UI_Control;
        var input = Tamsel.Input_Control;
        return input != null && input.Input_Enabled && ui != null && !ui.Home_Screen.gameObject.activeInHierarchy;
    }

    protected override void LevelLinked() => aimer.Reset();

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
        var canvases = UiSystem.Current.canvasesInOrder;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].isRootCanvas) continue;
            canvases[c].GetComponentsInChildren(false, buttons);
            foreach (var button in buttons)
            {
                if (!button.IsInteractable() || IsForbidden(button.name)) continue;
                int rank = Rank(button.name);
                if (rank < bestRank) { bestRank = rank; best = button; }
            }
        }
        buttons.Clear();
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

    protected override bool EndInput(Runtime runtime)
    {
        if (!pointerDown) return false;
        runtime.QueuePointer(new PointerEvent(PointerPhase.Up, pressed, Vector2.Zero));
        pointerDown = false;
        return true;
    }
}
