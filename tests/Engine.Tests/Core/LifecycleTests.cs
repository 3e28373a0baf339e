/*
 * Follows objects from waking to destruction, along with the coroutine waits, copying, scene
 * unloading and parenting that hang on that life. Recorder notes its callbacks in a static list
 * and Waiter runs coroutines that log where they begin and end; the tests step the host and
 * compare. NewHost has to come first in a test, because it empties the shared list and sets up an
 * empty main scene.
 */
using System.Collections;
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so that calls of different Recorders land in one list in the order they happen;
        /// it outlives a test, which is why NewHost clears it.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        protected internal override void Awake() => Calls.Add(Id + ":Awake");
        protected internal override void OnEnable() => Calls.Add(Id + ":OnEnable");
        protected internal override void Start() => Calls.Add(Id + ":Start");
        protected internal override void FixedUpdate() => Calls.Add(Id + ":FixedUpdate");
        protected internal override void Update() => Calls.Add(Id + ":Update");
        protected internal override void LateUpdate() => Calls.Add(Id + ":LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Id + ":OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Id + ":OnDestroy");
    }

    static HeadlessHost NewHost()
    {
        Recorder.Calls.Clear();
        return new Sandbox().WithEmptyMain().Host;
    }

    [Fact]
    public void Scene_objects_wake_in_build_order_then_start_before_first_update()
    {
        var host = NewHost();
        host.Register("Level", () =>
        {
            // Id is set after AddComponent, yet Awake is recorded as "a:Awake", because objects in
            // a scene being built wake once the builder has returned.
            new GameObject("a").AddComponent<Recorder>().Id = "a";
            new GameObject("b").AddComponent<Recorder>().Id = "b";
        });
        string loadedAfter = "";
        // Takes a snapshot at the moment sceneLoaded fires: both objects are awake and enabled and
        // no Start has run; that waits for the next frame.
        Scenes.sceneLoaded += (s, _) => loadedAfter = string.Join(",", Recorder.Calls);
        Scenes.LoadAdditive("Level");
        host.Step();
        Assert.Equal("a:Awake,a:OnEnable,b:Awake,b:OnEnable", loadedAfter);
        Recorder.Calls.Clear();
        host.Step();
        Assert.Equal(new[] { "a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_destroyed_objects_equal_null()
    {
        var host = NewHost();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        r.Id = "x";
        EngineObject.Destroy(go);
        // Destroy has so far just marked the object; the engine's own == and bool conversion
        // report it as gone once the frame has ended.
        Assert.True(go != null);
        host.Step();
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(go);
        Assert.Equal("x:OnDestroy", Recorder.Calls[^1]);
        Recorder.Calls.Clear();
        host.Step();
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void Deactivation_disables_and_reactivation_enables_without_second_awake()
    {
        var host = NewHost();
        var parent = new GameObject("p");
        // Deactivating the parent first holds back Awake until Id is set; the first activation
        // then gives both Awake and OnEnable, the second OnEnable alone.
        parent.SetActive(false);
        var child = new GameObject("c", parent.transform);
        child.AddComponent<Recorder>().Id = "c";
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable" }, Recorder.Calls);
        Assert.True(child.activeInHierarchy);
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Runs up to its yield inside StartCoroutine, so "begin" is logged before the next frame;
        /// the frame number in "end" shows when the wait ran out.
        /// </summary>
        public IEnumerator Routine(object wait)
        {
            Log.Add("begin");
            yield return wait;
            Log.Add("end@" + Time.frameCount);
        }
        public IEnumerator FixedRoutine(List<string> sink)
        {
            yield return WaitForFixedUpdate.Instance;
            sink.Add("resumed");
        }
    }

    /// <summary>
    /// A frame is 0.02 s: 1 s takes 1 / 0.02 = 50 frames, and at scale 0.5 a frame counts for 0.01
    /// s, giving 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 50)]
    [InlineData(0.5f, 1f, 100)]
    public void Scaled_wait_follows_time_scale(float scale, float seconds, int expectedFrames)
    {
        var host = NewHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        Time.timeScale = scale;
        int start = Time.frameCount;
        w.StartCoroutine(w.Routine(new WaitForSeconds(seconds)));
        host.RunUntil(() => w.Log.Count == 2, 1000);
        Assert.Equal("end@" + (start + expectedFrames), w.Log[1]);
    }

    [Fact]
    public void Scaled_wait_does_not_advance_at_time_scale_zero_but_real_time_wait_does()
    {
        var host = NewHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        Time.timeScale = 0f;
        var scaled = w.StartCoroutine(w.Routine(new WaitForSeconds(0.1f)));
        var real = w.StartCoroutine(w.Routine(new WaitForSecondsRealtime(0.1f)));
        // 20 frames are 0.4 s of real time, well past the 0.1 s wait, while scaled time stands
        // still.
        host.Step(20);
        Assert.False(scaled.isDone);
        Assert.True(real.isDone);
    }

    [Fact]
    public void Sequences_end_when_their_object_is_deactivated()
    {
        var host = NewHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        // A null wait would resume in the next frame and log "end", so a single log entry after
        // three frames proves the sequence was cut off. isDone turns true though the body did not
        // reach its end.
        var co = w.StartCoroutine(w.Routine(null!));
        w.gameObject.SetActive(false);
        host.Step(3);
        Assert.True(co.isDone);
        Assert.Single(w.Log);
    }

    sealed class StepProbe : Behaviour
    {
        public List<string> Sink = null!;
        protected internal override void FixedUpdate() => Sink.Add("fixed");
    }

    [Fact]
    public void Physics_step_wait_resumes_after_that_step()
    {
        var host = NewHost();
        var sink = new List<string>();
        var go = new GameObject("w");
        go.AddComponent<StepProbe>().Sink = sink;
        var w = go.AddComponent<Waiter>();
        host.Step();
        sink.Clear();
        w.StartCoroutine(w.FixedRoutine(sink));
        host.Step();
        Assert.Equal(new[] { "fixed", "resumed" }, sink);
    }

    sealed class Holder : Behaviour
    {
        public Holder Other;
        public GameObject Outside;
        public List<Transform> Parts = new();
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copy_and_keeps_outside_ones()
    {
        var host = NewHost();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("car");
        var a = template.AddComponent<Holder>();
        var child = new GameObject("wheel", template.transform);
        var b = child.AddComponent<Holder>();
        // Three kinds of reference: to a component inside the tree and to a part held in a list,
        // which must both point into the copy, and to an outside object, which stays as it is.
        a.Other = b; a.Outside = outside; a.Parts.Add(child.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        var copy = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var ca = copy.GetComponent<Holder>();
        var cb = copy.transform.Find("wheel").GetComponent<Holder>();
        Assert.Same(cb, ca.Other);
        Assert.Same(outside, ca.Outside);
        Assert.NotSame(a.Parts, ca.Parts);
        Assert.Same(cb.transform, ca.Parts[0]);
        Assert.Equal(new Vector3(11, 0, 0), cb.transform.position);
        Assert.True(copy.activeInHierarchy);
        Assert.False(template.activeInHierarchy);
    }

    [Fact]
    public void Unload_destroys_scene_objects_and_completes_on_a_later_frame()
    {
        var host = NewHost();
        host.Register("Level", () => new GameObject("thing").AddComponent<Recorder>().Id = "t");
        Scenes.LoadAdditive("Level");
        host.Step();
        var scene = Scenes.GetSceneByName("Level");
        var thing = scene.GetRootGameObjects()[0];
        var op = Scenes.UnloadAsync(scene);
        // The objects go in the first frame and the operation completes in the following one, so
        // code waiting on it finds them already destroyed.
        host.Step();
        Assert.True(thing == null);
        Assert.False(op.isDone);
        host.Step();
        Assert.True(op.isDone);
    }

    [Fact]
    public void SetParent_keeps_world_pose_when_asked()
    {
        NewHost();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 0, 0);
        a.transform.rotation = Quat.Euler(0, 90, 0);
        var b = new GameObject("b");
        b.transform.position = new Vector3(5, 0, 3);
        b.transform.SetParent(a.transform, true);
        Assert.Equal(5f, b.transform.position.X, 4);
        Assert.Equal(3f, b.transform.position.Z, 4);
        // With a 90 degree yaw, a's forward points along world +X and its right along world -Z. b
        // lies 3 along world +Z from a, which is -3 on a's own X axis.
        Assert.Equal(-3f, b.transform.localPosition.X, 4);
        Assert.Equal(new Vector3(1, 0, 0).X, a.transform.forward.X, 4);
    }
}
