namespace Hookline.Game;

/// <summary>A seasonal shortcut that starts the first bonus destination directly.</summary>
public class HalloweenButton : Behaviour
{
    public void ButtonClicked()
    {
        var bonus = Tamsel.Game_Control.Bonus_Levels_Control;
        if (bonus == null || bonus.Bonus_Level_Lists.Count == 0) return;
        bonus.Bonus_Level_Lists[0].Item_Button_Clicked(null);
    }
}
