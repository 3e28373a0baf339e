using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    const float Select_Width = 900f;
    const float Select_Height = 1720f;
    const float Row_Width = 780f;
    const float Row_Height = 100f;
    static readonly Color Unlit_Star = new(1f, 1f, 1f, 0.18f);

    /// <summary>The level select window: a title, a close button (Back presses it) and the rows, made as the list needs them.</summary>
    public static Level_Select_Popup BuildLevelSelectPopup(Transform parent)
    {
        var popup = Menu_Object<Level_Select_Popup>(parent, "Level_Select_Popup");
        var window = Window(popup.transform, "LEVELS", Select_Width, Select_Height, UiPalette.Text);
        Close_Button(window, popup.Hide_Popup, clickSound: true);
        popup.rowParent = UiKit.Node(window, "Rows", UiPlace.At(0.5f, 1f, Row_Width, Row_Height, 0f, -230f)).transform;
        popup.listHeight = Select_Height - 300f;
        popup.makeRow = (rows, index) => Level_Select_Row_Object(rows, index, popup);
        return popup;
    }

    /// <summary>One row: number, best time, three medal stars, and the next or lock mark at its right end.</summary>
    static Level_Select_Row Level_Select_Row_Object(Transform rows, int index, Level_Select_Popup popup)
    {
        var button = UiKit.Button(rows, "Level_Row", UiPlace.Centre(Row_Width, Row_Height), UiPalette.PanelLight, "", "", () => popup.Row_Clicked(index));
        var row = button.gameObject.AddComponent<Level_Select_Row>();
        var t = button.transform;
        row.button = button;
        row.numberText = UiKit.Label(t, "Number", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 100f, Row_Height, 20f));
        row.bestText = UiKit.Label(t, "Best", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 260f, Row_Height, 120f));
        row.stars = new Image[3];
        for (int i = 0; i < row.stars.Length; i++) row.stars[i] = UiKit.Icon(t, "star", UiPlace.At(0f, 0.5f, 60f, 60f, 390f + i * 66f), UiPalette.Coin);
        row.litStar = UiPalette.Coin;
        row.unlitStar = Unlit_Star;
        var next = UiKit.Panel(t, "Next", UiPlace.At(1f, 0.5f, 150f, 64f, -20f), UiPalette.Success, 32f, shadow: false);
        UiKit.Label(next.transform, "Label", "NEXT", UiPalette.Small, UiPlace.Centre(150f, 64f));
        row.nextMark = next.gameObject;
        row.lockMark = UiKit.Icon(t, "lock", UiPlace.At(1f, 0.5f, 64f, 64f, -63f), UiPalette.TextMuted).gameObject;
        return row;
    }

    /// <summary>The home screen's button that opens the level select, under the race clock, with its caption.</summary>
    static void Level_Select_Button(Home_Screen home, Level_Select_Popup select)
    {
        var holder = UiKit.Node(home.menuButtons.transform, "Levels_Button", UiPlace.At(1f, 1f, 150f, 200f, -50f, -250f));
        UiKit.Round_Button(holder.transform, "Button", UiPlace.At(0.5f, 1f, 150f, 150f), UiPalette.Primary, "trophy", select.Show_Popup);
        UiKit.Badge(holder.transform, "Label", "LEVELS", UiPalette.Small * 0.9f, UiPlace.At(0.5f, 0f, 170f, 54f));
    }

    /// <summary>The race clock under the coin counter: "m:ss" and ".cc" in two texts meeting at a fixed point, so digits do not shift it.</summary>
    static Race_Clock_Display Race_Clock_Object(Transform screen)
    {
        var holder = UiKit.Node(screen, "Race_Clock", UiPlace.At(1f, 1f, 270f, 76f, -40f, -150f));
        var display = holder.AddComponent<Race_Clock_Display>();
        var pill = UiKit.Panel(holder.transform, "Face", UiPlace.Centre(270f, 76f), UiPalette.Pill, 38f, shadow: false);
        display.face = pill.gameObject;
        display.wholeText = UiKit.Label(pill.transform, "Whole", "0:00", 54f, UiPlace.At(0f, 0.5f, 150f, 76f, 30f), TextAnchor.MiddleRight);
        display.fractionText = UiKit.Label(pill.transform, "Fraction", ".00", 54f, UiPlace.At(0f, 0.5f, 90f, 76f, 180f), TextAnchor.MiddleLeft);
        display.fractionText.color = UiPalette.TextMuted;
        return display;
    }

    /// <summary>The win screen's race time, its line about the best time, and the medal stars.</summary>
    static void Trial_Result(Level_Completed_Screen screen, Image[] stars)
    {
        var t = screen.transform;
        screen.trialTime = UiKit.Title(t, "Trial_Time", "", 130f, UiPlace.At(0.5f, 0.5f, 800f, 140f, 0f, 345f));
        screen.trialBest = UiKit.Label(t, "Trial_Best", "", UiPalette.Body, UiPlace.At(0.5f, 0.5f, 900f, 64f, 0f, 262f));
        screen.stars = stars;
        screen.unlitStar = Unlit_Star;
    }
}
