using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>The small sound and touch feedback shared by the shop, reward and bonus screens.</summary>
static class EconomyFeedback
{
    /// <summary>
    /// The light-impact preset on a shop or destination action. Played only while haptics are on: a player who
    /// switched them off in the settings feels none.
    /// </summary>
    public static void LightHaptic()
    {
        if (Tamsel.Audio_Control.Haptics_On) Services.Haptics.Play(HapticPreset.Light);
    }
}
