namespace Hookline.Game;

/// <summary>
/// Spawned vehicles kept from one level to the next. Lanes and air lanes take their vehicles here; when a level
/// is left, every spawned vehicle still in it parks inactive outside the level's scene and the next level's
/// spawners get it back in the state of a fresh copy, so a level in play makes no new vehicle while the
/// previous ones had enough of that kind. Level builds take the vehicles they place here too. A vehicle that
/// leaves play inside its level (end of its lane, its exit street or its air lane) is destroyed, as objects made
/// from templates are when done, unless the game turns on <see cref="recycleInLevel"/>: then it parks too, at the
/// moment its destruction would have come and with what that destruction does to the level, and the level's
/// spawners take it again, so traffic that runs on and on makes no new vehicles once it has enough. Level builds
/// may also <see cref="Stock"/> the vehicles a level will need ahead, in frames nobody sees.
/// </summary>
public sealed class TrafficPool
{
    readonly Dictionary<Vehicle, Stack<Vehicle>> parked = new(ReferenceEqualityComparer.Instance);
    readonly List<Vehicle> inPlay = new();
    Transform parking;
    int parkedAtFrame = -1;
    readonly Action<GameObject> parkRetired;

    TrafficPool() => parkRetired = ParkRetired;

    public static TrafficPool Current => Runtime.Current.GetOrAddSystem(static () => new TrafficPool());

    /// <summary>Vehicles leaving play inside their level park for its spawners instead of being destroyed (off by default).</summary>
    public bool recycleInLevel;

    /// <summary>
    /// The vehicle leaves play inside its level: destroyed at the end of the frame, or, with <see cref="recycleInLevel"/>,
    /// parked there instead. Always destroyed when it is no spawned vehicle or the player's rope is on it (the rope
    /// finds its anchor gone and lets go); the rivals' ropes let go as they do when a vehicle is destroyed.
    /// </summary>
    public void Retire(Vehicle vehicle)
    {
        if (!recycleInLevel || vehicle.PoolIndex < 0 || PlayerHolds(vehicle)) Object.Destroy(vehicle.gameObject);
        else Object.Recycle(vehicle.gameObject, parkRetired);
    }

    static bool PlayerHolds(Vehicle vehicle)
    {
        var player = Tamsel.Player_Control;
        var hook = player != null ? player.grapple : null;
        return hook != null && hook.anchor != null && ReferenceEquals(hook.anchor.connectedVehicle, vehicle);
    }

    /// <summary>At its turn in the destroy pass: what its destruction would do to the level, then parked for this level's spawners.</summary>
    void ParkRetired(GameObject go)
    {
        var vehicle = go.GetComponent<Vehicle>();
        if (vehicle == null || PlayerHolds(vehicle) || !HasParking())
        {
            Object.DestroyImmediate(go);
            return;
        }
        vehicle.LeavePlay();
        Forget(vehicle);
        Keep(vehicle);
        parkedAtFrame = Time.frameCount;
    }

    void Keep(Vehicle vehicle)
    {
        vehicle.Park(parking);
        ParkedOf(vehicle.template).Push(vehicle);
        ParkedCount++;
    }

    Stack<Vehicle> ParkedOf(Vehicle template)
    {
        if (!parked.TryGetValue(template, out var stack)) parked[template] = stack = new Stack<Vehicle>();
        return stack;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> ahead, at most <paramref name="budget"/>, until that kind has
    /// <paramref name="count"/> in play and parked; returns how many it made. A stocked copy is parked without ever
    /// having woken: it wakes when it is taken, as a new copy would, so taking it changes nothing in play.
    /// </summary>
    public int Stock(Vehicle template, int count, int budget)
    {
        int missing = Math.Min(budget, count - Ready(template));
        if (missing <= 0 || !HasParking()) return 0;
        var stack = ParkedOf(template);
        for (int i = 0; i < missing; i++)
        {
            var copy = Object.Instantiate(template, parking);
            copy.gameObject.SetActive(false);
            stack.Push(copy);
        }
        ParkedCount += missing;
        return missing;
    }

    /// <summary>Vehicles of that kind in play or parked.</summary>
    int Ready(Vehicle template)
    {
        int count = parked.TryGetValue(template, out var stack) ? stack.Count : 0;
        foreach (var vehicle in inPlay)
            if (ReferenceEquals(vehicle.template, template)) count++;
        return count;
    }

    /// <summary>Vehicles parked now, over all kinds.</summary>
    public int ParkedCount { get; private set; }

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> at a world pose, placed before it goes
    /// live: a parked one reset to the template, or a new one.
    /// </summary>
    public T Take<T>(T template, Vector3 position, Quaternion rotation, Transform parent) where T : Vehicle
    {
        var vehicle = Reused(template, parent);
        if (vehicle == null) vehicle = Object.Instantiate(template, position, rotation, parent);
        else vehicle.Reuse(template, parent, position, rotation);
        vehicle.template = template;
        vehicle.PoolIndex = inPlay.Count;
        inPlay.Add(vehicle);
        return vehicle;
    }

    /// <summary>
    /// A parked vehicle of that kind, once the parked vehicles' deferred destroys (a turn's own body, reaction
    /// particles) have run: they run at the end of the parking frame, before that frame's scene loads, so the
    /// next level's build and every later frame may reuse.
    /// </summary>
    T Reused<T>(T template, Transform parent) where T : Vehicle
    {
        bool destroysDone = Time.frameCount > parkedAtFrame || BeingBuilt(parent);
        if (!destroysDone || !parked.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var vehicle = stack.Pop();
            ParkedCount--;
            if (vehicle != null) return (T)vehicle;
        }
        return null;
    }

    static bool BeingBuilt(Transform t)
    {
        var scene = t.gameObject.scene;
        return scene != null && !scene.isLoaded;
    }

    /// <summary>A spawned vehicle was destroyed: it is no longer in play.</summary>
    internal void Forget(Vehicle vehicle)
    {
        int i = vehicle.PoolIndex;
        if (i < 0 || i >= inPlay.Count || !ReferenceEquals(inPlay[i], vehicle)) return;
        var last = inPlay[^1];
        inPlay[i] = last;
        last.PoolIndex = i;
        inPlay.RemoveAt(inPlay.Count - 1);
        vehicle.PoolIndex = -1;
    }

    /// <summary>The level is being left: every spawned vehicle still in play parks, ready for the next level.</summary>
    public void ParkAll()
    {
        if (inPlay.Count == 0 || !HasParking()) return;
        for (int i = inPlay.Count - 1; i >= 0; i--)
        {
            var vehicle = inPlay[i];
            vehicle.PoolIndex = -1;
            if (vehicle == null) continue;
            Keep(vehicle);
        }
        inPlay.Clear();
        parkedAtFrame = Time.frameCount;
    }

    /// <summary>The parking place, made in the active scene the first time it is needed; false while there is no scene to make it in.</summary>
    bool HasParking()
    {
        if (parking != null) return true;
        var scene = Scenes.activeScene;
        if (scene == null) return false;
        parking = NewParking(scene);
        return true;
    }

    static Transform NewParking(Scene scene)
    {
        var go = new GameObject("Parked_Traffic");
        go.SetActive(false);
        Scenes.MoveGameObjectToScene(go, scene);
        return go.transform;
    }
}
