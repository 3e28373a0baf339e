/*
 * Creates the objects that carry the screen-flow sections and keeps the references they use to
 * hand over to one another. Build wires them, then Start_Entry_Section enters the flow at the
 * loader. Sections find each other through Tamsel.Section_Control and call Start_Section on the
 * next one; no current section is tracked here.
 */
namespace Hookline.Game;

/// <summary>Holds one instance of each section of the screen flow and starts the first.</summary>
public class Section_Control : Behaviour
{
    public Loader_Section Loader_Section;
    public Home_Section Home_Section;
    public Game_Section Game_Section;
    public Revive_Game_Section Revive_Game_Section;
    public Level_Complete_Section Level_Complete_Section;
    public Level_Failed_Section Level_Failed_Section;
    public Achievement_Unlock_Section Achievement_Unlock_Section;

    /// <summary>
    /// Reached from Main_Game_Control.Start_Game; Loader_Section must be wired by then, or the call
    /// fails on null.
    /// </summary>
    public void Start_Entry_Section() => Loader_Section.Start_Section();

    /// <summary>The section holder with one child object per section, wired; for main-scene builders.</summary>
    public static Section_Control Build()
    {
        // The holder comes first because each Child call parents its new object to this transform.
        var control = new GameObject("Section_Control").AddComponent<Section_Control>();
        control.Loader_Section = Child<Loader_Section>(control, "Loader_Section");
        control.Home_Section = Child<Home_Section>(control, "Home_Section");
        control.Game_Section = Child<Game_Section>(control, "Game_Section");
        control.Revive_Game_Section = Child<Revive_Game_Section>(control, "Revive_Game_Section");
        control.Level_Complete_Section = Child<Level_Complete_Section>(control, "Level_Complete_Section");
        control.Level_Failed_Section = Child<Level_Failed_Section>(control, "Level_Failed_Section");
        control.Achievement_Unlock_Section = Child<Achievement_Unlock_Section>(control, "Achievement_Unlock_Section");
        // Main_Game_Control copies its reference into Tamsel in Awake, so it must be given this
        // result before then.
        return control;
    }

    static T Child<T>(Section_Control control, string name) where T : Section, new() =>
        new GameObject(name, control.transform).AddComponent<T>();
}
