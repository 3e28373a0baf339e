namespace Hookline.Game;

/// <summary>
/// Content defaults for the race's content-set values, tuned for play with a mouse: a level's music, the
/// finish's ease and a rope that waves most in its middle. Level content may override each of them.
/// </summary>
public static class Race_Tuning
{
    public const string levelMusic = "Level_Music";

    /// <summary>Out-quint: fast start, soft landing.</summary>
    public static float OutQuint(float t)
    {
        float u = 1f - Mathf.Clamp01(t);
        return 1f - u * u * u * u * u;
    }

    /// <summary>Rope wave profile: full at the hand, fading toward the anchor.</summary>
    public static float RopeAffect(float t) => 1f - 0.6f * Mathf.Clamp01(t);
}
