using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    const float SelectWidth = 900f;
    const float SelectHeight = 1720f;
    const float RowWidth = 780f;
    const float RowHeight = 100f;
    static readonly Color UnlitStar = new(1f, 1f, 1f, 0.18f);

    /// <summary>The level select window: a title, a close button (Back presses it) and the rows, made as the list needs them.</summary>
    public static LevelSelectPopup BuildLevelSelectPopup(Transform parent)
    {
        var popup = MenuObject<LevelSelectPopup>(parent, "Level_Select_Popup");
        var window = Window(popup.transform, "LEVELS", SelectWidth, SelectHeight, UiPalette.Text);
        CloseButton(window, popup.HidePopup, clickSound: true);
        popup.RowParent = UiKit.Node(window, "Rows", UiPlace.At(0.5f, 1f, RowWidth, RowHeight, 0f, -230f)).transform;
        popup.ListHeight = SelectHeight - 300f;
        popup.MakeRow = (rows, index) => LevelSelectRowObject(rows, index, popup);
        return popup;
    }

    /// <summary>One row: number, best time, three medal stars, and the next or lock mark at its right end.</summary>
    static LevelSelectRow LevelSelectRowObject(Transform rows, int index, LevelSelectPopup popup)
    {
        var button = UiKit.Button(rows, "Level_Row", UiPlace.Centre(RowWidth, RowHeight), UiPalette.PanelLight, "", "", () => popup.RowClicked(index));
        var row = button.gameObject.AddComponent<LevelSelectRow>();
        var t = button.transform;
        row.RowButton = button;
        row.NumberText = UiKit.Label(t, "Number", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 100f, RowHeight, 20f));
        row.BestText = UiKit.Label(t, "Best", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 260f, RowHeight, 120f));
        row.Stars = new Image[3];
        for (int i = 0; i < row.Stars.Length; i++) row.Stars[i] = UiKit.Icon(t, "star", UiPlace.At(0f, 0.5f, 60f, 60f, 390f + i * 66f), UiPalette.Coin);
        row.LitStar = UiPalette.Coin;
        row.UnlitStar = UnlitStar;
        var next = UiKit.Panel(t, "Next", UiPlace.At(1f, 0.5f, 150f, 64f, -20f), UiPalette.Success, 32f, shadow: false);
        UiKit.Label(next.transform, "Label", "NEXT", UiPalette.Small, UiPlace.Centre(150f, 64f));
        row.NextMark = next.gameObject;
        row.LockMark = UiKit.Icon(t, "lock", UiPlace.At(1f, 0.5f, 64f, 64f, -63f), UiPalette.TextMuted).gameObject;
        return row;
    }

    /// <summary>The home screen's button that opens the level select, under the race clock, with its caption.</summary>
    static void LevelSelectButton(Home_Screen home, LevelSelectPopup select)
    {
        var holder = UiKit.Node(home.MenuButtons.transform, "Levels_Button", UiPlace.At(1f, 1f, 150f, 200f, -50f, -250f));
        UiKit.RoundButton(holder.transform, "Button", UiPlace.At(0.5f, 1f, 150f, 150f), UiPalette.Primary, "trophy", select.ShowPopup);
        UiKit.Badge(holder.transform, "Label", "LEVELS", UiPalette.Small * 0.9f, UiPlace.At(0.5f, 0f, 170f, 54f));
    }

    /// <summary>The race clock under the coin counter: "m:ss" and ".cc" in two texts meeting at a fixed point, so digits do not shift it.</summary>
    static RaceClockDisplay RaceClockObject(Transform screen)
    {
        var holder = UiKit.Node(screen, "Race_Clock", UiPlace.At(1f, 1f, 270f, 76f, -40f, -150f));
        var display = holder.AddComponent<RaceClockDisplay>();
        var pill = UiKit.Panel(holder.transform, "Face", UiPlace.Centre(270f, 76f), UiPalette.Pill, 38f, shadow: false);
        display.Face = pill.gameObject;
        display.WholeText = UiKit.Label(pill.transform, "Whole", "0:00", 54f, UiPlace.At(0f, 0.5f, 150f, 76f, 30f), TextAnchor.MiddleRight);
        display.FractionText = UiKit.Label(pill.transform, "Fraction", ".00", 54f, UiPlace.At(0f, 0.5f, 90f, 76f, 180f), TextAnchor.MiddleLeft);
        display.FractionText.color = UiPalette.TextMuted;
        return display;
    }

    /// <summary>The win screen's race time, its line about the best time, and the medal stars.</summary>
    static void TrialResult(Level_Completed_Screen screen, Image[] stars)
    {
        var t = screen.transform;
        screen.TrialTime = UiKit.Title(t, "Trial_Time", "", 130f, UiPlace.At(0.5f, 0.5f, 800f, 140f, 0f, 345f));
        screen.TrialBest = UiKit.Label(t, "Trial_Best", "", UiPalette.Body, UiPlace.At(0.5f, 0.5f, 900f, 64f, 0f, 262f));
        screen.Stars = stars;
        screen.UnlitStar = UnlitStar;
    }
}
