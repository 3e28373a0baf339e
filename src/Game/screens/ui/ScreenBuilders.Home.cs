/*
 * Builds the home screen as a tree of UI nodes and stores the parts the screen works with later in
 * its fields. BuildHomeScreen calls small helpers for the prompt, the countdown and the gift
 * button, while PointingHand also serves the game screen's tap hand. SettingsButton is a separate
 * step that needs a home screen whose MenuButtons layer already exists.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    public static Home_Screen BuildHomeScreen(Transform parent)
    {
        var home = ScreenObject<Home_Screen>(parent, "Home_Screen");
        var t = home.transform;
        var play = UiKit.TapArea(t, "Play_Area", home.Play_Button_Clicked);
        play.isDefault = true;
        home.LevelLabel = UiKit.Badge(t, "Level_Label", "LEVEL 1", UiPalette.Heading * 0.8f, UiPlace.At(0.5f, 1f, 420f, 110f, 0f, -150f));
        home.tapToStart = TapToStartPrompt(t);
        // The focus frame is the badge, not the whole tap area. Find matches the name given in
        // TapToStartPrompt, so renaming that child means changing this line too.
        play.focusFrame = home.tapToStart.transform.Find("Label").GetComponent<RectTransform>();
        home.countdown = Countdown(t);
        home.MenuButtons = UiKit.Layer(t, "Menu_Buttons");
        // Needs MenuButtons from the step before, because the button becomes its child and so
        // shows and hides with that layer.
        home.SpookyButton = SpookyButtonObject(home.MenuButtons.transform);
        return home;
    }

    static GameObject TapToStartPrompt(Transform home)
    {
        var prompt = UiKit.Node(home, "Tap_To_Start", UiPlace.At(0.5f, 0.24f, 900f, 360f));
        prompt.AddComponent<PulseAnimation>();
        PointingHand(prompt.transform, UiPlace.At(0.5f, 1f, 180f, 180f));
        UiKit.Badge(prompt.transform, "Label", "TAP TO START", UiPalette.Heading, UiPlace.At(0.5f, 0f, 760f, 150f, 0f, 20f));
        return prompt;
    }

    /// <summary>The hand icon tilted like a finger about to tap.</summary>
    internal static Image PointingHand(Transform parent, UiPlace place)
    {
        var hand = UiKit.Icon(parent, "hand", place, UiPalette.Text);
        hand.transform.localRotation = Quat.Euler(0f, 0f, 20f);
        UiKit.AddShadow(hand.gameObject).effectColor = UiPalette.TextShadow;
        return hand;
    }

    static GameObject Countdown(Transform home)
    {
        var node = UiKit.Node(home, "Countdown", UiPlace.Centre(600f, 400f, 0f, 120f));
        // The node starts inactive, so the starting "3" stays out of sight until the node is
        // switched on.
        node.SetActive(false);
        var countdown = node.AddComponent<RaceCountdown>();
        countdown.CountText = UiKit.Title(node.transform, "Count", "3", 320f, UiPlace.Centre(600f, 400f));
        countdown.CountText.gameObject.AddComponent<ScaleAnimation>().ShowDuration = 0.35f;
        return node;
    }

    static Spooky_Button SpookyButtonObject(Transform home)
    {
        var holder = UiKit.Node(home, "Spooky_Button", UiPlace.At(1f, 1f, 150f, 150f, -40f, -170f));
        // Only the holder is switched off; the button inside keeps its own active flag, so
        // activating the holder is enough to show it.
        holder.SetActive(false);
        var spooky = holder.AddComponent<Spooky_Button>();
        var button = UiKit.RoundButton(holder.transform, "Button", UiPlace.Centre(150f, 150f), UiPalette.Advert, "gift", spooky.Open_Travel_Menu);
        button.gameObject.AddComponent<PulseAnimation>();
        return spooky;
    }

    static void SettingsButton(Home_Screen home, Settings_Popup settings) =>
        UiKit.RoundButton(home.MenuButtons.transform, "Settings_Button", UiPlace.At(0f, 1f, 130f, 130f, 40f, -40f), UiPalette.PanelLight, "gear", settings.Show_Popup, clickSound: false);
}
