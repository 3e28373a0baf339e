using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The screen holder: references to every screen and pop-up of the main canvas, the coin refresh that
/// follows every change of the balance, and the shop opener the game screen's shop button uses.
/// </summary>
public class UI_Control : Behaviour
{
    public Screen_Touch Screen_Touch;
    public Loading_Screen Loading_Screen;
    public Home_Screen Home_Screen;
    public Game_Screen Game_Screen;
    public Level_Completed_Screen Level_Completed_Screen;
    public Level_Failed_Screen Level_Failed_Screen;
    public Shop_Screen Shop_Screen;
    public Shop_Screen_v02 shopScreenV02;
    public Achievement_Show_Screen Achievement_Show_Screen;
    public Text Coins_Indicator;
    public Tutorial_Elements Tutorial_Elements;
    public Message_Popup Message_Popup_Control;
    public Not_Enough_Coins_Popup Not_Enough_Coins_Popup_Control;
    public Canvas mainCanvas;
    public Action<Action> showFunction;
    public Settings_Popup SettingsPopup;
    public PausePopup PausePopup;
    public LevelSelectPopup LevelSelectPopup;

    /// <summary>The rendering size of the main canvas in pixels.</summary>
    public static Vector2 screenSize
    {
        get
        {
            var ui = Tamsel.UI_Control;
            return ui != null && ui.mainCanvas != null ? ui.mainCanvas.pixelSize : new Vector2(Screen.width, Screen.height);
        }
    }

    protected override void Awake() => CohortSetup();

    /// <summary>After every controller has woken: the stored sound, music and vibration switches apply from the start.</summary>
    protected override void Start()
    {
        if (SettingsPopup != null) SettingsPopup.Load_Settings_On_Game_Start();
    }

    /// <summary>Binds the shop opener to the simple shop screen.</summary>
    public void CohortSetup()
    {
        if (Shop_Screen != null) showFunction = Shop_Screen.Show;
    }

    /// <summary>Refreshes the coin counter of the game screen.</summary>
    public void Update_All()
    {
        if (Game_Screen != null) Game_Screen.Update_Screen();
    }

    /// <summary>Opens the shop with <paramref name="closedCallback"/> for its close; false when no opener is bound.</summary>
    public bool Show_Shop_Screen(Action closedCallback)
    {
        if (showFunction == null) return false;
        showFunction(closedCallback);
        return true;
    }
}
