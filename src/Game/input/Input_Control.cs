namespace Hookline.Game;

/// <summary>
/// The single pointer dispatcher: the touch surface forwards pointer events here, and gameplay objects listen.
/// Can be switched off as a whole; switching off while a pointer is down first delivers its pointer-up.
/// Lists are invoked by index over the live list (a listener that removes itself makes the next be skipped)
/// and allow duplicates.
/// </summary>
public class Input_Control : Behaviour
{
    public bool Input_Enabled = true;
    public List<Action<Vector2>> Pointer_Down_Listeners;
    public List<Action<Vector2>> Pointer_Up_Listeners;
    public List<Action<Vector2>> Drag_Listeners;
    public Joystick_Control Joystick_Control;
    public Tilt_Control Tilt_Control { get; set; }
    public Vector2 Pointer_Position;
    public bool Pointer_Down;

    protected override void Awake()
    {
        Pointer_Down_Listeners = new List<Action<Vector2>>();
        Pointer_Up_Listeners = new List<Action<Vector2>>();
        Drag_Listeners = new List<Action<Vector2>>();
        Joystick_Control = GetComponent<Joystick_Control>();
        Tilt_Control = GetComponent<Tilt_Control>();
        if (Joystick_Control != null) Joystick_Control.Init();
    }

    public void On_Pointer_Down(Vector2 pos)
    {
        if (!Input_Enabled) return;
        Pointer_Position = pos;
        Invoke(Pointer_Down_Listeners, pos);
        Pointer_Down = true;
    }

    /// <summary>Moves the pointer by <paramref name="delta"/> and passes the movement (not the position) on.</summary>
    public void On_Drag(Vector2 delta)
    {
        if (!Input_Enabled) return;
        Pointer_Position += delta;
        Invoke(Drag_Listeners, delta);
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        if (!Input_Enabled) return;
        Invoke(Pointer_Up_Listeners, pos);
        Pointer_Down = false;
    }

    public void Enable_Input() => Input_Enabled = true;

    public void Disable_Input()
    {
        if (Pointer_Down) On_Pointer_Up(Pointer_Position);
        Input_Enabled = false;
    }

    public void Add_Pointer_Down_Listener(Action<Vector2> listener) => Pointer_Down_Listeners.Add(listener);
    public void Remove_Pointer_Down_Listener(Action<Vector2> listener) => Pointer_Down_Listeners.Remove(listener);
    public void Add_Pointer_Up_Listener(Action<Vector2> listener) => Pointer_Up_Listeners.Add(listener);
    public void Remove_Pointer_Up_Listener(Action<Vector2> listener) => Pointer_Up_Listeners.Remove(listener);
    public void Add_Drag_Listener(Action<Vector2> listener) => Drag_Listeners.Add(listener);
    public void Remove_Drag_Listener(Action<Vector2> listener) => Drag_Listeners.Remove(listener);

    static void Invoke(List<Action<Vector2>> listeners, Vector2 value)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i](value);
    }
}
