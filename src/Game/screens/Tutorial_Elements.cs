using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The tutorial: instruction overlays shown by name (from level triggers or code) and hidden by the
/// player's action, each counted in the store; and the hook caption, up until the player's first
/// successful hook ever. Cohort-bound instructions wait for the cohort before they are set up.
/// </summary>
public partial class Tutorial_Elements : Behaviour
{
    public GameObject Swipe_Freely;
    public GameObject Drag_Drop;
    public GameObject hookText;
    public string prefName = "player hooked once";
    public List<Instruction> tutorialUis = new();
    public List<Instruction> dragListeners = new();

    public bool notHookedYet { get; set; } = true;

    protected override void Start()
    {
        if (Prefs.HasKey(prefName))
        {
            notHookedYet = false;
            SetActive(hookText, false);
        }
        else notHookedYet = true;
        InitInstructions(cohortBound: false);
        if (!tutorialUis.Exists(static i => i.cohort)) return;
        if (Analytics_Control.cohortConfirmed) InitCohortInstructions();
        else Analytics_Control.cohortWaitingList.Add(InitCohortInstructions);
    }

    void InitCohortInstructions() => InitInstructions(cohortBound: true);

    void InitInstructions(bool cohortBound)
    {
        for (int i = 0; i < tutorialUis.Count; i++)
            if (tutorialUis[i].cohort == cohortBound) tutorialUis[i].Init(dragListeners);
    }

    /// <summary>Shows every instruction called <paramref name="tutorialName"/>, in list order.</summary>
    public void ShowTutorialElement(string tutorialName)
    {
        bool found = false;
        for (int i = 0; i < tutorialUis.Count; i++)
        {
            if (tutorialUis[i].name != tutorialName) continue;
            found = true;
            tutorialUis[i].Show();
        }
        if (!found) Log.Warning("no matches found for tutorial name " + tutorialName);
    }

    public void PlayerDrag(Vector2 delta)
    {
        for (int i = 0; i < dragListeners.Count; i++) dragListeners[i].Input(delta);
    }

    /// <summary>The level ended: a failure forgets the level's showings, a completion stores them.</summary>
    public void LevelEnd(bool fail)
    {
        for (int i = 0; i < tutorialUis.Count; i++)
        {
            var instruction = tutorialUis[i];
            if (instruction.temporary <= 0) continue;
            if (fail) instruction.temporary = 0;
            else instruction.Save(true);
        }
    }

    /// <summary>The player's first successful hook: the caption goes for good.</summary>
    public void HideHookText()
    {
        SetActive(hookText, false);
        Prefs.SetInt(prefName, 1);
        Prefs.Save();
    }

    public void Show_Swipe_Freely() => SetActive(Swipe_Freely, true);
    public void Hide_Swipe_Freely() => SetActive(Swipe_Freely, false);
    public void Show_Drag_Drop() => SetActive(Drag_Drop, true);
    public void Hide_Drag_Drop() => SetActive(Drag_Drop, false);

    static void SetActive(GameObject go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
