namespace Hookline.Game;

public class Game_Screen : Behaviour
{
    public Progress_Bar Main_Progress_Bar;
    public Progress_Bar finishProgressBar;
    public GameObject Retry_Button;
    public GameObject tapHand;
    public PositionDisplay playerPosition;
    public ActionWordDisplayer wordDisplayer;

    public void Show() { }

    public void Hide() { }
}
