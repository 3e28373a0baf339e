namespace Hookline.Game;

public class Level_Control : Behaviour
{
    public Player_Control Player_Control;

    public void Init_Level(Action level_complete, Action level_failed) { }

    public void RacersStart() { }

    public void Revive_Player() { }
}
