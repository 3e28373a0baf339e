using Hookline.Engine.Animation;
using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class EconomyScreens
{
    /// <summary>Half-widths of the dial's zones in degrees from upright, outer to centre, with their colours and labels.</summary>
    static readonly (float halfWidth, Color color, string label)[] DialZones =
    {
        (90f, UiPalette.Danger, "x2"), (56f, UiPalette.Primary, "x3"), (19f, UiPalette.Success, "x5"),
    };

    const float NeedleSwing = 84f;
    const float NeedlePeriod = 1.6f;

    /// <summary>
    /// The reward gauge panel of the win screen, below the screen's title and stars: earned coins, the dial with its
    /// swinging needle, the offer button that stops it (with a skip after a second), and the continue control shown
    /// after the advert. The offer button shows the live amount; the panel's fixed offer text is kept out of sight,
    /// where a second, different number under the button would only confuse.
    /// </summary>
    public static Level_Completed_Screen_Gauge BuildGauge(Transform parent)
    {
        var gauge = UiKit.Layer(parent, "Level_Completed_Screen_Gauge").AddComponent<Level_Completed_Screen_Gauge>();
        var t = gauge.transform;
        UiKit.Label(t, "Earned_Caption", "EARNED", UiPalette.Body, UiPlace.Centre(500f, 60f, 0f, 200f)).color = UiPalette.TextMuted;
        var earned = UiKit.CoinCounter(t, UiPlace.Centre(340f, 100f, 0f, 100f));
        gauge.Earned_Coins = earned;
        gauge.Finish_Multiply_Text = UiKit.Title(t, "Finish_Multiply_Text", "", UiPalette.Title, UiPlace.Centre(400f, 150f, 330f, 100f));
        gauge.Finish_Multiply_Text.color = UiPalette.Coin;
        gauge.RV_Gauge_Claimer = Dial(t);
        gauge.Offer_Buttons = UiKit.Layer(t, "Offer_Buttons");
        var offer = UiKit.Button(gauge.Offer_Buttons.transform, "Offer_Button", UiPlace.Centre(640f, 190f, 0f, -480f), UiPalette.Advert, "video", "CLAIM", gauge.RV_Gauge_Claimer.Offer_Clicked, clickSound: false);
        ScreenBuilders.AdvertBadge(offer.transform);
        gauge.RV_Gauge_Claimer.Instant_Offer_Amount = offer.GetComponentInChildren<Text>(true);
        gauge.Offer_Coins = UiKit.Label(gauge.Offer_Buttons.transform, "Offer_Coins", "0", UiPalette.Small, UiPlace.Centre(600f, 60f, 0f, -480f));
        gauge.Offer_Coins.gameObject.SetActive(false);
        var skip = SkipButton(gauge.Offer_Buttons.transform, UiPlace.Centre(420f, 110f, 0f, -660f), gauge.Next_Clicked);
        gauge.RV_Skip_Button = Delayed(skip);
        gauge.After_Offer_Buttons = UiKit.Layer(t, "After_Offer_Buttons");
        UiKit.Button(gauge.After_Offer_Buttons.transform, "Continue_Button", UiPlace.Centre(560f, 180f, 0f, -480f), UiPalette.Success, "arrow", "CONTINUE", gauge.Next_Clicked);
        gauge.After_Offer_Buttons.SetActive(false);
        return gauge;
    }

    /// <summary>The dial: three symmetric zones on an upper half disc and the needle, pivoted at the disc's centre.</summary>
    static RV_Gauge_Claimer Dial(Transform parent)
    {
        var dial = UiKit.Node(parent, "RV_Gauge_Claimer", UiPlace.Centre(700f, 700f, 0f, -320f));
        var claimer = dial.AddComponent<RV_Gauge_Claimer>();
        foreach (var (halfWidth, color, label) in DialZones) Zone(dial.transform, halfWidth, color, label);
        var hub = UiKit.Panel(dial.transform, "Hub", UiPlace.Centre(90f, 90f), UiPalette.Panel, 45f, shadow: false);
        hub.shape = ImageShape.Ellipse;
        var needle = UiKit.Node(dial.transform, "Needle", new UiPlace(new Vector2(0.5f, 0.5f), new Vector2(24f, 320f), Vector2.Zero));
        RectTransform.Of(needle).pivot = new Vector2(0.5f, 0f);
        var shaft = needle.AddComponent<Image>();
        shaft.color = UiPalette.Text;
        shaft.shape = ImageShape.RoundedRect;
        shaft.cornerRadius = 12f;
        shaft.raycastTarget = false;
        claimer.Indicator_Animator = NeedleAnimator(needle);
        return claimer;
    }

    /// <summary>A sector of <paramref name="halfWidth"/> degrees either side of upright, labelled near its rim on each side.</summary>
    static void Zone(Transform dial, float halfWidth, Color color, string label)
    {
        var sector = UiKit.Node(dial, "Zone_" + label, UiPlace.Centre(680f, 680f)).AddComponent<Image>();
        sector.color = color;
        sector.shape = ImageShape.Ellipse;
        sector.type = ImageType.Filled;
        sector.fillMethod = FillMethod.Radial360;
        sector.fillOrigin = (int)Origin360.Top;
        sector.fillClockwise = true;
        sector.fillAmount = halfWidth * 2f / 360f;
        sector.raycastTarget = false;
        sector.transform.localRotation = Quat.Euler(0f, 0f, halfWidth);
        float mark = halfWidth >= 90f ? 73f : halfWidth >= 56f ? 37.5f : 0f;
        var at = new Vector2(MathF.Sin(mark * Quat.Deg2Rad), MathF.Cos(mark * Quat.Deg2Rad)) * 270f;
        UiKit.Label(dial, "Label_" + label, label, UiPalette.Body, UiPlace.Centre(120f, 70f, -at.X, at.Y));
        if (mark > 0f) UiKit.Label(dial, "Label_" + label, label, UiPalette.Body, UiPlace.Centre(120f, 70f, at.X, at.Y));
    }

    /// <summary>The authored swing: the needle sweeps from one side of the dial to the other and back.</summary>
    static Animator NeedleAnimator(GameObject needle)
    {
        var animator = needle.AddComponent<Animator>();
        var swing = new AnimationClip("Swing")
            .Rotation("", (0f, new Vector3(0f, 0f, NeedleSwing)), (NeedlePeriod * 0.5f, new Vector3(0f, 0f, -NeedleSwing)), (NeedlePeriod, new Vector3(0f, 0f, NeedleSwing)));
        var controller = new AnimatorController();
        controller.AddState("Swing", swing, loop: true);
        animator.controller = controller;
        animator.enabled = false;
        return animator;
    }
}
