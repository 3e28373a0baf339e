namespace Hookline.Game;

/// <summary>
/// A sub-step inside a level that takes pointer input and reports completion through a callback. Its object stays
/// inactive until the step is started; authored content starts it.
/// </summary>
public abstract class Level_Section : Behaviour
{
    public Action Section_Completed_Callback;
    public bool Started_Section;

    protected override void Awake()
    {
        if (!Started_Section) gameObject.SetActive(false);
    }

    public void Start_Section(Action section_completed)
    {
        Section_Completed_Callback = section_completed;
        Started_Section = true;
        gameObject.SetActive(true);
        Start_Section();
    }

    public abstract void Start_Section();

    public void End_Section() => Section_Completed_Callback?.Invoke();

    public abstract void On_Pointer_Down(Vector2 pos);
    public abstract void On_Drag(Vector2 pos);
    public abstract void On_Pointer_Up(Vector2 pos);
}
