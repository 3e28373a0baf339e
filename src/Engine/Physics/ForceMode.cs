namespace Hookline.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector: a force or acceleration over one step, or an instant impulse or velocity change.</summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
