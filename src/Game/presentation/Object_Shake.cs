using Hookline.Engine.Tweening;

namespace Hookline.Game;

/// <summary>
/// Shakes its object's local position on request: up to <see cref="strength"/> units, <see cref="vibrato"/>
/// oscillations per second, over <see cref="duration"/> seconds, turning by up to <see cref="randomness"/>
/// degrees each time. A shake asked to end running ones first completes them when <see cref="completeTweens"/>
/// is set; otherwise it stops them and puts the object back where the first of them started, so repeated hits
/// never leave the object displaced. With the player's screen shake off (<see cref="PlayerSettings"/>) no shake
/// starts, the camera's included.
/// </summary>
public class Object_Shake : Behaviour
{
    /// <summary>The shakes started and not yet finished.</summary>
    public List<Tween> list = new();
    public bool completeTweens;
    public bool snapping;
    public bool fadeOut = true;
    public float duration = 1f;
    public float randomness = 90f;
    public float strength = 1f;
    public int vibrato = 10;

    Vector3 restPosition;

    /// <summary>How far a running shake has moved the object from its rest place, in its parent's space.</summary>
    public Vector3 ShakeOffset
    {
        get
        {
            list.RemoveAll(static t => !t.IsActive());
            return list.Count > 0 ? transform.localPosition - restPosition : Vector3.Zero;
        }
    }

    /// <summary>The authored shake scaled: a harder hit shakes stronger, with more oscillations, for longer.</summary>
    public void Shake(float stengthMultiplyer, float vibratoMultiplyer, float durationMultiplyer, bool killRunningTweens) =>
        Shake(duration * durationMultiplyer, randomness, strength * stengthMultiplyer,
            (int)MathF.Round(vibrato * vibratoMultiplyer, MidpointRounding.AwayFromZero),
            killRunningTweens, completeTweens, snapping, fadeOut);

    public void Shake(float duration, float randomness, float strength, int vibrato, bool killRunningTweens,
        bool completeTweens, bool snapping, bool fadeOut)
    {
        if (!PlayerSettings.Current.ScreenShakeOn) return;
        list.RemoveAll(static t => !t.IsActive());
        if (killRunningTweens) EndRunning(completeTweens);
        if (list.Count == 0) restPosition = transform.localPosition;
        var shake = Tweens.Sequence().SetTarget(this);
        shake.Append(transform.DOShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut));
        list.Add(shake);
    }

    void EndRunning(bool complete)
    {
        if (list.Count == 0) return;
        this.DOKill(complete);
        if (!complete) transform.localPosition = restPosition;
        list.Clear();
    }
}
