using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// One main level in the level select: its number, its best time, the medal as lit Stars, and its State: finished
/// (pressing it starts a practice run), the next level (marked "NEXT", where the keys' focus starts; pressing it plays
/// on), or locked.
/// </summary>
public class LevelSelectRow : Behaviour
{
    public enum RowState { Locked, Finished, Next }

    public Button RowButton;
    public Text NumberText;
    public Text BestText;
    public Image[] Stars = Array.Empty<Image>();
    public GameObject NextMark;
    public GameObject LockMark;
    public Color LitStar = Color.white;
    public Color UnlitStar = Color.white;

    public RowState State { get; private set; }

    /// <summary>Shows level <paramref name="number"/> with its records (null: never finished).</summary>
    public void Set(int number, RowState rowState, TrialRecordData record)
    {
        State = rowState;
        NumberText.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BestText.text = record != null && record.BestTime > 0 ? RaceTime.Format(record.BestTime) : "-:--.--";
        int medal = record != null ? record.Medal : 0;
        for (int i = 0; i < Stars.Length; i++) Stars[i].color = i < medal ? LitStar : UnlitStar;
        NextMark.SetActive(rowState == RowState.Next);
        LockMark.SetActive(rowState == RowState.Locked);
        RowButton.interactable = rowState != RowState.Locked;
        RowButton.isDefault = rowState == RowState.Next;
    }
}
