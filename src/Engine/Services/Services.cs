using System.Diagnostics.CodeAnalysis;

namespace Hookline.Engine.Services;

/// <summary>
/// Where the game finds its platform services. Every engine run starts with the local, silent ones; the
/// host installs its implementations after creating its runtime. Installing null restores the default.
/// </summary>
public static class Services
{
    static IAdsService ads = new LocalAdsService();
    static IAnalyticsService analytics = new LocalAnalyticsService();
    static IHapticsService haptics = new LocalHapticsService();
    static IAccelerometer accelerometer = new ScriptedAccelerometer();

    [AllowNull]
    public static IAdsService Ads
    {
        get => ads;
        set => ads = value ?? new LocalAdsService();
    }

    [AllowNull]
    public static IAnalyticsService Analytics
    {
        get => analytics;
        set => analytics = value ?? new LocalAnalyticsService();
    }

    [AllowNull]
    public static IHapticsService Haptics
    {
        get => haptics;
        set => haptics = value ?? new LocalHapticsService();
    }

    [AllowNull]
    public static IAccelerometer Accelerometer
    {
        get => accelerometer;
        set => accelerometer = value ?? new ScriptedAccelerometer();
    }

    /// <summary>Back to the defaults (fresh local services).</summary>
    public static void Reset()
    {
        Ads = null;
        Analytics = null;
        Haptics = null;
        Accelerometer = null;
    }
}
