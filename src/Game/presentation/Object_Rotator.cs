namespace Hookline.Game;

/// <summary>Spins its object: local Euler angles advance by <see cref="Rotation"/> degrees per game second.</summary>
public class Object_Rotator : Behaviour
{
    public Vector3 Rotation;

    protected override void Update() => transform.localEulerAngles += Rotation * Time.deltaTime;
}
