namespace Hookline.Game;

/// <summary>
/// Content defaults for the race's content-set values, tuned for play with a mouse: a level's music, the
/// racers' bodies, the finish's ease and a rope that waves most in its middle. Level content may override
/// each of them.
/// </summary>
public static class RaceTuning
{
    public const string LevelMusic = "Level_Music";

    /// <summary>
    /// Mass of the player's and the rivals' bodies. The rope pulls with the constant force of the hook's
    /// spring (4.5) whatever its length, so the mass alone sets how lively the swing is: at 0.05 one rope
    /// carries a racer from lane to lane in a single swing.
    /// </summary>
    public const float RacerBodyMass = 0.05f;

    /// <summary>Linear drag of a free racer's body (the rope's hold drag replaces it while hooked).</summary>
    public const float RacerBodyDrag = 0.2f;

    /// <summary>Radius of the sphere collider of a racer's body.</summary>
    public const float RacerColliderRadius = 0.5f;

    /// <summary>Gives a racer's body the tuned mass and drag; it does not tumble (the character shows the pose).</summary>
    public static void TuneRacerBody(Rigidbody body)
    {
        body.mass = RacerBodyMass;
        body.drag = RacerBodyDrag;
        body.freezeRotation = true;
    }

    /// <summary>Out-quint: fast start, soft landing.</summary>
    public static float OutQuint(float t)
    {
        float u = 1f - Mathf.Clamp01(t);
        return 1f - u * u * u * u * u;
    }

    /// <summary>Rope wave profile: full at the hand, fading toward the anchor.</summary>
    public static float RopeAffect(float t) => 1f - 0.6f * Mathf.Clamp01(t);
}
