using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    static readonly string[] Places = { "1st", "2nd", "3rd", "4th", "5th", "6th" };
    static readonly string[] Words = { "Wow", "Awesome", "Nice", "Cool" };
    const float PlaceStep = 100f;
    const int ReachRingCount = 16;
    /// <summary>The game screen's layer of the race's overlay, which hides while a screen stands over the race.</summary>
    public const string RaceHudLayer = "Race_Hud";

    /// <summary>
    /// The top row: the round button on the left (40 to 170), the race bar with its trophy, and the coin counter
    /// on the right (770 to 1040 of the 1080 wide portrait canvas). The bar sits between the two, so neither
    /// covers the other on the narrowest screen.
    /// </summary>
    static readonly UiPlace TopBar = UiPlace.At(0.5f, 1f, 470f, 56f, -95f, -77f);
    static readonly UiPlace TopCoins = UiPlace.At(1f, 1f, 270f, 90f, -40f, -60f);

    /// <summary>
    /// The in-level screen; <paramref name="travelButton"/> is left for the content to bind to the bonus level screen,
    /// and the daily button under it opens <paramref name="daily"/> (none without a daily screen).
    /// </summary>
    public static Game_Screen BuildGameScreen(Transform parent, out Button travelButton, DailyScreen daily = null)
    {
        var game = ScreenObject<Game_Screen>(parent, "Game_Screen");
        var t = game.transform;
        ReachMarks(t);
        var hud = UiKit.Layer(t, RaceHudLayer).transform;
        game.RaceHud = hud.gameObject.AddComponent<CanvasGroup>();
        game.Main_Progress_Bar = ProgressBarObject(hud, "Main_Progress_Bar", TopBar, withMarkers: true);
        game.Coins_Indicator = UiKit.CoinCounter(t, TopCoins);
        game.RaceClock = RaceClockObject(t);
        game.finishProgressBar = ProgressBarObject(t, "Finish_Progress_Bar", UiPlace.At(0.5f, 0f, 640f, 60f, 0f, 180f), withMarkers: false);
        game.finishProgressBar.gameObject.SetActive(false);
        game.playerPosition = BuildPositionDisplay(hud);
        game.wordDisplayer = WordDisplayer(hud);
        game.tapHand = TapHand(t);
        game.MissCue = MissCueObject(t);
        game.Retry_Button = UiKit.RoundButton(t, "Reload_Level_Button", UiPlace.At(0f, 1f, 130f, 130f, 40f, -40f), UiPalette.PanelLight, "retry", game.Retry).gameObject;
        game.Retry_Button.SetActive(false);
        game.Rotate_Button = PromptButton(t, "Rotate_Button", "retry", "ROTATE", game.Rotate_Button_Clicked);
        game.Next_Button = PromptButton(t, "Next_Button", "arrow", "NEXT", game.Next_Button_Clicked);
        game.Tap_To_Start_Button = PromptButton(t, "Tap_To_Start_Button", "hand", "TAP!", game.Start_Button_Clicked);
        game.shopButton = SideButton(t, "Shop_Button", 0f, 40f, UiPalette.Secondary, "shop", "SHOP", game.ShopButtonPressed, out _);
        game.travelButton = SideButton(t, "Travel_Button", 1f, -40f, UiPalette.Primary, "travel", "TRAVEL", null, out travelButton);
        if (daily != null) AttachDailyButton(game.travelButton, daily);
        return game;
    }

    /// <summary>A bar with a rounded track, a filled image, the player's marker and a hidden marker template for rivals.</summary>
    static Progress_Bar ProgressBarObject(Transform parent, string name, UiPlace place, bool withMarkers)
    {
        var track = UiKit.Panel(parent, name, place, UiPalette.Pill, place.Size.Y * 0.5f, shadow: false);
        var bar = track.gameObject.AddComponent<Progress_Bar>();
        var fill = UiKit.Panel(track.transform, "Fill", UiPlace.Centre(place.Size.X - 12f, place.Size.Y - 12f), UiPalette.Success, (place.Size.Y - 12f) * 0.5f, shadow: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        bar.Progress_Fill = fill;
        if (!withMarkers) return bar;
        UiKit.Icon(track.transform, "trophy", UiPlace.At(1f, 0.5f, 90f, 90f, 60f), UiPalette.Coin);
        bar.alternativeIndicatorExample = Marker(track.transform, "Rival_Marker", UiPalette.Danger, 44f).GetComponent<Image>();
        bar.alternativeIndicatorExample.gameObject.SetActive(false);
        bar.mainIndicator = Marker(track.transform, "Player_Marker", UiPalette.Text, 64f);
        return bar;
    }

    static RectTransform Marker(Transform track, string name, Color color, float size)
    {
        var marker = UiKit.Panel(track, name, UiPlace.Centre(size, size, -track.GetComponent<RectTransform>().sizeDelta.X * 0.5f), color, 0f);
        marker.shape = ImageShape.Ellipse;
        return marker.rectTransform;
    }

    /// <summary>A window showing one place at a time from a column of "1st", "2nd", ... that slides by one step per place.</summary>
    static PositionDisplay BuildPositionDisplay(Transform parent)
    {
        var background = UiKit.Panel(parent, "Player_Position", UiPlace.At(0f, 1f, 220f, PlaceStep, 40f, -200f), UiPalette.Primary, 30f);
        background.gameObject.SetActive(false);
        background.gameObject.AddComponent<RectMask>();
        var display = background.gameObject.AddComponent<PositionDisplay>();
        display.positionBackground = background;
        var column = UiKit.Node(background.transform, "Position_Text", UiPlace.Centre(220f, PlaceStep));
        for (int i = 0; i < Places.Length; i++)
            UiKit.Title(column.transform, Places[i], Places[i], 84f, UiPlace.Centre(220f, PlaceStep, 0f, -PlaceStep * i));
        display.positionText = column.GetComponent<RectTransform>();
        return display;
    }

    /// <summary>Word badges (an image each, its lettering following the image's fade) that pop up, rise and fade.</summary>
    static ActionWordDisplayer WordDisplayer(Transform parent)
    {
        var node = UiKit.Node(parent, "Word_Displayer", UiPlace.At(0.5f, 0.66f, 760f, 190f));
        for (int i = 0; i < Words.Length; i++)
        {
            var badge = UiKit.Panel(node.transform, Words[i], UiPlace.Centre(640f, 170f), i % 2 == 0 ? UiPalette.Primary : UiPalette.Secondary, 85f);
            UiKit.Title(badge.transform, "Word", Words[i].ToUpperInvariant() + "!", UiPalette.Title, UiPlace.Centre(640f, 170f));
            badge.gameObject.AddComponent<AlphaFollower>();
        }
        var words = node.AddComponent<ActionWordDisplayer>();
        words._upMovement_In = 40f;
        words._scale_In = 1.1f;
        words._upMovement_Out = 160f;
        words._scale_Out = 0.7f;
        words.upMovement_In.animationTime = words.scale_In.animationTime = words.fade_In.animationTime = 0.2f;
        words.upMovement_Out.animationTime = words.scale_Out.animationTime = words.fade_Out.animationTime = 0.3f;
        return words;
    }

    static GameObject TapHand(Transform parent)
    {
        var hand = PointingHand(parent, UiPlace.At(0.5f, 0f, 200f, 200f, 260f, 330f)).gameObject;
        hand.name = "Tap_Hand";
        hand.AddComponent<PulseAnimation>().Amplitude = 0.15f;
        hand.SetActive(false);
        return hand;
    }

    /// <summary>The rings on anchors in reach and the aim mark, under everything else on the screen.</summary>
    static void ReachMarks(Transform screen)
    {
        var marks = UiKit.Layer(screen, "Reach_Marks").AddComponent<ReachMarkers>();
        for (int i = 0; i < ReachRingCount; i++) marks.Rings.Add(EdgedMark(marks.transform, "Reach_Ring", "ring"));
        marks.Aim = EdgedMark(marks.transform, "Aim_Mark", "target");
    }

    /// <summary>A white icon over a slightly larger dark copy of itself, so it reads on light and dark ground alike.</summary>
    static RectTransform EdgedMark(Transform parent, string name, string icon)
    {
        var mark = UiKit.Node(parent, name, UiPlace.Centre(100f, 100f));
        StretchedIcon(mark.transform, icon, UiPalette.MarkEdge, -0.08f);
        StretchedIcon(mark.transform, icon, UiPalette.Text, 0f);
        mark.SetActive(false);
        return RectTransform.Of(mark);
    }

    /// <summary>An icon filling its parent, grown by <paramref name="grow"/> of the parent's size on every side.</summary>
    static void StretchedIcon(Transform parent, string icon, Color color, float grow)
    {
        var image = UiKit.Layer(parent, "Icon").AddComponent<Image>();
        image.icon = icon;
        image.color = color;
        image.raycastTarget = false;
        var rect = image.rectTransform;
        rect.anchorMin = new Vector2(grow, grow);
        rect.anchorMax = new Vector2(1f - grow, 1f - grow);
    }

    static MissCue MissCueObject(Transform screen)
    {
        var node = UiKit.Node(screen, "Miss_Cue", UiPlace.Centre(110f, 110f));
        var cue = node.AddComponent<MissCue>();
        cue.group = node.AddComponent<CanvasGroup>();
        cue.group.blocksRaycasts = false;
        StretchedIcon(node.transform, "ring", UiPalette.MarkEdge, -0.08f);
        StretchedIcon(node.transform, "ring", UiPalette.Text, 0f);
        UiKit.AddShadow(UiKit.Icon(node.transform, "close", UiPlace.Centre(50f, 50f), UiPalette.Text).gameObject).effectColor = UiPalette.MarkEdge;
        node.SetActive(false);
        return cue;
    }

    static GameObject PromptButton(Transform parent, string name, string icon, string label, Action onClick)
    {
        var button = UiKit.Button(parent, name, UiPlace.At(0.5f, 0f, 520f, 170f, 0f, 200f), UiPalette.Success, icon, label, onClick).gameObject;
        button.SetActive(false);
        return button;
    }

    /// <summary>A round button at the middle of one side, inside a holder that plays "Show" and "Hide".</summary>
    static ScaleAnimation SideButton(Transform parent, string name, float side, float x, Color color, string icon, string label, Action onClick, out Button button)
    {
        var holder = UiKit.Node(parent, name, UiPlace.At(side, 0.5f, 180f, 230f, x));
        holder.transform.localScale = Vector3.Zero;
        var animation = holder.AddComponent<ScaleAnimation>();
        button = UiKit.RoundButton(holder.transform, "Button", UiPlace.At(0.5f, 1f, 180f, 180f), color, icon, onClick);
        UiKit.Badge(holder.transform, "Label", label, UiPalette.Small * 0.9f, UiPlace.At(0.5f, 0f, 180f, 54f));
        return animation;
    }
}
