namespace Hookline.Game;

/// <summary>Speed lines streaming past the camera: their particles start faster the faster the follow camera moves.</summary>
public class AnimeSpeedLines : Behaviour
{
    public ParticleSystem particle;
    public float speedMultiplyer = 0.2f;

    protected override void Start()
    {
        if (particle == null) particle = GetComponentInChildren<ParticleSystem>();
    }

    /// <summary>Start-speed multiplier = 1 + <see cref="speedMultiplyer"/> × speed; 0 restores the authored speed.</summary>
    public void UpdateSpeed(float speed)
    {
        if (particle != null) particle.startSpeedMultiplier = 1f + speedMultiplyer * speed;
    }
}
