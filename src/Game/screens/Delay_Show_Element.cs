namespace Hookline.Game;

/// <summary>Shows an element some seconds after being asked; a second request never cancels the first.</summary>
public class Delay_Show_Element : Behaviour
{
    public const float Delay_Default = 1f;

    public GameObject Element;
    public bool Trigger_On_Awake;

    protected override void Awake()
    {
        if (Element == null) Element = gameObject;
        Hide();
        if (Trigger_On_Awake) Show_Element(Delay_Default);
    }

    public void Show_Element(float delay)
    {
        Hide();
        Tamsel.Main_Game_Control.Call_Delay(Show, delay);
    }

    internal void Show() => Element.SetActive(true);

    internal void Hide() => Element.SetActive(false);
}
