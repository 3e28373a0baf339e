using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Core;

/// <summary>A behaviour whose callbacks run whatever a test hands it.</summary>
public sealed class Scripted : Behaviour
{
    public Action onAwake, onEnable, onStart, onFixedUpdate, onUpdate, onLateUpdate, onDisable, onDestroy;

    protected internal override void Awake() => onAwake?.Invoke();
    protected internal override void OnEnable() => onEnable?.Invoke();
    protected internal override void Start() => onStart?.Invoke();
    protected internal override void FixedUpdate() => onFixedUpdate?.Invoke();
    protected internal override void Update() => onUpdate?.Invoke();
    protected internal override void LateUpdate() => onLateUpdate?.Invoke();
    protected internal override void OnDisable() => onDisable?.Invoke();
    protected internal override void OnDestroy() => onDestroy?.Invoke();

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
    public List<string> sink;

    public void Step(float step) => sink.Add("physics step");
    public void FrameUpdate() => sink.Add("frame system");
    public void EndOfFrame() => sink.Add("end-of-frame system");
}
