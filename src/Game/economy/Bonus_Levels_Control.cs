namespace Hookline.Game;

public class Bonus_Levels_Control : Behaviour
{
    public List<Bonus_Level_List> Bonus_Level_Lists = new();

    public string Get_Save_Data() => "";

    public void Set_Save_Data(string data_str) { }
}
