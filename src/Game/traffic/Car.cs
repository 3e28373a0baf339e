namespace Hookline.Game;

/// <summary>
/// A car of a lane. While in its lane it rides the lane's mover and does nothing itself; when its lane
/// stretch runs out with a turn chosen, it drives its own quarter circle into the side exit and then
/// straight down the exit street until it vanishes.
/// </summary>
public class Car : Vehicle
{
    public float turnLikelyness = 0.2f;
    public Transform driverParticle;
    public Lane.Turn turn;
    public Lane lane;
    public CarHackyRide hackyRide;
    public Rigidbody independent;
    public float frontPointOffset = 2f;
    public float backPointOffset = -2f;
    public Vector3 pivotPoint;
    public Vector3 turnVector;
    public Vector3 exitPos;
    public float pathProggress;
    public float pathlenght;
    public float speed;
    public float turnDir;
    public Quaternion turnRotation;

    /// <summary>The car's one physics-step listener while it drives itself: the arc, then the exit street.</summary>
    Action ownStep;
    bool onStreet;

    public override Vector3 speedVec => transform.forward * speed;

    public float lenght => frontPointOffset - backPointOffset;

    protected override void Awake()
    {
        ownStep = OwnStep;
        base.Awake();
    }

    public Vector3 GetOffsetPos(float forward) => transform.position + transform.forward * forward;

    public Vector3 GetCloserBumperPos(Vector3 pos, out bool frontBumper)
    {
        frontBumper = transform.InverseTransformPoint(pos).Z > 0f;
        return GetOffsetPos(frontBumper ? frontPointOffset : backPointOffset);
    }

    /// <summary>Gap between the two facing bumper points, measured along <paramref name="normal"/>.</summary>
    public float DistanceTo(Car otherCar, Vector3 normal)
    {
        var a = GetCloserBumperPos(otherCar.transform.position, out _);
        var b = otherCar.GetCloserBumperPos(transform.position, out _);
        return MathF.Abs(Vector3.Dot(b - a, Vector3.Normalize(normal)));
    }

    public void NewResponseParticle(GameObject template)
    {
        if (driverParticle == null || template == null) return;
        var particle = Instantiate(template, driverParticle);
        particle.transform.rotation = transform.rotation;
    }

    /// <summary>Joins <paramref name="spawn"/>; returns the signed distance along the lane to the turn's start or the lane's end.</summary>
    public float Init(Lane spawn, List<Lane.Turn> turnsAhead)
    {
        lane = spawn;
        turnLikelyness *= spawn.turnLikelynessMultiplyer;
        speed = spawn.speed;
        if (hackyRide != null) hackyRide.gameObject.SetActive(spawn.enableHackyRide);

        var forward = spawn.transform.forward;
        Vector3 target;
        if (turnsAhead.Count > 0 && Tamsel.RandomChance(turnLikelyness, 0.49f, 0.5f))
        {
            turn = turnsAhead[GameRandom.Range(0, turnsAhead.Count)];
            spawn.GetTurnValues(turn, out turnVector, out exitPos, out pivotPoint);
            target = pivotPoint;
        }
        else
        {
            turn = null;
            target = spawn.transform.position + forward * spawn.length;
        }
        return Vector3.Dot(target - transform.position, forward);
    }

    /// <summary>Leaves the lane into the chosen turn; <paramref name="turnProggression"/> is the distance already driven on the arc.</summary>
    public void StartTurning(float turnProggression)
    {
        turnDir = turn.rightTurn ? 1f : -1f;
        turnRotation = Quat.AngleAxis(turnDir * 90f, Vector3.UnitY);
        if (turn.grappleable)
        {
            independent = gameObject.GetOrAddComponent<Rigidbody>();
            independent.isKinematic = true;
        }
        else Ungrappleable(false);

        transform.SetParent(lane.transform, true);
        // Ropes follow the car from the lane's mover to its own body.
        if (independent != null && Tamsel.Level_Control != null) Tamsel.Level_Control.UpdateGrapplePoints(this, independent);
        pathProggress = turnProggression;
        pathlenght = turn.radius * 3.1415927f * 0.5f;
        Turn();
        onStreet = false;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(ownStep);
        lane.DiscardCar(this);
    }

    /// <summary>Places the car on its arc at <see cref="pathProggress"/>.</summary>
    public void Turn()
    {
        float theta = turnDir * 90f * pathProggress / pathlenght;
        var pos = pivotPoint + Vector3.Transform(turnVector, Quat.AngleAxis(theta, Vector3.UnitY));
        var heading = Vector3.Transform(Mathf.Normalized(pos - pivotPoint), turnRotation);
        transform.SetPositionAndRotation(pos, Quat.LookRotation(heading, Vector3.UnitY));
    }

    /// <summary>
    /// One listener for the whole own drive: swapping listeners inside the live pass would run the first
    /// street step twice (a jump) and make the listener after the car miss this step.
    /// </summary>
    void OwnStep()
    {
        if (onStreet) MoveStraight();
        else Fixed_Update();
    }

    /// <summary>One step on the arc; the step that completes it ends exactly at the exit start and drives the rest down the street.</summary>
    public void Fixed_Update()
    {
        pathProggress += Time.fixedDeltaTime * speed;
        if (pathlenght <= pathProggress)
        {
            float increased = pathProggress;
            pathProggress = pathlenght;
            Turn();
            pathProggress = increased - pathlenght;
            pathlenght = turn.streetLength;
            onStreet = true;
            MoveStraight();
            return;
        }
        if (independent != null) independent.velocity = speedVec;
        Turn();
    }

    public void MoveStraight()
    {
        float d = Time.fixedDeltaTime * speed;
        transform.position += transform.forward * d;
        pathProggress += d;
        if (independent != null) independent.velocity = speedVec;
        if (pathProggress < pathlenght) return;
        Tamsel.Game_Control.Remove_Fixed_Update_Listener(ownStep);
        TrafficPool.Current.Retire(this);
    }

    public override void Ungrappleable(bool temporary)
    {
        if (!grappleable && !temporarilyUngrappleable) return;
        base.Ungrappleable(temporary);
        if (temporary || hackyRide == null) return;
        hackyRide.End();
        hackyRide.gameObject.SetActive(false);
    }

    /// <summary>
    /// Content set-up: the vehicle's anchors, then the bumper points from the car's collider, 0.1 beyond
    /// its bounding box at the front and at the back.
    /// </summary>
    public override void AutoConfigure()
    {
        bool configure = autoConfigure;
        base.AutoConfigure();
        var col = GetComponent<Collider>();
        if (!configure || col == null) return;
        var p = transform.position;
        var f = transform.forward;
        var b = col.bounds;
        frontPointOffset = MathF.Abs(Vector3.Dot(b.ClosestPoint(p + f * 100f) - p, f)) + 0.1f;
        backPointOffset = -0.1f - MathF.Abs(Vector3.Dot(b.ClosestPoint(p - f * 100f) - p, f));
    }

    protected internal override void LeavePlay()
    {
        if (lane != null) lane.DiscardCar(this);
        StopOwnDrive();
        base.LeavePlay();
    }

    void StopOwnDrive()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(ownStep);
    }

    /// <summary>
    /// Leaves its lane without telling it (the lane goes with its level) and its own drive; the body of a
    /// hookable turn and the reaction particles go.
    /// </summary>
    protected override void EndLife()
    {
        StopOwnDrive();
        lane = null;
        if (independent != null) Destroy(independent);
        independent = null;
        if (driverParticle == null) return;
        var original = ((Car)template).driverParticle;
        int own = original != null ? original.childCount : 0;
        for (int i = driverParticle.childCount - 1; i >= own; i--) Destroy(driverParticle.GetChild(i).gameObject);
    }

    protected override void ResetFrom(Vehicle original)
    {
        base.ResetFrom(original);
        var car = (Car)original;
        turnLikelyness = car.turnLikelyness;
        turn = null;
        onStreet = false;
        pathProggress = 0f;
    }
}
