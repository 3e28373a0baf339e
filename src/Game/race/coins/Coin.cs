namespace Hookline.Game;

/// <summary>
/// A coin on the course. Touched by the collector it is credited at once, then flies into the player with
/// rising speed and is destroyed with a sound on arrival.
/// </summary>
public class Coin : Behaviour
{
    public const float acceleration = 50f;
    public const float maxSpeed = 300f;

    public Behaviour idleAnimation;
    public Transform playerNode;
    public float speed = 20f;

    Action flight;

    /// <summary>True once collected: a coin is credited once, however often a collector touches it.</summary>
    public bool IsCollected { get; private set; }

    public void Collected()
    {
        if (IsCollected) return;
        IsCollected = true;
        if (idleAnimation != null) idleAnimation.enabled = false;
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Earn_Coins(1);
        playerNode = Tamsel.Player_Control != null ? Tamsel.Player_Control.transform : null;
        flight ??= FlightStep;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(flight);
    }

    void FlightStep()
    {
        if (playerNode == null)
        {
            Land(false);
            return;
        }
        float dt = Time.fixedDeltaTime;
        speed = MathF.Min(speed + dt * acceleration, maxSpeed);
        var to = playerNode.position - transform.position;
        var move = Mathf.Normalized(to) * (speed * dt);
        if (to.Length() < move.Length()) Land(true);
        else transform.position += move;
    }

    void Land(bool arrived)
    {
        if (arrived) RaceSound.Play("Coin");
        Tamsel.Game_Control.Remove_Fixed_Update_Listener(flight);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (flight != null && Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(flight);
    }
}
