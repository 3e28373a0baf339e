using Hookline.Engine.Animation;
using Hookline.Engine.Tweening;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The reward dial: an authored animation swings the needle across three zones (x5 in the centre, x3 beside it, x2
/// outside) and the offer button stops it; 0.7 s later the zone under the needle goes to the click action. The
/// button ignores presses for <see cref="Click_Interval"/> seconds after a press. Leaving the dial (its panel is
/// hidden) drops a press whose 0.7 s have not passed, so no advert is requested for a screen the player left.
/// </summary>
public class RV_Gauge_Claimer : Behaviour
{
    public const float Click_Interval = 5f;
    const float CentreZoneEdge = 19f;
    const float MiddleZoneEdge = 56f;
    const float CallbackDelay = 0.7f;
    /// <summary>The needle is read back from its rotation; this many decimals of a degree keep its authored angle.</summary>
    const int AngleDecimals = 3;

    public Animator Indicator_Animator;
    public Text Instant_Offer_Amount;
    public int Earned_Amount;
    public int Current_Offer_Amount;
    public int Current_Multiplier_Amount = 2;
    public Action<int> Click_Callback;
    public float Click_Countdown;

    Sequence pressed;
    int shownEarned = -1;

    /// <summary>The multiplier of the zone at a folded needle angle (degrees, 0 upright, −180 to 180).</summary>
    public static int MultiplierAt(float foldedAngle)
    {
        float offCentre = MathF.Abs(foldedAngle);
        if (offCentre > MiddleZoneEdge) return 2;
        return offCentre >= CentreZoneEdge ? 3 : 5;
    }

    /// <summary>Folds 0..360 degrees to −180..180, so the upright needle reads 0.</summary>
    public static float Fix_Angle(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>
    /// The needle's angle about the screen axis as authored: the rotation's round trip leaves an error of about a
    /// hundred-thousandth of a degree, which would move a needle set exactly on a zone edge into the next zone.
    /// </summary>
    float NeedleAngle() => MathF.Round(Indicator_Animator.transform.localEulerAngles.Z, AngleDecimals);

    public void Show_Gauge(int earned, Action<int> click_callback)
    {
        Click_Callback = click_callback;
        Earned_Amount = Current_Offer_Amount = earned;
        Indicator_Animator.enabled = true;
        Click_Countdown = 0f;
        Show_Offer(Current_Multiplier_Amount);
    }

    /// <summary>The offer text follows the zone under the needle; it is rewritten only when the zone changes.</summary>
    void Show_Offer(int multiplier)
    {
        Current_Multiplier_Amount = multiplier;
        shownEarned = Earned_Amount;
        Instant_Offer_Amount.text = Game_Control.CoinSum(0, (long)Earned_Amount * multiplier).ToString();
    }

    protected override void Update()
    {
        int multiplier = MultiplierAt(Fix_Angle(NeedleAngle()));
        if (multiplier != Current_Multiplier_Amount || shownEarned != Earned_Amount) Show_Offer(multiplier);
        if (Click_Countdown > 0f) Click_Countdown -= Time.deltaTime;
    }

    public void Offer_Clicked()
    {
        if (Click_Countdown > 0f) return;
        Click_Countdown = Click_Interval;
        Indicator_Animator.enabled = false;
        pressed = Tweens.Sequence()
            .Insert(0f, transform.DOPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 10, 1f))
            .InsertCallback(CallbackDelay, Invoke_Click_Callback);
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Audio_Control.Play_Haptic_Success();
    }

    protected override void OnDisable()
    {
        if (pressed == null) return;
        pressed.Kill();
        pressed = null;
        transform.localScale = Vector3.One;
    }

    void Invoke_Click_Callback()
    {
        pressed = null;
        Click_Callback?.Invoke(Current_Multiplier_Amount);
    }
}
