namespace Hookline.Game;

/// <summary>
/// A rival's hook: the shared rope and joint, without sounds, plus the pull measure
/// <see cref="normalizedDelta"/> that the rival's hold loop reads each physics step.
/// </summary>
public class RacerHook : Player_Hook
{
    const float MinimumDistance = 0.01f;

    public float distanceTotal;
    public float old;

    protected override void Awake()
    {
        CacheListeners();
        var racer = GetComponentInParent<Racer>();
        if (racer == null) return;
        if (racer.grapple == null) racer.grapple = this;
        player = racer.gameObject;
        playerRb = racer.rBody != null ? racer.rBody : racer.GetComponent<Rigidbody>();
    }

    public override void Hook(HookAnchor hookAnchor)
    {
        if (hookAnchor == null || playerRb == null) return;
        if (anchor != null) Disconnect();
        distanceTotal = Vector3.Distance(hookAnchor.transform.position, playerRb.position);
        old = 0f;
        Connect(hookAnchor);
    }

    public override void LetGo(bool playSound) => Disconnect();

    /// <summary>Hooked length over the current length, minus one, less the previous result; 0 without anchor.</summary>
    public float normalizedDelta
    {
        get
        {
            if (anchor == null || player == null) return 0f;
            float current = MathF.Max(Vector3.Distance(anchor.transform.position, player.transform.position), MinimumDistance);
            float result = distanceTotal / current - 1f - old;
            old = result;
            return result;
        }
    }
}
