namespace Hookline.Game;

public class UI_Control : Behaviour
{
    public Loading_Screen Loading_Screen;
    public Home_Screen Home_Screen;
    public Game_Screen Game_Screen;
    public Tutorial_Elements Tutorial_Elements;
    public Level_Completed_Screen Level_Completed_Screen;
    public Level_Failed_Screen Level_Failed_Screen;
    public Shop_Screen_v02 shopScreenV02;
    public Message_Popup Message_Popup_Control;
    public Not_Enough_Coins_Popup Not_Enough_Coins_Popup_Control;

    public void Update_All() { }
}
