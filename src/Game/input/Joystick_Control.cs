namespace Hookline.Game;

/// <summary>
/// A virtual joystick on the single pointer: the down point is the centre, the finger's offset (with a dead zone,
/// and the centre dragged along beyond full deflection) is the deflection, reported as a vector of length at most 1.
/// </summary>
public class Joystick_Control : Behaviour
{
    const float SameVectorEpsilon = 1e-10f;

    public Vector2 Vector { get; set; }
    public Vector2 Down_Pos;
    public Vector2 Pointer_Pos;
    public float Dead_Zone = 20f;
    public float Joystick_Scale = 100f;
    public Vector2 Prev_Vector;
    public List<Action<Vector2>> Joystick_Listeners = new();

    /// <summary>Registers the pointer handlers with the input dispatcher on the same object.</summary>
    public void Init()
    {
        var input = GetComponent<Input_Control>();
        input.Add_Pointer_Down_Listener(On_Pointer_Down);
        input.Add_Pointer_Up_Listener(On_Pointer_Up);
        input.Add_Drag_Listener(On_Drag);
    }

    public void Add_Joystick_Listener(Action<Vector2> callback) => Joystick_Listeners.Add(callback);
    public void Remove_Joystick_Listener(Action<Vector2> callback) => Joystick_Listeners.Remove(callback);

    void On_Pointer_Down(Vector2 pos)
    {
        Down_Pos = pos;
        Pointer_Pos = pos;
    }

    void On_Drag(Vector2 delta)
    {
        Pointer_Pos += delta;
        Vector = Filter(Pointer_Pos - Down_Pos);
        Report();
    }

    void On_Pointer_Up(Vector2 pos)
    {
        Vector = Vector2.Zero;
        Report();
    }

    Vector2 Filter(Vector2 v)
    {
        float lengthSquared = v.LengthSquared();
        if (lengthSquared < Dead_Zone * Dead_Zone) return Vector2.Zero;
        if (lengthSquared <= Joystick_Scale * Joystick_Scale) return v;
        var clamped = Vector2.Normalize(v) * Joystick_Scale;
        Move_Joystick_Center(v, clamped);
        return clamped;
    }

    /// <summary>Shifts the centre by <paramref name="cur_vec"/> − <paramref name="nor_vec"/>.</summary>
    public void Move_Joystick_Center(Vector2 cur_vec, Vector2 nor_vec) => Down_Pos += cur_vec - nor_vec;

    void Report()
    {
        if (Vector2.DistanceSquared(Vector, Prev_Vector) < SameVectorEpsilon) return;
        Prev_Vector = Vector;
        var scaled = Vector / Joystick_Scale;
        for (int i = 0; i < Joystick_Listeners.Count; i++) Joystick_Listeners[i](scaled);
    }
}
