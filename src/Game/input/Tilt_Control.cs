using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>
/// Sideways tilt from the accelerometer: gravity low-pass filtered each physics step, with a dead zone and a
/// full-scale angle, reported to listeners as a value in [−1, 1] whenever it changes. Advances only while someone listens.
/// </summary>
public class Tilt_Control : Behaviour
{
    public float lerpSpeed = 20f;
    public float deadzone = 0.08f;
    public float maxTilt = 0.3f;
    public Vector3 gravityVec = new(0f, -1f, 0f);
    public List<Action<float>> listeners = new();

    public float gyroInput => TiltOf(gravityVec);

    public void Add_Tilt_Listener(Action<float> listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove_Tilt_Listener(Action<float> listener) => listeners.Remove(listener);

    protected override void FixedUpdate()
    {
        if (listeners.Count == 0) return;
        float old = gyroInput;
        var reading = Services.Accelerometer.Acceleration;
        var a = reading.LengthSquared() > 0f ? Vector3.Normalize(reading) : gravityVec;
        float k = Mathf.Clamp01(lerpSpeed * Time.deltaTime);
        gravityVec += (a - gravityVec) * k;
        float now = gyroInput;
        if (now == old) return;
        for (int i = 0; i < listeners.Count; i++) listeners[i]?.Invoke(now);
    }

    float TiltOf(Vector3 g) => MathF.Abs(g.X) > deadzone ? Mathf.Clamp(g.X / maxTilt, -1f, 1f) : 0f;
}
