using System.Collections;

namespace Hookline.Game;

/// <summary>
/// The main scene's spine: at creation it publishes every main controller in <see cref="Tamsel"/> and queues
/// <see cref="Start_Game"/> behind the cohort decision; it also runs deferred calls on this never-deactivated object.
/// <para>
/// Creation order rule: the cohort waiting list is released when <see cref="Analytics_Control"/> wakes, and a callback
/// queued after that release never runs. <see cref="Main_Game_Control"/>, <see cref="Game_Control"/> and
/// <see cref="Camera_Control"/> queue without testing the cohort, so a main-scene builder must add them before it adds
/// <see cref="Analytics_Control"/> (the engine wakes a scene's components in the order its builder added them).
/// </para>
/// </summary>
public class Main_Game_Control : Behaviour
{
    public UI_Control UI_Control;
    public Input_Control Input_Control;
    public Audio_Control Audio_Control;
    public Section_Control Section_Control;
    public Game_Control Game_Control;
    public Camera_Control Camera_Control;
    public Game_Elements Game_Elements;
    public Settings Settings;
    public Analytics_Control Analytics_Control;
    public Monetization_Control Monetization_Control;
    public Shop_Control Shop_Control;
    public Achievement_Control Achievement_Control;
    public SlowMo_Control slowMo_Control;

    protected override void Awake()
    {
        Publish();
        Analytics_Control.cohortWaitingList.Add(Start_Game);
    }

    void Publish()
    {
        Tamsel.MGC = this;
        Tamsel.Main_Game_Control = this;
        Tamsel.UI_Control = UI_Control;
        Tamsel.Input_Control = Input_Control;
        Tamsel.Audio_Control = Audio_Control;
        Tamsel.Section_Control = Section_Control;
        Tamsel.Game_Control = Game_Control;
        Tamsel.Camera_Control = Camera_Control;
        Tamsel.Game_Elements = Game_Elements;
        Tamsel.Settings = Settings;
        Tamsel.Analytics_Control = Analytics_Control;
        Tamsel.Monetization_Control = Monetization_Control;
        Tamsel.Shop_Control = Shop_Control;
        Tamsel.Achievement_Control = Achievement_Control;
        Tamsel.Time_Control = slowMo_Control;
    }

    /// <summary>The game's entry, run when the cohort waiting list is released.</summary>
    public void Start_Game() => Tamsel.Section_Control.Start_Entry_Section();

    /// <summary>Invokes <paramref name="call_action"/> once after <paramref name="delay"/> seconds of scaled time (never within this call).</summary>
    public void Call_Delay(Action call_action, float delay) =>
        StartPooledCoroutine(CallAfter(call_action, new WaitForSeconds(delay)));

    /// <summary>Invokes <paramref name="call_action"/> once after the next physics step.</summary>
    public void Call_Next_Frame(Action call_action) =>
        StartPooledCoroutine(CallAfter(call_action, WaitForFixedUpdate.Instance));

    static IEnumerator CallAfter(Action call_action, object wait)
    {
        yield return wait;
        call_action();
    }
}
