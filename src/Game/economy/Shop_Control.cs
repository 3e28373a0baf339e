namespace Hookline.Game;

public class Shop_Control : Behaviour
{
    public string Get_Save_Data() => "";

    public void Set_Save_Data(string data_str) { }
}
