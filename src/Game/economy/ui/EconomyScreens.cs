using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Builds the economy's screens with their components wired, in the screens' shared look (<see cref="UiKit"/>).
/// <see cref="BuildAll"/> puts them on the main canvas made by <see cref="ScreenBuilders.BuildMainUi"/>: the shops
/// in its shop layer, the reward screen, the bonus trips and the coin offer in its pop-up layer, the gauge on the win
/// screen, and binds the game screen's travel button to the bonus trips. Screens start hidden.
/// </summary>
public static partial class EconomyScreens
{
    static readonly Color Card = UiPalette.PanelLight;
    static readonly Color OwnedColor = UiPalette.Secondary;

    public static void BuildAll(MainUi main, TieredShopLayout tiered)
    {
        var ui = main.Control;
        ui.Shop_Screen = BuildShopScreen(main.Shops);
        ui.shopScreenV02 = BuildTieredShopScreen(main.Shops, tiered);
        ui.Achievement_Show_Screen = BuildRewardScreen(main.Popups);
        var bonus = BuildBonusLevelScreen(main.Popups);
        main.TravelButton.onClick.AddListener(bonus.Show);
        ScreenBuilders.AttachGauge(ui.Level_Completed_Screen, BuildGauge(main.Screens));
        ui.Not_Enough_Coins_Popup_Control = BuildCoinOffer(main.Popups);
        ui.CohortSetup();
    }

    /// <summary>A pill with an optional icon and a label: the state badges of the item cards.</summary>
    static GameObject Badge(Transform parent, string name, UiPlace place, Color color, string icon, string label, out Text text)
    {
        var pill = UiKit.Panel(parent, name, place, color, place.Size.Y * 0.5f, shadow: false);
        float h = place.Size.Y;
        float left = 0f;
        if (icon.Length > 0)
        {
            UiKit.Icon(pill.transform, icon, UiPlace.At(0f, 0.5f, h * 0.7f, h * 0.7f, h * 0.25f), icon == "coin" ? UiPalette.Coin : UiPalette.Text);
            left = h * 0.8f;
        }
        text = UiKit.Label(pill.transform, "Label", label, h * 0.46f, UiPlace.At(1f, 0.5f, place.Size.X - left - 20f, h, -10f));
        return pill.gameObject;
    }

    static GameObject Badge(Transform parent, string name, UiPlace place, Color color, string icon, string label) =>
        Badge(parent, name, place, color, icon, label, out _);

    /// <summary>A card background that is also the button of a list entry; presses run <paramref name="onClick"/>.</summary>
    static Image CardButton(GameObject go, Vector2 size, Action onClick)
    {
        RectTransform.Of(go).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var card = go.AddComponent<Image>();
        card.color = Card;
        card.shape = ImageShape.RoundedRect;
        card.cornerRadius = UiPalette.Corner;
        UiKit.AddShadow(go);
        go.AddComponent<Button>().onClick.AddListener(onClick);
        go.AddComponent<PressFeedback>();
        return card;
    }

    /// <summary>
    /// A horizontal scroll view with a left-to-right content row; returns the content. With <paramref name="spanWidth"/>
    /// the view takes its parent's whole width (the place gives its height and height offset).
    /// </summary>
    static Transform ScrollList(Transform parent, string name, UiPlace place, out ScrollRect scroll, bool spanWidth = false)
    {
        var view = UiKit.Node(parent, name, place);
        if (spanWidth) SpanWidth(view, place);
        scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.transform);
        var rect = RectTransform.Of(content).Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28f;
        layout.paddingLeft = 28f;
        layout.paddingRight = 28f;
        scroll.content = rect;
        return content.transform;
    }

    /// <summary>
    /// The bottom sheet the shops sit on, as wide as the screen (a landscape window lists more items), leaving the
    /// rider visible above it.
    /// </summary>
    static Transform Sheet(Transform screen, float height)
    {
        var place = UiPlace.At(0.5f, 0f, 1080f, height);
        var sheet = UiKit.Panel(screen, "Sheet", place, UiPalette.Panel, 56f);
        SpanWidth(sheet.gameObject, place);
        return sheet.transform;
    }

    /// <summary>Stretches an element over its parent's width, keeping the height and height offset of <paramref name="place"/>.</summary>
    static void SpanWidth(GameObject go, UiPlace place) =>
        RectTransform.Of(go).Place(new Vector2(0f, place.anchor.Y), new Vector2(1f, place.anchor.Y), place.anchor,
            new Vector2(0f, place.Size.Y), new Vector2(0f, place.offset.Y));
}
