namespace Hookline.Game;

/// <summary>
/// Moves one car at a time from <see cref="startLane"/> into the neighbouring <see cref="endLane"/>: picks a
/// car approaching the switch point, waits for it, checks both lanes for clearance, then carries it on its
/// own mover along a sideways path of forward length <see cref="transitionLength"/>, blending the speed
/// from the start lane's to the end lane's. Ropes on the car follow it from body to body.
/// </summary>
public class LaneSwitcher : Behaviour
{
    const float ChoiceInterval = 0.5f;

    public float chanceMultiplyer = 1f;
    public float transitionLength = 25f;
    public float tolerance = 2f;
    public Lane startLane;
    public Lane endLane;
    public bool autoarrange = true;
    public bool busy;
    public bool inTransition;
    public Rigidbody movement;
    public Car transitionCar;
    public float transitionTime;
    public float transitionPosZ;
    public float speedDelta;
    public float speed1;
    public float speed2;
    public Func<float, float> transitionCurve;
    public LayerMask mask = LayerMask.Everything;
    public Vector3 transitionStartPos;
    public Vector3 transitionEndPos;
    public CheckBox startLaneBox;
    public CheckBox endLaneBox;
    public Vector3 startOffset;
    public Vector3 oldPos;
    public Vector3 transitionVector;
    public bool curve;
    public float progress;

    Action getNextCar, startTransition, fixedUpdateTransition;
    readonly List<Car> candidates = new();

    /// <summary>A clearance box standing on a ground point, lengthened by the chosen car's length.</summary>
    [Serializable]
    public class CheckBox
    {
        public Vector3 baseSize;
        public Vector3 offset;
        public LayerMask mask;
        public Car transitionCar;
        public Quaternion rotation;

        static readonly Collider[] hits = new Collider[64];

        public CheckBox(Vector3 position, Vector3 baseTolerance, Quaternion rot, LayerMask mask)
        {
            baseSize = baseTolerance;
            rotation = rot;
            this.mask = mask;
            offset = position + Vector3.UnitY * (baseTolerance.Y * 0.5f);
        }

        public float centerOffset => transitionCar != null ? transitionCar.backPointOffset + transitionCar.lenght * 0.5f : 0f;
        public float halfLength => transitionCar != null ? transitionCar.lenght * 0.5f : 0f;
        public Vector3 center => offset + Vector3.UnitZ * centerOffset;
        public Vector3 halfExtends => new(baseSize.X * 0.5f, baseSize.Y * 0.5f, baseSize.Z * 0.5f + halfLength);

        /// <summary>True when a collider of a car other than the chosen one lies in the box (triggers ignored).</summary>
        public bool Check()
        {
            int n = Physics.OverlapBoxNonAlloc(center, halfExtends, hits, rotation, mask, QueryTriggerInteraction.Ignore);
            for (int i = 0; i < n; i++)
            {
                var car = hits[i].GetComponentInParent<Car>();
                if (car != null && car != transitionCar) return true;
            }
            return false;
        }

        public bool QuickCheck() => Physics.CheckBox(center, halfExtends, rotation, mask, QueryTriggerInteraction.Ignore);
    }

    protected override void Start()
    {
        getNextCar = GetNextCar;
        startTransition = StartTransition;
        fixedUpdateTransition = Fixed_Update_Transition;
        if (startLane == null || endLane == null)
        {
            Log.Warning(this + " this switcher won't work because lane references are not assigned");
            return;
        }
        if (startLane.turnLikelynessMultiplyer <= 0f)
        {
            Log.Warning(this + " this switcher won't work because " + startLane + " this lanes turn chance is invalid");
            return;
        }
        speed1 = startLane.speed;
        speed2 = endLane.speed;
        speedDelta = speed1 - speed2;
        transitionPosZ = StartLaneDelta(transform.position);
        var lane = startLane.transform;
        startOffset = lane.InverseTransformPoint(transitionStartPos);
        curve = transitionCurve != null;
        transitionVector = lane.InverseTransformDirection(transitionEndPos - transitionStartPos);
        transitionTime = 2f * transitionLength / (speed1 + speed2);
        InvokeNextCar();
        startLane.carUpdateListeners.Add(this);
        BuildBoxes();
    }

    void BuildBoxes()
    {
        var end = endLane.transform;
        var fe = end.forward;
        var e = end.position + fe * Vector3.Dot(transitionStartPos - end.position, fe);
        var ground = e + fe * (speedDelta * transitionTime * 0.5f) - end.right * (Level_Control.laneSpace * 0.5f);
        endLaneBox = new CheckBox(ground, new Vector3(Level_Control.laneSpace, 3f, MathF.Abs(speedDelta) + 2f * tolerance), transform.rotation, mask);
        startLaneBox = new CheckBox(transitionStartPos, new Vector3(Level_Control.laneSpace, 3f, 2f * tolerance), transform.rotation, mask);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(fixedUpdateTransition);
    }

    /// <summary>Lane progress of a point on the start lane.</summary>
    public float StartLaneDelta(Vector3 pos) => startLane.LaneProgress(pos);

    void InvokeNextCar() => Invoke(getNextCar, ChoiceInterval);

    /// <summary>One draw per approaching car, nearest to the switch point first; the first success is chosen.</summary>
    public void GetNextCar()
    {
        if (busy || inTransition) return;
        CollectCandidates();
        transitionCar = null;
        foreach (var car in candidates)
        {
            if (!Tamsel.RandomChance(car.turnLikelyness * chanceMultiplyer, 0.49f, 0.5f)) continue;
            transitionCar = car;
            break;
        }
        startLaneBox.transitionCar = transitionCar;
        endLaneBox.transitionCar = transitionCar;
        if (transitionCar == null)
        {
            InvokeNextCar();
            return;
        }
        StartTransition((transitionPosZ - StartLaneDelta(transitionCar.transform.position)) / startLane.speed);
    }

    void CollectCandidates()
    {
        candidates.Clear();
        foreach (var info in startLane.liveCars)
        {
            var car = info.car;
            if (car != null && car.turnLikelyness > 0f && StartLaneDelta(car.transform.position) < transitionPosZ) candidates.Add(car);
        }
        candidates.Sort((a, b) => StartLaneDelta(b.transform.position).CompareTo(StartLaneDelta(a.transform.position)));
    }

    public void StartTransition(float delay)
    {
        busy = true;
        CancelInvoke();
        Invoke(startTransition, delay);
    }

    /// <summary>The chosen car left the start lane before the switch point: choose again at once.</summary>
    public void CarUpdate(Lane lane, Car car, bool entered)
    {
        if (!busy || inTransition || !ReferenceEquals(car, transitionCar)) return;
        transitionCar = null;
        busy = false;
        CancelInvoke();
        GetNextCar();
    }

    /// <summary>The end-lane box is queried first; the start-lane box only when it is clear.</summary>
    public bool AreWeClear() => !endLaneBox.Check() && !startLaneBox.Check();

    public void StartTransition()
    {
        if (transitionCar == null || !AreWeClear())
        {
            EndTransition(false);
            return;
        }
        inTransition = true;
        PlaceMover(transitionStartPos, transform.rotation);
        transitionCar.turn = null;
        startLane.DiscardCar(transitionCar);
        oldPos = transitionCar.transform.position;
        progress = (StartLaneDelta(transitionStartPos) - StartLaneDelta(oldPos)) / transitionLength;
        transitionCar.turnLikelyness /= startLane.turnLikelynessMultiplyer;
        transitionCar.transform.SetParent(movement.transform, true);
        transitionCar.transform.localPosition = Vector3.Zero;
        // Ropes follow the car once it sits on the mover, so the snap does not shift their point.
        FollowWithRopes(movement);
        oldPos -= transitionCar.transform.forward;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(fixedUpdateTransition);
    }

    public void Fixed_Update_Transition()
    {
        if (transitionCar == null || progress > 1f)
        {
            EndTransition(true);
            return;
        }
        float dt = Time.fixedDeltaTime;
        float s = Mathf.Lerp(speed1, speed2, progress);
        progress += s * dt / transitionLength;
        float x = curve ? transitionCurve(progress) * transitionVector.X : progress * transitionVector.X;
        var local = new Vector3(x + startOffset.X, progress * transitionVector.Y + startOffset.Y, progress * transitionLength + startOffset.Z);
        var point = startLane.transform.TransformPoint(local);
        var rotation = Quat.LookRotation(Mathf.Normalized(point - oldPos), Vector3.UnitY);
        oldPos = point + (oldPos - point) * 0.5f;
        movement.velocity = (point - movement.position) / dt;
        // Carried by the solver along the path; the jumps to the start place stay teleports.
        movement.MovePosition(point);
        movement.MoveRotation(rotation);
    }

    public void EndTransition(bool completed)
    {
        busy = false;
        inTransition = false;
        Tamsel.Game_Control.Remove_Fixed_Update_Listener(fixedUpdateTransition);
        InvokeNextCar();
        if (transitionCar != null && completed)
        {
            endLane.AttachCar(transitionCar);
            FollowWithRopes(endLane.laneMovement);
        }
        PlaceMover(transitionStartPos, transform.rotation);
    }

    /// <summary>Every rope on the transition car now pulls on <paramref name="carrier"/>, at the anchor's current place.</summary>
    void FollowWithRopes(Rigidbody carrier)
    {
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.UpdateGrapplePoints(transitionCar, carrier);
    }

    void PlaceMover(Vector3 position, Quaternion rotation)
    {
        movement.position = position;
        movement.rotation = rotation;
    }

    /// <summary>
    /// Authoring layout, run once by level builders: the path from the start lane's centre line at the switch
    /// point to the end lane's centre line <see cref="transitionLength"/> further along.
    /// </summary>
    public void AutoArrange()
    {
        if (!autoarrange || startLane == null || endLane == null) return;
        var start = startLane.transform;
        var end = endLane.transform;
        float half = Level_Control.laneSpace / 2f;
        transitionStartPos = start.TransformPoint(new Vector3(-half, 0f, StartLaneDelta(transform.position)));
        float z = end.InverseTransformPoint(transitionStartPos + start.forward * transitionLength).Z;
        transitionEndPos = end.TransformPoint(new Vector3(-half, 0f, z));
        transform.SetPositionAndRotation(transitionStartPos, start.rotation);
        if (movement != null) movement.transform.SetPositionAndRotation(transform.position, transform.rotation);
        autoarrange = false;
    }
}
