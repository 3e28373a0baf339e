namespace Hookline.Game;

/// <summary>Idle wobble of the local scale around its value when first started (game time).</summary>
public class Object_Scale_Shaker : Behaviour
{
    public Vector3 Base_Scale;
    public float Animate_Speed = 8f;
    public Vector3 Animate_Amount = new(0.05f, 0.05f, 0.05f);

    protected override void Start() => Base_Scale = transform.localScale;

    protected override void Update() =>
        transform.localScale = Wobble.Value(Base_Scale, Animate_Speed, Animate_Amount, Time.time);

    /// <summary>Puts the scale back to its rest value.</summary>
    public void Reset() => transform.localScale = Base_Scale;
}
