using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Jitter2;

namespace Hookline.Engine.Physics;

/// <summary>
/// The physics system of one engine runtime, on a Jitter2 world (deterministic solve, one thread).
/// <see cref="Step"/> runs once per fixed step, after FixedUpdate:
/// <list type="number">
/// <item>timed body moves set this step's targets; bodies whose transforms were moved by code teleport;
/// colliders moved relative to their body get their new local pose;</item>
/// <item>kinematic bodies get the velocity of their requested move, dynamic bodies their drag;
/// spring joints apply their impulses; character joints take up or let go of their constraints;</item>
/// <item>the solver step; trigger overlaps are tested inside it, on the pairs the broad phase finds;</item>
/// <item>bodies write their pose to their transforms; OnCollisionEnter (impulses read after the solver),
/// then OnTriggerEnter and OnTriggerExit; completions of finished timed moves.</item>
/// </list>
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsStep
{
    readonly World world = new();
    readonly CollisionFilter filter;
    readonly TriggerTracker triggers;
    readonly ContactReporter contacts;
    readonly SlotList<Rigidbody> bodies = new();
    readonly SlotList<Collider> tracked = new();
    readonly List<SpringJoint> joints = new();
    readonly List<CharacterJoint> characterJoints = new();
    readonly List<BodyMove> moves = new();
    readonly List<Action> completions = new();
    readonly List<Collider> scratch = new();
    int nextSerial;

    internal readonly LayerCollisionMatrix layers = new();
    internal readonly PhysicsQueries queries;

    public PhysicsWorld()
    {
        world.SolveMode = SolveMode.Deterministic;
        world.Gravity = new Vector3(0f, -9.81f, 0f).ToJ();
        triggers = new TriggerTracker();
        contacts = new ContactReporter(world);
        filter = new CollisionFilter(layers, triggers);
        world.BroadPhaseFilter = filter;
        queries = new PhysicsQueries(this);
    }

    /// <summary>The physics system of the running engine, created on first use.</summary>
    public static PhysicsWorld Current => Runtime.Current.GetOrAddSystem(() => new PhysicsWorld());

    internal static PhysicsWorld? CurrentOrNull => Runtime.CurrentOrNull?.GetSystem<PhysicsWorld>();

    internal World Jitter => world;

    public Vector3 gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    public bool queriesHitTriggers { get; set; } = true;

    public int BodyCount => bodies.Count;

    public void Step(float step)
    {
        if (step <= 0f) return;
        AdvanceMoves(step);
        SyncBodiesFromTransforms();
        SyncTrackedColliders();
        PrepareBodies(step);
        ApplyJoints(step);
        SyncCharacterJoints();
        filter.BeginStep(joints, characterJoints);
        contacts.BeginStep();
        var profile = Runtime.Current.Profile;
        var start = profile.Begin();
        world.Step(step, false);
        profile.End(LoopPhase.Solver, start);
        WriteBodiesToTransforms();
        contacts.Deliver();
        triggers.EndStep();
        RunCompletions();
    }

    void ApplyJoints(float step)
    {
        for (int i = 0; i < joints.Count; i++) joints[i].Apply(step);
    }

    internal void AddJoint(SpringJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void RemoveJoint(SpringJoint joint) => joints.Remove(joint);

    void SyncCharacterJoints()
    {
        for (int i = 0; i < characterJoints.Count; i++) characterJoints[i].Sync(world);
    }

    internal void AddCharacterJoint(CharacterJoint joint)
    {
        if (!characterJoints.Contains(joint)) characterJoints.Add(joint);
    }

    internal void RemoveCharacterJoint(CharacterJoint joint)
    {
        joint.Drop(world);
        characterJoints.Remove(joint);
    }

    internal BodyMove StartMove(Rigidbody body, Vector3 target, float duration, Func<float, float>? ease, Action? onComplete)
    {
        var move = new BodyMove(body, target, duration, ease, onComplete);
        moves.Add(move);
        return move;
    }

    internal void KillMoves(Rigidbody body)
    {
        for (int i = 0; i < moves.Count; i++)
            if (ReferenceEquals(moves[i].Body, body)) moves[i].Kill();
    }

    void AdvanceMoves(float step)
    {
        int write = 0;
        for (int i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (!move.isActive || move.Body.body == null) { move.Kill(); continue; }
            if (move.Advance(step))
            {
                if (move.onComplete != null) completions.Add(move.onComplete);
                continue;
            }
            moves[write++] = move;
        }
        moves.RemoveRange(write, moves.Count - write);
    }

    void RunCompletions()
    {
        for (int i = 0; i < completions.Count; i++)
        {
            try { completions[i](); }
            catch (Exception e) { Log.Error($"Body move completion failed: {e}"); }
        }
        completions.Clear();
    }

    int NextSerial() => nextSerial++;
}
