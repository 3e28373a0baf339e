using System.Collections;

namespace Hookline.Game;

/// <summary>
/// A straight strip of road along which traffic drives one way. All live cars are children of one kinematic
/// body, the mover, which is the only thing moved each physics step. Frame: O = the lane node (on the
/// lane's right edge), F its forward, R its right; cars drive on the centre line O − R·laneWidth/2 + F·s.
/// The lane progress of a point P is |(P − O)·F|.
/// </summary>
public class Lane : Behaviour
{
    public const float resetDistance = 10000f;

    public bool deadlyForPlayer;
    public bool enableHackyRide;
    public List<Car> overrideLevelCars = new();
    public float laneWidth = Level_Control.laneSpace;
    public List<Turn> turns = new();
    public bool active = true;
    public float spawnInterval = 2f;
    public float minimumSpawnDistance = 10f;
    public float length = 50f;
    public float speed = 5f;
    public float turnLikelynessMultiplyer = 1f;
    public float spawnReliability = 1f;
    public bool autoConfigure = true;
    public Rigidbody laneMovement;
    public List<LaneSwitcher> carUpdateListeners = new();
    public List<CarInfo> liveCars = new();

    static readonly List<Turn> noTurns = new();
    /// <summary>What <see cref="GetTurnsAhead"/> returns; valid until its next call.</summary>
    readonly List<Turn> turnsAhead = new();
    /// <summary>Records of cars that left the lane, for the next cars to join it.</summary>
    readonly Stack<CarInfo> spareInfos = new();
    Action fixedUpdate, startSpawning;

    /// <summary>One exit of the lane; shared by reference between the lane and the cars that chose it.</summary>
    [Serializable]
    public class Turn
    {
        /// <summary>Where the exit lies inside its segment, as a fraction of the segment.</summary>
        public float position = 0.5f;
        public float radius = 5f;
        public bool rightTurn;
        /// <summary>Cars stay hookable while they take this exit.</summary>
        public bool grappleable;
        public float streetLength = 80f;
    }

    [Serializable]
    public class CarInfo
    {
        public Car car;
        /// <summary>Distance along F the car still travels with the lane: to its turn's start, or to the lane's end.</summary>
        public float distanceLeftToTurn;

        public CarInfo(Car car, float distance)
        {
            this.car = car;
            distanceLeftToTurn = distance;
        }
    }

    Vector3 O => transform.position;
    Vector3 F => transform.forward;
    Vector3 R => transform.right;

    protected override void Awake()
    {
        fixedUpdate = Fixed_Update;
        startSpawning = StartSpawning;
        if (laneMovement == null)
        {
            var mover = transform.Find("Movement");
            if (mover != null) laneMovement = mover.GetComponent<Rigidbody>();
        }
        if (laneMovement == null)
        {
            Log.Error(this + " no mover found use Auto Configure");
            return;
        }
        CollectPlacedCars();
        if (deadlyForPlayer) AddDeadlyContact();
    }

    /// <summary>
    /// Hard contacts with the lane's cars fail the level. The fail object sits on the mover, which also
    /// receives its cars' trigger volumes (anchor catch spheres, rides): it is inactive, so reaching a
    /// car's anchor is no boundary fail.
    /// </summary>
    void AddDeadlyContact()
    {
        var fail = laneMovement.gameObject.AddComponent<PlayerFail>();
        fail.overrideFailInfo = "collided with one of the cars on lane: " + gameObject.name;
        fail.active = false;
    }

    void CollectPlacedCars()
    {
        liveCars = new List<CarInfo>();
        foreach (var car in laneMovement.GetComponentsInChildren<Car>()) liveCars.Add(NewCar(car));
        if (liveCars.Count == 0) return;
        liveCars.Sort((a, b) => LaneProgress(a.car.transform.position).CompareTo(LaneProgress(b.car.transform.position)));
        for (int i = liveCars.Count - 1; i >= 0; i--) liveCars[i].car.transform.SetSiblingIndex(i);
    }

    protected override void Start()
    {
        if (overrideLevelCars == null || overrideLevelCars.Count == 0)
            overrideLevelCars = Tamsel.Level_Control != null ? new List<Car>(Tamsel.Level_Control.carTemplates) : new List<Car>();
        if (active && Vehicle.move) Play();
        else if (Tamsel.Level_Control != null) Tamsel.Level_Control.startActions.Add(Play);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(fixedUpdate);
    }

    public void Play()
    {
        if (laneMovement == null) return;
        Invoke(startSpawning, GameRandom.Range(0f, spawnInterval));
        Tamsel.Game_Control.Add_Fixed_Update_Listener(fixedUpdate);
    }

    /// <summary>Starts or restarts the spawn sequence with one attempt at once.</summary>
    public void StartSpawning()
    {
        StopAllCoroutines();
        CarSpawn();
        active = true;
        StartPooledCoroutine(SpawnRepeatedly());
    }

    IEnumerator SpawnRepeatedly()
    {
        var wait = new WaitForSeconds(spawnInterval);
        while (active)
        {
            yield return wait;
            CarSpawn();
        }
    }

    const float ReliabilitySpread = 0.49f;

    /// <summary>Share of spawn attempts whose reliability draw makes a car (it rounds to one or more).</summary>
    public float SpawnShare => Math.Clamp((spawnReliability + ReliabilitySpread - 0.5f) / (2f * ReliabilitySpread), 0f, 1f);

    /// <summary>One attempt: the reliability draw, then the space check against the rearmost car.</summary>
    public void CarSpawn()
    {
        int n = (int)MathF.Round(GameRandom.Range(-ReliabilitySpread, ReliabilitySpread) + spawnReliability, MidpointRounding.ToEven);
        if (n <= 0 || !SpawnSpaceClear() || laneMovement == null || overrideLevelCars.Count == 0) return;
        var template = overrideLevelCars[GameRandom.Range(0, overrideLevelCars.Count)];
        if (template == null) return;
        // Placed as it is made: a copy moved after it went live would leave its colliders at the mover's origin
        // for queries until the next physics step (a touch there would hook a car far behind).
        var mover = laneMovement.transform;
        var car = TrafficPool.Current.Take(template, O - R * (laneWidth / 2f), mover.rotation * template.transform.localRotation, mover);
        liveCars.Insert(0, NewCar(car));
        car.transform.SetAsFirstSibling();
    }

    bool SpawnSpaceClear()
    {
        if (liveCars.Count == 0 || liveCars[0].car == null) return true;
        return Vector3.Distance(O, liveCars[0].car.transform.position) > minimumSpawnDistance;
    }

    public CarInfo NewCar(Car car)
    {
        float distance = car.Init(this, GetTurnsAhead(car));
        if (spareInfos.Count == 0) return new CarInfo(car, distance);
        var info = spareInfos.Pop();
        (info.car, info.distanceLeftToTurn) = (car, distance);
        return info;
    }

    public float LaneProgress(Vector3 pos) => MathF.Abs(Vector3.Dot(pos - O, F));

    float SegmentLength => turns.Count == 0 ? 0f : (length - laneWidth) / turns.Count;

    /// <summary>
    /// The turns the car has not passed yet, in a list of the lane's valid until the next call. A car beyond the
    /// last segment is offered none.
    /// </summary>
    public List<Turn> GetTurnsAhead(Car car)
    {
        if (turns.Count == 0) return turns;
        float seg = SegmentLength;
        if (seg <= 0f) return noTurns;
        float p = LaneProgress(car.transform.position);
        int i = (int)MathF.Floor(p / seg);
        if (i >= turns.Count) return noTurns;
        if (p > LaneProgress(GetPivotPoint(turns[i]))) i++;
        if (i >= turns.Count) return noTurns;
        turnsAhead.Clear();
        for (int k = i; k < turns.Count; k++) turnsAhead.Add(turns[k]);
        return turnsAhead;
    }

    float ExitAxis(Turn turn) => SegmentLength * (turns.IndexOf(turn) + turn.position);

    float Side(Turn turn) => turn.rightTurn ? 1f : -1f;

    /// <summary>Centre of the turn's quarter circle.</summary>
    public Vector3 GetPivotPoint(Turn turn) =>
        O + F * (ExitAxis(turn) - turn.radius) - R * (laneWidth / 2f) + R * (Side(turn) * turn.radius);

    public void GetExitsValues(Turn turn, out Vector3 startPos, out Vector3 endPos)
    {
        startPos = GetPivotPoint(turn) + F * turn.radius;
        endPos = startPos + R * (Side(turn) * turn.streetLength);
    }

    public void GetTurnValues(Turn turn, out Vector3 turnVector, out Vector3 exitEnd, out Vector3 pivot)
    {
        pivot = GetPivotPoint(turn);
        turnVector = -R * (Side(turn) * turn.radius);
        GetExitsValues(turn, out _, out exitEnd);
    }

    public Car CarInFront(Car car)
    {
        int i = IndexOf(car);
        return i >= 0 && i + 1 < liveCars.Count ? liveCars[i + 1].car : null;
    }

    public Car CarBehind(Car car)
    {
        int i = IndexOf(car);
        return i > 0 ? liveCars[i - 1].car : null;
    }

    int IndexOf(Car car)
    {
        for (int i = 0; i < liveCars.Count; i++)
            if (ReferenceEquals(liveCars[i].car, car)) return i;
        return -1;
    }

    public void Fixed_Update()
    {
        float step = speed * Time.fixedDeltaTime;
        AdvanceCars(step);

        var mover = laneMovement.transform;
        bool reset = step + Vector3.Dot(mover.position - O, F) > resetDistance;
        if (reset)
        {
            Log.Warning(this + " lane mover reseted position");
            ReparentCars(transform);
            step -= resetDistance;
            // The mover jumps back at once so that ropes and cars are re-expressed against its new frame.
            laneMovement.position += F * step;
        }
        else laneMovement.MovePosition(laneMovement.position + F * step);
        laneMovement.velocity = F * speed;
        if (!reset) return;
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.UpdateGrapplePoints(laneMovement);
        ReparentCars(mover);
    }

    void AdvanceCars(float step)
    {
        for (int i = liveCars.Count - 1; i >= 0; i--)
        {
            if (i >= liveCars.Count) continue;
            var info = liveCars[i];
            info.distanceLeftToTurn -= step;
            if (info.distanceLeftToTurn > 0f) continue;
            var (car, overshoot) = (info.car, MathF.Abs(info.distanceLeftToTurn));
            DiscardCar(car);
            if (car == null) continue;
            if (car.turn != null) car.StartTurning(overshoot);
            else TrafficPool.Current.Retire(car);
        }
    }

    void ReparentCars(Transform parent)
    {
        foreach (var info in liveCars)
            if (info.car != null) info.car.transform.SetParent(parent, true);
    }

    /// <summary>Takes the car out of the lane and tells the switchers; its record is kept for a later car.</summary>
    public void DiscardCar(Car car)
    {
        for (int i = liveCars.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(liveCars[i].car, car)) continue;
            var info = liveCars[i];
            liveCars.RemoveAt(i);
            info.car = null;
            spareInfos.Push(info);
        }
        for (int i = 0; i < carUpdateListeners.Count; i++) carUpdateListeners[i].CarUpdate(this, car, false);
    }

    /// <summary>Takes over a car arriving from a lane switcher, in lane-progress order.</summary>
    public void AttachCar(Car car)
    {
        var worldPos = car.transform.position;
        float z = LaneProgress(worldPos);
        car.transform.SetParent(laneMovement.transform, true);
        int index = liveCars.Count;
        for (int i = 0; i < liveCars.Count; i++)
        {
            if (liveCars[i].car == null || LaneProgress(liveCars[i].car.transform.position) <= z) continue;
            index = i;
            break;
        }
        liveCars.Insert(index, NewCar(car));
        car.transform.SetPositionAndRotation(worldPos, transform.rotation);
        for (int i = 0; i < carUpdateListeners.Count; i++) carUpdateListeners[i].CarUpdate(this, car, true);
    }

    /// <summary>
    /// Authoring set-up, run once by level builders: makes the "Movement" mover on the centre line with a
    /// kinematic body and puts every car under the lane onto it, on the centre line.
    /// </summary>
    public void AutoConfigure()
    {
        if (autoConfigure)
        {
            var mover = transform.Find("Movement");
            if (mover == null) mover = new GameObject("Movement", transform).transform;
            mover.SetPositionAndRotation(O - R * (laneWidth / 2f), transform.rotation);
            laneMovement = mover.gameObject.GetOrAddComponent<Rigidbody>();
            foreach (var car in GetComponentsInChildren<Car>(true))
            {
                if (car.transform.parent == mover) continue;
                car.transform.SetParent(mover, true);
                var along = Vector3.Dot(car.transform.position - mover.position, F);
                car.transform.SetPositionAndRotation(mover.position + F * along, transform.rotation);
            }
            autoConfigure = false;
        }
        if (laneMovement == null) Log.Error(this + " no mover found use Auto Configure");
        else laneMovement.isKinematic = true;
    }
}
