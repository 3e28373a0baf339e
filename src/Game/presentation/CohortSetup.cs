namespace Hookline.Game;

/// <summary>
/// Switches objects and components on or off by the player's A/B cohort, once the cohort is confirmed:
/// an element is on when the cohort is listed in <see cref="cohorts"/>, with <see cref="invert"/> and each
/// element's own <see cref="SetupElement.inverted"/> flipping that test. <see cref="SetupFinished"/> runs after.
/// </summary>
public class CohortSetup : Behaviour
{
    [Serializable]
    public class SetupElement
    {
        public bool inverted;
        public List<GameObject> gameObjs = new();
        public List<Behaviour> scripts = new();
    }

    public List<e_Remote_Config> cohorts = new();
    public List<SetupElement> setupList = new();
    public bool invert;
    public bool result;
    public Action SetupFinished;

    protected override void Awake()
    {
        if (cohorts == null || cohorts.Count == 0 || setupList == null || setupList.Count == 0) return;
        if (Analytics_Control.cohortConfirmed) Setup();
        else Analytics_Control.cohortWaitingList.Add(Setup);
    }

    void Setup()
    {
        result = cohorts.Contains(Analytics_Control.chosenConfig) != invert;
        foreach (var element in setupList) Apply(element, result != element.inverted);
        SetupFinished?.Invoke();
    }

    static void Apply(SetupElement element, bool active)
    {
        foreach (var obj in element.gameObjs)
            if (obj != null) obj.SetActive(active);
        foreach (var script in element.scripts)
            if (script != null) script.enabled = active;
    }
}
