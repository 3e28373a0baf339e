using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Builds the main canvas and every screen of this subsystem with its component wired, in drawing order.
/// The main-scene builder calls <see cref="BuildMainUi"/>, puts the economy screens under
/// <see cref="MainUi.Shops"/> and assigns them to the holder, and binds the travel button.
/// Screens start hidden; the loading fade starts black.
/// </summary>
public static partial class ScreenBuilders
{
    public const string ScreensLayer = "Screens", ShopsLayer = "Shops", PopupsLayer = "Popups";
    /// <summary>The main canvas's layers that hold every screen and pop-up, back to front.</summary>
    public static readonly IReadOnlyList<string> ScreenLayers = new[] { ScreensLayer, ShopsLayer, PopupsLayer };

    public static MainUi BuildMainUi(string name = "UI_Control")
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        var ui = root.AddComponent<UI_Control>();
        ui.mainCanvas = canvas;
        ui.Screen_Touch = UiKit.Layer(root.transform, "Screen_Touch").AddComponent<Screen_Touch>();
        ui.Screen_Touch.gameObject.AddComponent<TouchSurface>();
        var screens = UiKit.Layer(root.transform, ScreensLayer).transform;
        var shops = UiKit.Layer(root.transform, ShopsLayer).transform;
        var popups = UiKit.Layer(root.transform, PopupsLayer).transform;
        var daily = BuildDailyScreen(popups);
        ui.Home_Screen = BuildHomeScreen(screens);
        ui.Game_Screen = BuildGameScreen(screens, out var travel, daily);
        ui.Tutorial_Elements = BuildTutorial(screens, ui.Game_Screen);
        ui.Level_Completed_Screen = BuildLevelCompletedScreen(screens);
        ui.Level_Failed_Screen = BuildLevelFailedScreen(screens);
        ui.PausePopup = BuildPausePopup(popups);
        var settings = BuildSettingsPopup(popups);
        ui.SettingsPopup = settings;
        ui.PausePopup.Settings_Popup = settings;
        // One confirmation, built above the pause menu and the settings, asks for both.
        ui.PausePopup.Confirm = settings.PrivacyPopup.Confirm;
        SettingsButton(ui.Home_Screen, settings);
        ui.LevelSelectPopup = BuildLevelSelectPopup(popups);
        LevelSelectButton(ui.Home_Screen, ui.LevelSelectPopup);
        ui.Home_Screen.SpookyPopup = BuildSpookyPopup(popups);
        ui.Home_Screen.SpookyButton.Popup = ui.Home_Screen.SpookyPopup;
        ui.Message_Popup_Control = BuildMessagePopup(popups);
        ui.Loading_Screen = BuildLoadingScreen(root.transform);
        return new MainUi(ui, screens, shops, popups, settings, travel, daily);
    }

    /// <summary>A screen object filling its parent, inactive until shown.</summary>
    internal static T ScreenObject<T>(Transform parent, string name) where T : Behaviour, new()
    {
        var go = UiKit.Layer(parent, name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// A menu: a screen object that takes every touch on the screen while it is open, so its controls are the only
    /// ones that answer and nothing behind it (the home screen's tap area, the game) hears a touch. With
    /// <paramref name="dim"/> a dark backdrop covers what lies behind; without, the scene stays in full view.
    /// </summary>
    internal static T MenuObject<T>(Transform parent, string name, bool dim = true) where T : Behaviour, new()
    {
        var menu = ScreenObject<T>(parent, name);
        menu.gameObject.AddComponent<TouchBlocker>();
        if (dim) UiKit.Backdrop(menu.transform, "Backdrop", UiPalette.Dim);
        return menu;
    }

    /// <summary>
    /// A centred window with a title; the window is returned for its contents. An <paramref name="opaque"/> window
    /// hides what lies behind it, for a pop-up opened over another pop-up.
    /// </summary>
    internal static Transform Window(Transform parent, string title, float width, float height, Color titleColor, bool opaque = false)
    {
        var window = UiKit.Panel(parent, "Window", UiPlace.Centre(width, height), opaque ? UiPalette.Panel.WithAlpha(1f) : UiPalette.Panel, 56f);
        var label = UiKit.Title(window.transform, "Title", title, UiPalette.Heading, UiPlace.At(0.5f, 1f, width - 80f, 140f, 0f, -40f));
        label.color = titleColor;
        return window.transform;
    }

    /// <summary>A pop-up's close button; Back presses it.</summary>
    internal static Button CloseButton(Transform window, Action onClick, bool clickSound)
    {
        var button = UiKit.RoundButton(window, "Close_Button", UiPlace.At(1f, 1f, 110f, 110f, -30f, -30f), UiPalette.Danger, "close", onClick, clickSound);
        button.isCancel = true;
        return button;
    }

    static Loading_Screen BuildLoadingScreen(Transform root)
    {
        var image = UiKit.Backdrop(root, "Loading_Screen", new Color(0.05f, 0.06f, 0.1f));
        var loading = image.gameObject.AddComponent<Loading_Screen>();
        loading.Start_Black = true;
        loading.Fade_Image = image;
        return loading;
    }

    static Message_Popup BuildMessagePopup(Transform popups)
    {
        var popup = ScreenObject<Message_Popup>(popups, "Message_Popup");
        popup.Canvas_Group = popup.gameObject.AddComponent<CanvasGroup>();
        popup.Canvas_Group.alpha = 0f;
        popup.Canvas_Group.blocksRaycasts = false;
        var pill = UiKit.Panel(popup.transform, "Pill", UiPlace.At(0.5f, 0.62f, 860f, 150f), UiPalette.Danger, 75f);
        popup.Message_Text = UiKit.Label(pill.transform, "Message_Text", "", UiPalette.Body, UiPlace.Centre(820f, 150f));
        return popup;
    }
}
