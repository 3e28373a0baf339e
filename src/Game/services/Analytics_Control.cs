using Hookline.Engine.Services;
using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// Decides the player's cohort and holds cohort-dependent set-up in a class-wide waiting list until it is known;
/// releasing that list starts the game. Also formats and sends the game's analytics events and the publisher's
/// level reports (see Analytics_Control.Events.cs). The class-wide values live with the running engine, so every
/// engine run starts unconfirmed.
/// </summary>
public partial class Analytics_Control : Behaviour
{
    public const int testVersion = 14;
    public const bool noCohorts = true;
    const string ControlSample = "control";
    const string FalseConfig = "!!!!!!!IMPORTANT!!!!!!!! FALSE CONFIG FIX THIS!!!!!!!";

    public string[] cohortNames = Array.Empty<string>();
    public string cohortKey = testVersion + "cohort";

    sealed class CohortState
    {
        public readonly List<Action> WaitingList = new();
        public bool Confirmed;
        public e_Remote_Config Chosen = e_Remote_Config.Default;
    }

    static CohortState Cohort => Runtime.Current.GetOrAddSystem(static () => new CohortState());

    /// <summary>Set-up waiting for the cohort.</summary>
    public static List<Action> cohortWaitingList => Cohort.WaitingList;

    /// <summary>The cohort is known and the waiting list has been released.</summary>
    public static bool cohortConfirmed => Cohort.Confirmed;

    /// <summary>The player's cohort.</summary>
    public static e_Remote_Config chosenConfig => Cohort.Chosen;

    protected override void Awake()
    {
        Services.Analytics.Initialize();
        if (RestoreStoredCohort()) InvokeWaitingList();
        if (noCohorts) InvokeWaitingList();
    }

    protected override void Start()
    {
        if (cohortNames.Length == 0 || cohortConfirmed) return;
        ChooseCohort();
        InvokeWaitingList();
    }

    /// <summary>A stored index outside the cohort values was written by another build and counts as no stored cohort.</summary>
    bool RestoreStoredCohort()
    {
        if (!Prefs.HasKey(cohortKey)) return false;
        int stored = Prefs.GetInt(cohortKey, 0);
        var values = Enum.GetValues<e_Remote_Config>();
        if (stored < 0 || stored >= values.Length)
        {
            Log.Warning(Log.Describe(this) + " ignores stored cohort " + stored);
            return false;
        }
        Cohort.Chosen = values[stored];
        return true;
    }

    /// <summary>Invokes every queued callback in order, confirms the cohort and clears the list.</summary>
    static void InvokeWaitingList()
    {
        var state = Cohort;
        for (int i = 0; i < state.WaitingList.Count; i++) state.WaitingList[i]?.Invoke();
        state.Confirmed = true;
        state.WaitingList.Clear();
    }

    void ChooseCohort()
    {
        if (!Is_Default_Config())
        {
            var sampled = Enum.GetValues<e_Remote_Config>().Where(c => c != e_Remote_Config.Default && Is_Remote_Config(c));
            if (sampled.Any()) Cohort.Chosen = sampled.First();
            else Log.Error(FalseConfig);
        }
        Log.Info("A/B config is " + chosenConfig);
        if (Is_Remote_Config(chosenConfig) || Is_Default_Config()) Prefs.SetInt(cohortKey, (int)chosenConfig);
        else Log.Error(FalseConfig + "\nplayer sample is " + Services.Ads.PlayerSample + " chosen config is " + chosenConfig);
    }

    public static bool Is_Remote_Config(e_Remote_Config config) => Is_Remote_Config(config.ToString());

    public static bool Is_Default_Config() => Is_Remote_Config(ControlSample);

    public static bool Is_Remote_Config(string config) => Services.Ads.IsInSample(config);

    public bool Get_Remote_Config(e_Remote_Config config) =>
        config == e_Remote_Config.Default ? Is_Default_Config() : Is_Remote_Config(config);
}
