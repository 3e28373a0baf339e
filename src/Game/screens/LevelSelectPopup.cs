namespace Hookline.Game;

/// <summary>
/// The level select, opened from the home screen: every main level of the level list with its best time and medal.
/// A finished level starts a practice run (<see cref="Home_Section.StartPractice"/>); the next level closes the
/// list and plays on (loading it first when a practice run or a trip is loaded); locked levels do nothing. Rows are
/// made as the list needs them and placed to fit the window.
/// </summary>
public class LevelSelectPopup : Behaviour
{
    public Transform RowParent;
    public List<LevelSelectRow> Rows = new();
    /// <summary>Makes the row for a 0-based position; set by the builder.</summary>
    public Func<Transform, int, LevelSelectRow> MakeRow;
    /// <summary>The height the Rows share.</summary>
    public float ListHeight = 1300f;
    /// <summary>The distance between two Rows while they fit; a longer list packs them closer.</summary>
    public float RowStep = 112f;

    public void ShowPopup()
    {
        Refresh();
        gameObject.SetActive(true);
        ScaleAnimation.OpenWindow(gameObject);
    }

    public void HidePopup() => gameObject.SetActive(false);

    /// <summary>Fills the Rows from the level list, the level counter and the time trial records.</summary>
    public void Refresh()
    {
        var levels = Tamsel.Game_Control.Levels;
        var records = TrialRecords.Current;
        float step = Math.Min(RowStep, ListHeight / Math.Max(1, levels.Count));
        for (int i = 0; i < levels.Count; i++)
        {
            var row = Row(i);
            row.gameObject.SetActive(true);
            var rect = Engine.UI.RectTransform.Of(row.gameObject);
            rect.anchoredPosition = new Vector2(0f, -i * step);
            row.Set(LevelNumber.OfIndex(i), StateOf(i), records.RecordOf(levels[i]));
        }
        for (int i = levels.Count; i < Rows.Count; i++) Rows[i].gameObject.SetActive(false);
    }

    /// <summary>Finished: the counter has passed it; next: the level the counter plays now (after the list, the loop's).</summary>
    public static LevelSelectRow.RowState StateOf(int level)
    {
        var game = Tamsel.Game_Control;
        if (level == game.Get_Real_Level_Index(game.Current_Level_Index)) return LevelSelectRow.RowState.Next;
        return level < game.Current_Level_Index ? LevelSelectRow.RowState.Finished : LevelSelectRow.RowState.Locked;
    }

    /// <summary>Pressed row <paramref name="level"/> (0-based).</summary>
    public void RowClicked(int level)
    {
        var state = StateOf(level);
        if (state == LevelSelectRow.RowState.Locked) return;
        HidePopup();
        var home = Tamsel.Section_Control.Home_Section;
        if (state == LevelSelectRow.RowState.Finished) home.StartPractice(Tamsel.Game_Control.Levels[level]);
        else if (home.Practicing || home.PlayingBonusLevel != null) home.Start_Section();
    }

    LevelSelectRow Row(int index)
    {
        while (Rows.Count <= index) Rows.Add(MakeRow(RowParent, Rows.Count));
        return Rows[index];
    }
}
