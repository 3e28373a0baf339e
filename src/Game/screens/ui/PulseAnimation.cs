namespace Hookline.Game;

/// <summary>A gentle breathing scale for prompts ("Tap to start", the tutorial hand), on real time.</summary>
public class PulseAnimation : Behaviour
{
    public float Amplitude = 0.08f;
    public float Period = 1.1f;
    float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase = (phase + Time.unscaledDeltaTime / Period) % 1f;
        float s = 1f + Amplitude * MathF.Sin(phase * MathF.Tau);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
