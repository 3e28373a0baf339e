using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Builds the screens' user-interface pieces in one consistent style: rounded panels with soft shadows,
/// bold labels, icon buttons that shrink while pressed and click when released. Decorative pieces never
/// catch touches, so only buttons (and what a screen asks for) stop a tap from reaching the game.
/// </summary>
public static class UiKit
{
    static readonly Vector2 ShadowOffset = new(0f, -10f);

    /// <summary>An empty element under <paramref name="parent"/>.</summary>
    public static GameObject Node(Transform parent, string name, UiPlace place)
    {
        var go = new GameObject(name, parent);
        Place(go, place);
        return go;
    }

    /// <summary>An empty element filling its parent.</summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Stretch();
        return go;
    }

    public static RectTransform Place(GameObject go, UiPlace place) =>
        RectTransform.Of(go).Place(place.anchor, place.anchor, place.anchor, place.Size, place.offset);

    /// <summary>A rounded panel; <paramref name="corner"/> 0 makes a plain rectangle.</summary>
    public static Image Panel(Transform parent, string name, UiPlace place, Color color, float corner = UiPalette.Corner, bool shadow = true)
    {
        var image = Node(parent, name, place).AddComponent<Image>();
        Style(image, color, corner);
        if (shadow) AddShadow(image.gameObject);
        return image;
    }

    /// <summary>A plain rectangle over the whole parent.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        var image = Layer(parent, name).AddComponent<Image>();
        Style(image, color, 0f);
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, UiPlace place, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name, place).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = true;
        label.color = UiPalette.Text;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label with a dark drop shadow, for text over the 3D scene.</summary>
    public static Text Title(Transform parent, string name, string text, float fontSize, UiPlace place)
    {
        var label = Label(parent, name, text, fontSize, place);
        var shadow = AddShadow(label.gameObject);
        shadow.effectColor = UiPalette.TextShadow;
        shadow.effectDistance = new Vector2(0f, -fontSize * 0.06f);
        return label;
    }

    public static Image Icon(Transform parent, string icon, UiPlace place, Color color)
    {
        var image = Node(parent, "Icon", place).AddComponent<Image>();
        image.icon = icon;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded button with an icon, a label or both (icon on the left). It shrinks while pressed and,
    /// with <paramref name="clickSound"/>, plays the menu click after <paramref name="onClick"/>.
    /// </summary>
    public static Button Button(Transform parent, string name, UiPlace place, Color color, string icon, string label, Action onClick, bool clickSound = true)
    {
        var background = Panel(parent, name, place, color, MathF.Min(UiPalette.Corner, place.Size.Y * 0.5f));
        background.raycastTarget = true;
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.onClick.AddListener(onClick);
        if (clickSound) button.onClick.AddListener(PlayClick);
        background.gameObject.AddComponent<PressFeedback>();
        ButtonFace(background.transform, place.Size, icon, label);
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(Transform parent, string name, UiPlace place, Color color, string icon, Action onClick, bool clickSound = true)
    {
        var button = Button(parent, name, place, color, icon, "", onClick, clickSound);
        ((Image)button.targetGraphic!).shape = ImageShape.Ellipse;
        return button;
    }

    /// <summary>
    /// A horizontal slider: a touch area of the given height around a thin track, filled in
    /// <paramref name="color"/> up to its value, with a round handle there. Its value starts at 0.
    /// </summary>
    public static Slider Slider(Transform parent, string name, UiPlace place, Color color)
    {
        var area = Node(parent, name, place).AddComponent<Touchable>();
        var slider = area.gameObject.AddComponent<Slider>();
        slider.targetGraphic = area;
        Panel(area.transform, "Track", UiPlace.Centre(place.Size.X, 28f), UiPalette.Pill, 14f, shadow: false);
        slider.fill = Panel(area.transform, "Fill", UiPlace.Centre(place.Size.X, 28f), color, 14f, shadow: false);
        slider.fill.type = ImageType.Filled;
        slider.fill.fillMethod = FillMethod.Horizontal;
        var handle = Panel(area.transform, "Handle", UiPlace.At(0f, 0.5f, 72f, 72f), UiPalette.Text, 36f);
        handle.shape = ImageShape.Ellipse;
        // The handle overhangs the ends: pressing any of it reaches the slider.
        handle.raycastTarget = true;
        var rect = RectTransform.Of(handle.gameObject);
        rect.pivot = new Vector2(0.5f, 0.5f);
        slider.handle = rect;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>An invisible touch target over the whole parent that runs <paramref name="onClick"/>.</summary>
    public static Button TapArea(Transform parent, string name, Action onClick)
    {
        var target = Layer(parent, name).AddComponent<Touchable>();
        var button = target.gameObject.AddComponent<Button>();
        button.targetGraphic = target;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A label on a dark pill of the same size, readable over any sky.</summary>
    public static Text Badge(Transform parent, string name, string text, float fontSize, UiPlace place)
    {
        var pill = Panel(parent, name, place, UiPalette.Pill, place.Size.Y * 0.5f, shadow: false);
        return Title(pill.transform, "Label", text, fontSize, UiPlace.Centre(place.Size.X - 20f, place.Size.Y));
    }

    /// <summary>A coin icon and an amount in a dark pill.</summary>
    public static Text CoinCounter(Transform parent, UiPlace place)
    {
        var pill = Panel(parent, "Coins", place, UiPalette.Pill, place.Size.Y * 0.5f, shadow: false);
        float h = place.Size.Y;
        Icon(pill.transform, "coin", UiPlace.At(0f, 0.5f, h * 0.8f, h * 0.8f, h * 0.15f), UiPalette.Coin);
        var amount = Label(pill.transform, "Amount", "0", h * 0.62f, UiPlace.At(1f, 0.5f, place.Size.X - h * 1.1f, h, -h * 0.3f), TextAnchor.MiddleRight);
        return amount;
    }

    public static Shadow AddShadow(GameObject go)
    {
        var shadow = go.AddComponent<Shadow>();
        shadow.effectColor = UiPalette.Shadow;
        shadow.effectDistance = ShadowOffset;
        return shadow;
    }

    static void Style(Image image, Color color, float corner)
    {
        image.color = color;
        image.shape = corner > 0f ? ImageShape.RoundedRect : ImageShape.Rectangle;
        image.cornerRadius = corner;
        image.raycastTarget = false;
    }

    static void ButtonFace(Transform button, Vector2 size, string icon, string label)
    {
        float iconSize = MathF.Min(size.Y * 0.62f, size.X * 0.62f);
        bool hasIcon = icon.Length > 0, hasLabel = label.Length > 0;
        if (hasIcon && hasLabel)
        {
            Icon(button, icon, UiPlace.At(0f, 0.5f, iconSize, iconSize, size.Y * 0.3f), UiPalette.Text);
            float left = size.Y * 0.3f + iconSize;
            Label(button, "Label", label, UiPalette.ButtonLabel, UiPlace.At(1f, 0.5f, size.X - left - 20f, size.Y, -10f));
        }
        else if (hasIcon) Icon(button, icon, UiPlace.Centre(iconSize, iconSize), UiPalette.Text);
        else if (hasLabel) Label(button, "Label", label, UiPalette.ButtonLabel, UiPlace.Centre(size.X - 40f, size.Y));
    }

    static void PlayClick()
    {
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.Play_Menu_Click();
    }
}
