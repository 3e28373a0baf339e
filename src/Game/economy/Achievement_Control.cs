namespace Hookline.Game;

/// <summary>
/// The level reward table. After each completed level the reward step grants every still level-locked row that is
/// now due, in table order, and presents the first of them on <see cref="Achievement_Show_Screen"/>; with nothing
/// due the step ends at once.
/// </summary>
public class Achievement_Control : Behaviour
{
    public Unlock_Info[] Achievements = Array.Empty<Unlock_Info>();
    public List<Unlock_Info> Current_Unlocked_Items = new();
    public Action Show_Complete_Callback;

    /// <summary>The shop shows the level at which a locked item comes.</summary>
    protected override void Awake()
    {
        foreach (var row in Achievements)
            if (row?.Shop_Item != null) row.Shop_Item.Unlock_Level = row.Unlock_Level;
    }

    public void Unlock_Achievements(Action show_complete_callback)
    {
        Show_Complete_Callback = show_complete_callback;
        Unlock_New_Achievements();
        if (Current_Unlocked_Items.Count == 0)
        {
            show_complete_callback?.Invoke();
            return;
        }
        // The grants are kept even if the game is left on the reward screen.
        Tamsel.Game_Control.Save_Game_Data();
        Tamsel.UI_Control.Achievement_Show_Screen.Show_Screen(Current_Unlocked_Items[0], Show_Complete);
    }

    /// <summary>The level index has not advanced yet: it is still that of the level just completed.</summary>
    void Unlock_New_Achievements()
    {
        int level = Tamsel.Game_Control.Current_Level_Index;
        Current_Unlocked_Items = new List<Unlock_Info>();
        foreach (var row in Achievements)
        {
            if (row?.Shop_Item == null || level < row.Unlock_Level || row.Shop_Item.State != Shop_Item.e_Item_State.Level_Locked) continue;
            row.Shop_Item.Unlock_Item();
            Current_Unlocked_Items.Add(row);
        }
    }

    void Show_Complete()
    {
        Tamsel.UI_Control.Achievement_Show_Screen.Hide_Screen();
        Show_Complete_Callback?.Invoke();
    }
}
