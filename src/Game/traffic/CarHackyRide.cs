namespace Hookline.Game;

/// <summary>
/// A trigger on a car that grabs the racing player and pulls it along with the car for a few seconds, then kicks
/// it off; a player waiting at the start or done with the level is left alone (and let go of). The pull is an
/// acceleration toward the trigger and toward the lane's velocity, bounded by <see cref="maxForce"/>.
/// </summary>
public class CarHackyRide : Behaviour
{
    public float maxRideTime = 3f;
    public float countdown;
    public Rigidbody rider;
    public Car car;
    public Vector3 kickForce = new(10f, 5f, -5f);
    public float distanceMultiplyer = 1f;
    public float velocityMultiplyer = 1f;
    public float maxForce = 3f;

    Action pullRider;

    public Lane lane => car != null ? car.lane : null;

    protected override void Awake() => pullRider = Fixed_Update_PullRider;

    public void End()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(pullRider);
        rider = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (rider != null) return;
        var player = other.GetComponent<Player_Control>();
        if (player == null || !player.InRace) return;
        rider = player.playerBody;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(pullRider);
        countdown = maxRideTime;
        if (player.grapple != null) player.grapple.LetGo(true);
        RaceScreen.DisplayWord("Wow", false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (rider != null && other.attachedRigidbody == rider) End();
    }

    protected override void OnDisable() => End();

    protected override void OnDestroy() => End();

    public void Fixed_Update_PullRider()
    {
        var player = Tamsel.Player_Control;
        if (rider == null || countdown <= 0f || player == null || !player.InRace)
        {
            End();
            return;
        }
        countdown -= Time.fixedDeltaTime;
        rider.AddForce(countdown <= 0f ? kickForce : Pull(), ForceMode.Acceleration);
    }

    Vector3 Pull()
    {
        var laneVelocity = lane != null ? lane.transform.forward * lane.speed : Vector3.Zero;
        var pull = (transform.position - rider.position) * distanceMultiplyer + (laneVelocity - rider.velocity) * velocityMultiplyer;
        return Mathf.ClampMagnitude(pull, maxForce);
    }
}
