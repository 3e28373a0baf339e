namespace Hookline.Game;

/// <summary>Idle wobble of the local position around the value it had when first started (game time).</summary>
public class Object_Position_Shaker : Behaviour
{
    public Vector3 Base_Position;
    public float Animate_Speed = 8f;
    public Vector3 Animate_Amount = new(0.05f, 0.05f, 0.05f);

    protected override void Start() => Base_Position = transform.localPosition;

    protected override void Update() =>
        transform.localPosition = Wobble.Value(Base_Position, Animate_Speed, Animate_Amount, Time.time);
}
