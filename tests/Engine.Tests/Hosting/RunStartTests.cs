/*
 * Checks that constructing a Runtime puts static engine state back to its defaults, commits a
 * preference store that is still open and runs the registered resets. Each test first has a
 * sandbox, which starts a runtime of its own, and then constructs a second Runtime to play the
 * next run. Change pairs each alteration with a closure that checks for the default, so the theory
 * can place the new Runtime between the two.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;
using Hookline.Engine.Timing;
using Registry = Hookline.Engine.Services.Services;

namespace Hookline.Engine.Tests.Hosting;

/// <summary>A run leaves class-wide values behind; the next runtime of the process must start as if it were the first.
/// These tests start that runtime themselves (inside a sandbox, which would otherwise do it).</summary>
public class RunStartTests
{
    /// <summary>
    /// Each name must match a case in Change, which throws for any other. A new class-wide value
    /// needs an entry in both places.
    /// </summary>
    public static TheoryData<string> ClassWideValues() => new()
    {
        "render settings", "services", "preferences", "player notice", "application", "clock", "layer names", "random generator",
    };

    /// <summary>Changes one class-wide value as a run would; returns a check that the value is back at its default.</summary>
    static Action Change(string value)
    {
        switch (value)
        {
            case "render settings":
                // The default colour is read before it is overwritten, because the closure runs
                // when the changed value should be gone.
                var defaultFog = RenderSettings.fogColor;
                RenderSettings.skybox = new Material(Color.red, "Night");
                RenderSettings.fogColor = Color.black;
                RenderSettings.fog = false;
                return () => Assert.Equal((null, defaultFog, true), (RenderSettings.skybox, RenderSettings.fogColor, RenderSettings.fog));
            case "services":
                var installed = new LocalAdsService();
                Registry.Ads = installed;
                Registry.Analytics.Enabled = false;
                // The service must be a different instance from the one installed here, and the
                // analytics flag must be true again.
                return () => Assert.Equal((false, true), (ReferenceEquals(installed, Registry.Ads), Registry.Analytics.Enabled));
            case "preferences":
                Prefs.SetInt("Coins", 900);
                return () => Assert.False(Prefs.HasKey("Coins"));
            case "player notice":
                PlayerNotice.Post("Progress could not be saved.");
                return () => Assert.Equal((null, 0), (PlayerNotice.Text, PlayerNotice.Serial));
            case "application":
                Application.Quit();
                Application.targetFrameRate = 30;
                Application.persistentDataPath = "/somewhere";
                return () => Assert.Equal((false, -1, ""), (Application.quitRequested, Application.targetFrameRate, Application.persistentDataPath));
            case "clock":
                Time.timeScale = 0.1f;
                Time.paused = true;
                Time.fixedDeltaTime = 0.05f;
                return () => Assert.Equal((1f, false, Time.DefaultFixedDeltaTime, 0), (Time.timeScale, Time.paused, Time.fixedDeltaTime, Time.frameCount));
            case "layer names":
                LayerMask.SetLayerName(8, "Traffic");
                return () => Assert.Equal(-1, LayerMask.NameToLayer("Traffic"));
            case "random generator":
                // Nothing is altered here except that a number is drawn. The new Runtime gets the
                // same seed, 5, so its first draw must repeat this one.
                float first = GameRandom.value;
                return () => Assert.Equal(first, GameRandom.value);
            default: throw new ArgumentException(value);
        }
    }

    [Theory]
    [MemberData(nameof(ClassWideValues))]
    public void A_new_run_starts_with_every_engine_value_back_at_its_default(string value)
    {
        using var sandbox = new Sandbox(seed: 5).WithEmptyMain();
        // Stepping moves frameCount off zero, so the clock case can see it return to 0.
        sandbox.Host.Step(3);
        var isBack = Change(value);
        // Constructing the Runtime is the whole action under test; the instance itself is not
        // needed.
        _ = new Runtime(seed: 5);
        isBack();
    }

    [Fact]
    public void A_store_left_open_by_the_last_run_is_committed_and_the_new_run_keeps_its_values_in_memory()
    {
        using var data = new TempDataDirectory();
        using var sandbox = new Sandbox().WithData(data.Path);
        Prefs.SetInt("Coins", 12);
        _ = new Runtime();
        // A second store opened on the same directory reads what was written there, which shows
        // that the value was committed without an explicit save in this test.
        Assert.Equal(12, new KeyValueStore(data.Path).GetInt("Coins"));
        // The new run's store has no directory, so its preferences stay in memory and do not reach
        // the last run's data.
        Assert.Null(Prefs.Store.DataDirectory);
    }

    [Fact]
    public void Registered_resets_run_at_every_start_in_registration_order_and_once_each()
    {
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        RunStart.Register(first);
        RunStart.Register(second);
        // The same delegate is registered again, which must neither add a call nor change its
        // place in the order.
        RunStart.Register(first);
        using var sandbox = new Sandbox();
        _ = new Runtime();
        // Two runtimes start, one by the sandbox and one directly, and each runs both resets once:
        // four calls in all.
        Assert.Equal(new[] { "first", "second", "first", "second" }, calls);
    }
}
