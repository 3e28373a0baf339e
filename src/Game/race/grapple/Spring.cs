namespace Pellawick.Grapple;

/// <summary>
/// A scalar damped spring, stepped with semi-implicit Euler. The rope uses it for the amplitude of its
/// sideways wave: kicked with a velocity when a rope is shown, it swings around <see cref="target"/> and dies out.
/// </summary>
public class Spring
{
    public float strength;
    public float damper;
    public float target;
    public float velocity;
    float value;

    public float Value => value;

    public void Update(float deltaTime)
    {
        float force = strength * (target - value) - velocity * damper;
        velocity += force * deltaTime;
        value += velocity * deltaTime;
    }

    /// <summary>Back to rest at 0; stiffness, damping and target stay.</summary>
    public void Reset()
    {
        velocity = 0f;
        value = 0f;
    }

    public void SetValue(float value) => this.value = value;
    public void SetTarget(float target) => this.target = target;
    public void SetDamper(float damper) => this.damper = damper;
    public void SetStrength(float strength) => this.strength = strength;
    public void SetVelocity(float velocity) => this.velocity = velocity;
}
