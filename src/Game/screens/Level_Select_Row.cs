using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// One main level in the level select: its number, its best time, the medal as lit stars, and its state: finished
/// (pressing it starts a practice run), the next level (marked "NEXT", where the keys' focus starts; pressing it plays
/// on), or locked.
/// </summary>
public class Level_Select_Row : Behaviour
{
    public enum e_Row_State { Locked, Finished, Next }

    public Button button;
    public Text numberText;
    public Text bestText;
    public Image[] stars = Array.Empty<Image>();
    public GameObject nextMark;
    public GameObject lockMark;
    public Color litStar = Color.white;
    public Color unlitStar = Color.white;

    public e_Row_State state { get; private set; }

    /// <summary>Shows level <paramref name="number"/> with its records (null: never finished).</summary>
    public void Set(int number, e_Row_State rowState, Trial_Record_Data record)
    {
        state = rowState;
        numberText.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bestText.text = record != null && record.Best_Time > 0 ? Race_Time.Format(record.Best_Time) : "-:--.--";
        int medal = record != null ? record.Medal : 0;
        for (int i = 0; i < stars.Length; i++) stars[i].color = i < medal ? litStar : unlitStar;
        nextMark.SetActive(rowState == e_Row_State.Next);
        lockMark.SetActive(rowState == e_Row_State.Locked);
        button.interactable = rowState != e_Row_State.Locked;
        button.isDefault = rowState == e_Row_State.Next;
    }
}
