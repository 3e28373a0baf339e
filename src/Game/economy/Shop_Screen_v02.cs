namespace Hookline.Game;

public class Shop_Screen_v02 : Behaviour
{
    public string Get_Save_Data() => "";

    public void Set_Save_Data(string data_str) { }
}
