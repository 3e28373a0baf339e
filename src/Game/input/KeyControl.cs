using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The keyboard and gamepad buttons, as the engine's button router (it sits beside <see cref="Input_Control"/>).
/// While the level is played, confirm is the one-button hook: the anchor <see cref="HookAim.BestTarget"/>
/// picks, touched as a finger would touch it (a press that finds nothing in reach is a touch just ahead of
/// the rider, a miss); during the finish pull it is a tap. Elsewhere confirm presses the focused button and
/// the directions move the focus (in a race they are only the tilt). Back closes the top pop-up or panel,
/// otherwise pauses; the menu button opens or closes the pause menu; restart plays the level again at once.
/// Losing the window's focus pauses.
/// </summary>
public class KeyControl : Behaviour, IButtonRouter
{
    Action<bool> focusChanged;

    static UiNavigation Navigation => UiSystem.Current.navigation;

    static PausePopup Pause => Tamsel.UI_Control != null ? Tamsel.UI_Control.PausePopup : null;

    protected override void Awake()
    {
        Runtime.Current.ButtonRouter = this;
        focusChanged = FocusChanged;
        Application.focusChanged += focusChanged;
    }

    protected override void OnDestroy()
    {
        Application.focusChanged -= focusChanged;
        var runtime = Runtime.CurrentOrNull;
        if (runtime != null && ReferenceEquals(runtime.ButtonRouter, this)) runtime.ButtonRouter = null;
    }

    public void Route(ControlButton button)
    {
        switch (button)
        {
            case ControlButton.Submit:
                if (!RacePress()) Navigation.Submit();
                break;
            case ControlButton.Cancel:
                if (!Navigation.Cancel()) TogglePause();
                break;
            case ControlButton.Menu: TogglePause(); break;
            case ControlButton.Restart: Restart(); break;
            case ControlButton.Up: Move(Vector2.UnitY); break;
            case ControlButton.Down: Move(-Vector2.UnitY); break;
            case ControlButton.Left: Move(-Vector2.UnitX); break;
            case ControlButton.Right: Move(Vector2.UnitX); break;
        }
    }

    /// <summary>The one-button hook or a finish tap; false when no level is being played.</summary>
    static bool RacePress()
    {
        var input = Tamsel.Input_Control;
        var player = HookAim.PlayerInPlay();
        if (player != null)
        {
            Navigation.HideFocus();
            var target = HookAim.BestTarget(player, out var screen);
            Touch(input, target != null ? screen : HookAim.PointAhead(player));
            return true;
        }
        player = Tamsel.Player_Control;
        if (player == null || !player.ended || player.sequence == null || input == null || !input.Input_Enabled || Time.paused) return false;
        Touch(input, new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        return true;
    }

    static void Touch(Input_Control input, Vector2 screen)
    {
        input.On_Pointer_Down(screen);
        input.On_Pointer_Up(screen);
    }

    static void Move(Vector2 direction)
    {
        if (HookAim.PlayerInPlay() == null) Navigation.Move(direction);
    }

    static void TogglePause()
    {
        var pause = Pause;
        if (pause == null) return;
        if (pause.IsOpen) pause.Resume();
        else pause.Show_Popup();
        Navigation.ShowFocus();
    }

    static void Restart()
    {
        if (!Game_Screen.CanRestart) return;
        var pause = Pause;
        if (pause != null) pause.Resume();
        Tamsel.UI_Control.Game_Screen.RestartLevel();
    }

    void FocusChanged(bool focused)
    {
        var pause = Pause;
        if (!focused && pause != null) pause.Show_Popup();
    }
}
