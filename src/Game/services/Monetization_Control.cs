namespace Hookline.Game;

public class Monetization_Control : Behaviour
{
    public void Show_Interstitial(string placement) { }

    public void Show_Rewarded(Action callback) { }
}
