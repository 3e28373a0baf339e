namespace Hookline.Game;

/// <summary>
/// The screens' named animations, played on the element's scale: "Show" pops it in with a slight
/// overshoot, "Hide" shrinks it away, and <see cref="Open"/> grows a pop-up from a start scale with a
/// cubic ease-out (the window-open animation). Runs on real time, so screens still animate while the
/// game is slowed or frozen; a disabled animation holds still.
/// </summary>
public class ScaleAnimation : Behaviour
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    enum Curve { OutBack, InCubic, OutCubic }

    public float ShowDuration = 0.3f;
    public float HideDuration = 0.2f;

    /// <summary>The state played last ("Show", "Hide", "Open"), empty before the first.</summary>
    public string currentState { get; private set; } = "";

    Vector3 from, to;
    float duration;
    float elapsed = -1f;
    Curve curve;

    public bool IsPlaying => elapsed >= 0f;

    public void Play(string state)
    {
        switch (state)
        {
            case ShowState: Begin(state, transform.localScale == Vector3.One ? Vector3.Zero : transform.localScale, Vector3.One, ShowDuration, Curve.OutBack); break;
            case HideState: Begin(state, transform.localScale, Vector3.Zero, HideDuration, Curve.InCubic); break;
            default: Log.Warning(Log.Describe(this) + " has no animation state " + state); break;
        }
    }

    /// <summary>Grows the element from <paramref name="startScale"/> to full size over <paramref name="seconds"/>.</summary>
    public void Open(Vector3 startScale, float seconds) => Begin("Open", startScale, Vector3.One, seconds, Curve.OutCubic);

    /// <summary>Opens <paramref name="window"/> with the game's window-open values (<see cref="Settings"/>).</summary>
    public static void OpenWindow(GameObject window)
    {
        var animation = window.GetOrAddComponent<ScaleAnimation>();
        var settings = Tamsel.Settings;
        var start = settings != null ? settings.Window_Open_Anim_Start_Scale : new Vector3(0.6f, 0.6f, 0.6f);
        animation.Open(start, settings != null ? settings.Window_Open_Anim_Duration : 0.35f);
    }

    void Begin(string state, Vector3 start, Vector3 end, float seconds, Curve kind)
    {
        currentState = state;
        from = start;
        to = end;
        duration = seconds;
        curve = kind;
        elapsed = 0f;
        transform.localScale = start;
        if (seconds <= 0f) Finish();
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= duration) { Finish(); return; }
        transform.localScale = Vector3.Lerp(from, to, Evaluate(curve, elapsed / duration));
    }

    void Finish()
    {
        transform.localScale = to;
        elapsed = -1f;
    }

    static float Evaluate(Curve kind, float t)
    {
        switch (kind)
        {
            case Curve.InCubic: return t * t * t;
            case Curve.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            default:
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                float u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
        }
    }
}
