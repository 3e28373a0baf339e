namespace Hookline.Game;

/// <summary>
/// Idle wobble of the local Euler angles (degrees) around their value when first started; with
/// <see cref="unscaledTime"/> it keeps its pace during slow motion.
/// </summary>
public class Object_Rotate_Shaker : Behaviour
{
    public Vector3 Base_Rotation;
    public float Animate_Speed = 8f;
    public bool unscaledTime;
    public Vector3 Animate_Amount = new(0.05f, 0.05f, 0.05f);

    protected override void Start() => Base_Rotation = transform.localEulerAngles;

    protected override void Update()
    {
        float clock = unscaledTime ? Time.unscaledTime : Time.time;
        transform.localEulerAngles = Wobble.Value(Base_Rotation, Animate_Speed, Animate_Amount, clock);
    }
}
