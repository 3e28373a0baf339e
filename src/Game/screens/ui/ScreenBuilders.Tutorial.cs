using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    public const string HookCaption = "Click a car to grapple it!";

    /// <summary>
    /// The tutorial: its component on an always-active node (so it starts with the game), its overlays in a
    /// layer of the game screen (so they hide with it), and the hook caption.
    /// </summary>
    public static Tutorial_Elements BuildTutorial(Transform parent, Game_Screen gameScreen)
    {
        var tutorial = UiKit.Layer(parent, "Tutorial_Elements").AddComponent<Tutorial_Elements>();
        var overlays = TutorialLayer(gameScreen);
        var caption = UiKit.Panel(overlays, "Hook_Text", UiPlace.At(0.5f, 0.8f, 900f, 130f), UiPalette.Pill, 65f, shadow: false);
        UiKit.Title(caption.transform, "Label", HookCaption, UiPalette.Body, UiPlace.Centre(880f, 130f));
        tutorial.hookText = caption.gameObject;
        return tutorial;
    }

    /// <summary>The game screen's layer for tutorial overlays, in the race's overlay (so it hides with it).</summary>
    public static Transform TutorialLayer(Game_Screen gameScreen)
    {
        var hud = gameScreen.RaceHud != null ? gameScreen.RaceHud.transform : gameScreen.transform;
        var existing = hud.Find("Tutorial_Layer");
        return existing != null ? existing : UiKit.Layer(hud, "Tutorial_Layer").transform;
    }

    /// <summary>Where the hand icon's fingertip is, as a pivot (fractions of its square, y up).</summary>
    static readonly Vector2 Fingertip = new(0.45f, 0.94f);

    /// <summary>
    /// An overlay for an instruction: a pulsing hand at <paramref name="handPlace"/> and, unless
    /// <paramref name="caption"/> is empty, a caption above it, hidden until the instruction shows it. With
    /// <paramref name="pointAtCar"/> the hand's fingertip follows the hook anchor of the nearest car ahead.
    /// </summary>
    public static GameObject TutorialOverlay(Game_Screen gameScreen, string name, string caption, UiPlace handPlace, bool pointAtCar = false)
    {
        var overlay = UiKit.Layer(TutorialLayer(gameScreen), name);
        overlay.SetActive(false);
        var hand = PointingHand(overlay.transform, handPlace).gameObject;
        hand.AddComponent<PulseAnimation>().Amplitude = 0.15f;
        if (pointAtCar)
        {
            RectTransform.Of(hand).pivot = Fingertip;
            hand.AddComponent<AnchorPointer>();
        }
        if (caption.Length == 0) return overlay;
        var label = UiKit.Title(overlay.transform, "Caption", caption, UiPalette.Body, UiPlace.At(0.5f, 0.8f, 1000f, 120f));
        label.color = UiPalette.Coin;
        return overlay;
    }
}
