/*
 * Builds the demo's UI tree once, from fixed sizes, texts and colours. Build creates the canvas
 * and hangs the widgets on it, leaving the card strip and the play button to their own methods.
 * Panel, Icon and Label do the placing, using one point as both anchor and pivot, so a position
 * reads as an offset from that point of the parent. The counters and gauges show literals and
 * follow no game state; after building, the play button's listener is what changes a text.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Desktop.Demo;

/// <summary>
/// The demo's canvas: title, coin counter, level progress, a row of icon badges, a radial gauge, a
/// clipped strip of cards and a play button that answers taps.
/// </summary>
public static class DemoHud
{
    /// <summary>
    /// Edge points of the canvas with y growing upwards, so offsets from Top are negative to come
    /// inwards (the title's -150) and offsets from Bottom are positive (the play button's 110).
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.transform;

        var title = Label(root, "Title", "HOOKLINE", 150f, true, Top, new Vector2(1000f, 190f), new Vector2(0f, -150f));
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -9f);
        title.gameObject.GetComponent<Shadow>()!.effectColor = new Color(0.1f, 0.15f, 0.45f, 0.55f);

        var coins = Panel(root, "Coins", new Vector2(1f, 1f), new Vector2(290f, 96f), new Vector2(-40f, -40f), new Color(0.05f, 0.08f, 0.2f, 0.55f));
        Icon(coins, "coin", new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(12f, 0f), Color.Hex("#FFD23F"));
        // Anchored and aligned to the right, so a longer or shorter number keeps its right edge 22
        // units inside the panel and grows towards the coin.
        Label(coins, "Count", "1,250", 56f, true, new Vector2(1f, 0.5f), new Vector2(180f, 80f), new Vector2(-22f, 0f)).alignment = TextAnchor.MiddleRight;

        var gear = Panel(root, "Settings", new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(40f, -40f), Color.Hex("#7A5CFF"));
        gear.GetComponent<Image>()!.shape = ImageShape.Ellipse;
        gear.GetComponent<Image>()!.icon = "gear";

        var bar = Panel(root, "Progress", Top, new Vector2(640f, 54f), new Vector2(0f, -370f), new Color(0.05f, 0.08f, 0.2f, 0.45f));
        // The fill has the bar's full size and is cut by fillAmount instead of being narrowed,
        // which keeps its rounded shape undistorted: 0.62 of 640 shows about 397 units.
        var fill = Panel(bar, "Fill", new Vector2(0f, 0.5f), new Vector2(640f, 54f), Vector2.Zero, Color.Hex("#FFD23F"));
        var fillImage = fill.GetComponent<Image>()!;
        fillImage.type = ImageType.Filled;
        fillImage.fillAmount = 0.62f;
        Label(bar, "Level", "LEVEL 12", 38f, true, new Vector2(0.5f, 0.5f), new Vector2(640f, 54f), Vector2.Zero).color = Color.Hex("#2A2F55");

        string[] badges = { "cart", "video", "music", "sound_off", "vibration", "trophy" };
        for (int i = 0; i < badges.Length; i++)
        {
            // A step of 162 with a width of 120 leaves gaps of 42, so the left edges run 60, 222
            // and so on up to 870.
            var b = Panel(root, "Badge", new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(60f + i * 162f, -90f), BadgeColor(i));
            b.GetComponent<Image>()!.icon = badges[i];
            b.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -6f);
        }

        // The backing and the gauge share anchor, size and offset, so the dark disc shows in the
        // part that the gauge leaves unfilled. Move or resize both together.
        var backing = Panel(root, "GaugeBack", new Vector2(1f, 0.5f), new Vector2(150f, 150f), new Vector2(-60f, 120f), new Color(0.05f, 0.08f, 0.2f, 0.6f));
        backing.GetComponent<Image>()!.shape = ImageShape.Ellipse;
        var gauge = Panel(root, "Gauge", new Vector2(1f, 0.5f), new Vector2(150f, 150f), new Vector2(-60f, 120f), Color.Hex("#22D07A"));
        var gaugeImage = gauge.GetComponent<Image>()!;
        gaugeImage.shape = ImageShape.Ellipse;
        gaugeImage.type = ImageType.Filled;
        gaugeImage.fillMethod = FillMethod.Radial360;
        // The origin is a plain integer read according to the fill method, hence the cast from the
        // enum that belongs to Radial360.
        gaugeImage.fillOrigin = (int)Origin360.Top;
        // The amount and the "70%" label below are set separately; change one and the other has to
        // follow.
        gaugeImage.fillAmount = 0.7f;
        Label(gauge, "Percent", "70%", 44f, true, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), Vector2.Zero);

        BuildCards(root);
        BuildPlayButton(root);
    }

    static void BuildCards(Transform root)
    {
        var view = Panel(root, "Cards", Bottom, new Vector2(900f, 170f), new Vector2(0f, 330f), new Color(1f, 1f, 1f, 0.25f));
        view.GetComponent<Image>()!.shape = ImageShape.RoundedRect;
        // Replaces the radius from Panel, which would be 85 here (half of 170) and give the strip
        // semicircular ends.
        view.GetComponent<Image>()!.cornerRadius = 30f;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view);
        // The anchors pin the content to the view's left edge and stretch it over the full height,
        // so the height of 0 means no difference from the view. The width of 1300 fits eight
        // cards: the last starts at 20 + 7 * 160 = 1140 and ends at 1280, leaving the same 20
        // margin. More icons need a wider content.
        var contentRect = RectTransform.Of(content).Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(1300f, 0f), Vector2.Zero);
        scroll.content = contentRect;
        scroll.viewport = RectTransform.Of(view.gameObject);
        string[] icons = { "star", "heart", "gift", "lock", "plane", "check", "home", "hand" };
        for (int i = 0; i < icons.Length; i++)
        {
            // The shift by 2 gives colour indices 2 to 9, so the last three cards fall to
            // BadgeColor's default.
            var card = Panel(content.transform, "Card", new Vector2(0f, 0.5f), new Vector2(140f, 140f), new Vector2(20f + i * 160f, 0f), BadgeColor(i + 2));
            card.GetComponent<Image>()!.icon = icons[i];
        }
        // Set after content and viewport because the value is a share of their difference: 1300 -
        // 900 = 400 units can scroll, and 0.35 of that is 140.
        scroll.horizontalNormalizedPosition = 0.35f;
    }

    static void BuildPlayButton(Transform root)
    {
        var play = Panel(root, "Play", Bottom, new Vector2(720f, 170f), new Vector2(0f, 110f), Color.Hex("#22D07A"));
        play.GetComponent<Image>()!.cornerRadius = 85f;
        play.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -12f);
        play.gameObject.GetComponent<Shadow>()!.effectColor = Color.Hex("#0E7A45");
        // Shifted 40 to the right to balance the play icon, which takes up 60 to 144 from the
        // button's left edge.
        var label = Label(play, "Label", "TAP TO PLAY", 76f, true, new Vector2(0.5f, 0.5f), new Vector2(600f, 150f), new Vector2(40f, 0f));
        Icon(play, "play", new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(60f, 0f), Color.white);
        var button = play.gameObject.AddComponent<Button>();
        // Captured by the listener, so the count lives as long as the button's handler does. The
        // increment comes before the text is formed, so the first tap reads "TAPPED x1".
        int taps = 0;
        button.onClick.AddListener(() => label.text = $"TAPPED x{++taps}");
    }

    static Color BadgeColor(int i) => i switch
    {
        0 => Color.Hex("#FF8A3D"),
        1 => Color.Hex("#FF3B5C"),
        2 => Color.Hex("#2EC4F1"),
        3 => Color.Hex("#7A5CFF"),
        4 => Color.Hex("#22D07A"),
        5 => Color.Hex("#FFB020"),
        6 => Color.Hex("#FF6FB5"),
        _ => Color.Hex("#4F7CFF"),
    };

    /// <summary>A rounded panel placed by one anchor point (anchor = pivot).</summary>
    static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Place(anchor, anchor, anchor, size, position);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.shape = ImageShape.RoundedRect;
        // Half the shorter side gives fully round ends: a 290 x 96 panel gets 48. Callers wanting
        // another shape or radius override it on the returned object's Image.
        image.cornerRadius = MathF.Min(size.X, size.Y) * 0.5f;
        return go.transform;
    }

    static void Icon(Transform parent, string icon, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var go = new GameObject("Icon", parent);
        RectTransform.Of(go).Place(anchor, anchor, anchor, size, position);
        var image = go.AddComponent<Image>();
        image.icon = icon;
        image.color = color;
        // Taps must go through decorations to the panel beneath; otherwise the icon would cover
        // part of the play button.
        image.raycastTarget = false;
    }

    static Text Label(Transform parent, string name, string text, float size, bool bold, Vector2 anchor, Vector2 box, Vector2 position)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Place(anchor, anchor, anchor, box, position);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.bold = bold;
        t.raycastTarget = false;
        return t;
    }
}
