using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Core;

/// <summary>A behaviour whose callbacks run whatever a test hands it.</summary>
public sealed class Scripted : Behaviour
{
    public Action WhenAwake, WhenEnabled, WhenStarted, EachStep, EachFrame, AfterEachFrame, WhenDisabled, WhenDestroyed;

    protected internal override void Awake() => WhenAwake?.Invoke();
    protected internal override void OnEnable() => WhenEnabled?.Invoke();
    protected internal override void Start() => WhenStarted?.Invoke();
    protected internal override void FixedUpdate() => EachStep?.Invoke();
    protected internal override void Update() => EachFrame?.Invoke();
    protected internal override void LateUpdate() => AfterEachFrame?.Invoke();
    protected internal override void OnDisable() => WhenDisabled?.Invoke();
    protected internal override void OnDestroy() => WhenDestroyed?.Invoke();

    public static Scripted On(string name) => new GameObject(name).AddComponent<Scripted>();

    /// <summary>A behaviour on an inactive object, so that a test can hook Awake before it runs.</summary>
    public static Scripted Sleeping(string name, Transform parent = null)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go.AddComponent<Scripted>();
    }

    /// <summary>A sequence that writes <paramref name="label"/> to the sink after each wait.</summary>
    public static IEnumerator Repeat(object wait, List<string> sink, string label, int times = int.MaxValue)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            sink.Add(label);
        }
    }
}

/// <summary>An engine system that records its calls.</summary>
public sealed class RecordingSystem : IPhysicsStep, IFrameUpdate, IEndOfFrame
{
    public List<string> Sink;

    public void Step(float step) => Sink.Add("physics step");
    public void FrameUpdate() => Sink.Add("frame system");
    public void EndOfFrame() => Sink.Add("end-of-frame system");
}
