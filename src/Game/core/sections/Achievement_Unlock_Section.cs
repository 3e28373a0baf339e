namespace Hookline.Game;

/// <summary>
/// The reward step after a completed level; when it is done the level counts as finished and home loads the next.
/// A practice run or a daily course has no reward step: the rewards due at the current level belong to winning that level.
/// </summary>
public class Achievement_Unlock_Section : Section
{
    public override void Start_Section()
    {
        if (Tamsel.Section_Control.Home_Section.OutsideProgression) Unlock_Show_Complete();
        else Tamsel.Achievement_Control.Unlock_Achievements(Unlock_Show_Complete);
    }

    public override void End_Section() { }

    public void Unlock_Show_Complete()
    {
        Tamsel.Game_Control.Finish_Current_Level();
        End_Section();
        Tamsel.Section_Control.Home_Section.Start_Section();
    }
}
