namespace Hookline.Game;

/// <summary>
/// The level select, opened from the home screen: every main level of the level list with its best time and medal.
/// A finished level starts a practice run (<see cref="Home_Section.Start_Practice"/>); the next level closes the
/// list and plays on (loading it first when a practice run or a trip is loaded); locked levels do nothing. Rows are
/// made as the list needs them and placed to fit the window.
/// </summary>
public class Level_Select_Popup : Behaviour
{
    public Transform rowParent;
    public List<Level_Select_Row> rows = new();
    /// <summary>Makes the row for a 0-based position; set by the builder.</summary>
    public Func<Transform, int, Level_Select_Row> makeRow;
    /// <summary>The height the rows share.</summary>
    public float listHeight = 1300f;
    /// <summary>The distance between two rows while they fit; a longer list packs them closer.</summary>
    public float rowStep = 112f;

    public void Show_Popup()
    {
        Refresh();
        gameObject.SetActive(true);
        Scale_Animation.Open_Window(gameObject);
    }

    public void Hide_Popup() => gameObject.SetActive(false);

    /// <summary>Fills the rows from the level list, the level counter and the time trial records.</summary>
    public void Refresh()
    {
        var levels = Tamsel.Game_Control.Levels;
        var records = Trial_Records.Current;
        float step = Math.Min(rowStep, listHeight / Math.Max(1, levels.Count));
        for (int i = 0; i < levels.Count; i++)
        {
            var row = Row(i);
            row.gameObject.SetActive(true);
            var rect = Engine.UI.RectTransform.Of(row.gameObject);
            rect.anchoredPosition = new Vector2(0f, -i * step);
            row.Set(Level_Number.Of_Index(i), State_Of(i), records.Record_Of(levels[i]));
        }
        for (int i = levels.Count; i < rows.Count; i++) rows[i].gameObject.SetActive(false);
    }

    /// <summary>Finished: the counter has passed it; next: the level the counter plays now (after the list, the loop's).</summary>
    public static Level_Select_Row.e_Row_State State_Of(int level)
    {
        var game = Tamsel.Game_Control;
        if (level == game.Get_Real_Level_Index(game.Current_Level_Index)) return Level_Select_Row.e_Row_State.Next;
        return level < game.Current_Level_Index ? Level_Select_Row.e_Row_State.Finished : Level_Select_Row.e_Row_State.Locked;
    }

    /// <summary>Pressed row <paramref name="level"/> (0-based).</summary>
    public void Row_Clicked(int level)
    {
        var state = State_Of(level);
        if (state == Level_Select_Row.e_Row_State.Locked) return;
        Hide_Popup();
        var home = Tamsel.Section_Control.Home_Section;
        if (state == Level_Select_Row.e_Row_State.Finished) home.Start_Practice(Tamsel.Game_Control.Levels[level]);
        else if (home.practicing || home.playingBonusLevel != null) home.Start_Section();
    }

    Level_Select_Row Row(int index)
    {
        while (rows.Count <= index) rows.Add(makeRow(rowParent, rows.Count));
        return rows[index];
    }
}
