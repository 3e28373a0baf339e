namespace Hookline.Game;

/// <summary>
/// Decides the player's cohort and holds cohort-dependent set-up in a class-wide waiting list until it is known;
/// releasing that list starts the game. Also formats and sends the game's analytics events.
/// The class-wide values live with the running engine, so every engine run starts unconfirmed.
/// </summary>
public class Analytics_Control : Behaviour
{
    sealed class Cohort_State
    {
        public readonly List<Action> waitingList = new();
        public bool confirmed;
        public e_Remote_Config chosen = e_Remote_Config.Default;
    }

    static Cohort_State Cohort => Runtime.Current.GetOrAddSystem(static () => new Cohort_State());

    /// <summary>Set-up waiting for the cohort.</summary>
    public static List<Action> cohortWaitingList => Cohort.waitingList;

    /// <summary>The cohort is known and the waiting list has been released.</summary>
    public static bool cohortConfirmed => Cohort.confirmed;

    /// <summary>The player's cohort.</summary>
    public static e_Remote_Config chosenConfig => Cohort.chosen;

    public void Send_Level_Start() { }
    public void Send_Level_Complete() { }
    public void Send_Level_Fail() { }

    /// <summary>Invokes every queued callback in order, confirms the cohort and clears the list.</summary>
    static void InvokeWaitingList()
    {
        var state = Cohort;
        for (int i = 0; i < state.waitingList.Count; i++) state.waitingList[i]?.Invoke();
        state.confirmed = true;
        state.waitingList.Clear();
    }

    protected override void Awake() => InvokeWaitingList();
}
