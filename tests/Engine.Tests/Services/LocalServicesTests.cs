using System.Numerics;
using Hookline.Engine.Services;
using Registry = Hookline.Engine.Services.Services;

namespace Hookline.Engine.Tests.Services;

public class LocalServicesTests
{
    [Fact]
    public void Haptics_are_recorded_and_forwarded_to_the_rumble_hook()
    {
        var rumbled = new List<HapticPattern>();
        var haptics = new LocalHapticsService { Rumble = rumbled.Add };
        haptics.Play(HapticPreset.Success);
        haptics.Play(HapticPreset.Light);
        Assert.Equal(new[] { HapticPreset.Success, HapticPreset.Light }, haptics.Played);
        Assert.Equal(HapticPreset.Light, rumbled[1].Preset);
        // The hook receives a strength along with the preset, and success must feel stronger than
        // a light tap.
        Assert.True(rumbled[0].Strength > rumbled[1].Strength);
    }

    [Fact]
    public void The_haptics_record_keeps_only_the_latest_presets()
    {
        var haptics = new LocalHapticsService();
        // Fills the record to its limit, so the next preset has to push out the oldest one.
        for (int i = 0; i < LocalHapticsService.RecordLimit; i++) haptics.Play(HapticPreset.Medium);
        haptics.Play(HapticPreset.Heavy);
        Assert.Equal(LocalHapticsService.RecordLimit, haptics.Played.Count);
        Assert.Equal(HapticPreset.Heavy, haptics.Played[^1]);
    }

    /// <summary>
    /// Full tilt is 30 degrees, whose sine is 0.5. An input of 3 is held to 1 and gives the same
    /// result, and NaN reads as level.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(-1f, -0.5f)]
    [InlineData(3f, 0.5f)]
    [InlineData(float.NaN, 0f)]
    public void Tilt_input_reads_as_a_rolled_device(float tilt, float sidewaysGravity)
    {
        var accelerometer = new TiltAccelerometer { MaxAngleDegrees = 30f };
        accelerometer.SetTilt(tilt);
        var a = accelerometer.Acceleration;
        Assert.Equal(sidewaysGravity, a.X, 4);
        // Rolling turns gravity without changing its strength, so X and Y together must keep
        // length 1.
        Assert.Equal(1f, a.Length(), 4);
        Assert.True(a.Y < 0f);
    }

    [Fact]
    public void The_registry_starts_with_local_services_and_null_restores_them()
    {
        var scripted = new ScriptedAccelerometer { Acceleration = new Vector3(0.2f, -0.98f, 0f) };
        Registry.Accelerometer = scripted;
        Assert.Same(scripted, Registry.Accelerometer);
        // Null is not stored: reading the property afterwards gives a local accelerometer that
        // rests upright.
        Registry.Accelerometer = null;
        Assert.Equal(ScriptedAccelerometer.Upright, Registry.Accelerometer.Acceleration);
        Registry.Reset();
        Assert.IsType<LocalAdsService>(Registry.Ads);
        Assert.IsType<LocalAnalyticsService>(Registry.Analytics);
    }
}
