/*
 * Tests the joystick and tilt components that share an object with the pointer dispatcher. NewRig
 * builds the three inside a registered main scene and subscribes the joystick reports. The
 * joystick tests then send presses and drags through the dispatcher, which passes them on. The
 * tilt tests either write the gravity vector directly, to check the mapping alone, or feed a
 * scripted accelerometer and step the host, to check the filter.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;

namespace Hookline.Game.Tests.Input;

using Services = Hookline.Engine.Services.Services;

public class JoystickAndTiltTests
{
    sealed class Rig
    {
        public HeadlessHost Host;
        public Input_Control Input;
        public Joystick_Control Joystick;
        public Tilt_Control Tilt;
        public readonly List<Vector2> Reports = new();
        /// <summary>
        /// Stays empty until a test subscribes it. NewRig hooks up Reports alone, because the
        /// filter test needs frames without a tilt listener.
        /// </summary>
        public readonly List<float> Tilts = new();
        public readonly ScriptedAccelerometer Accelerometer = new();
    }

    /// <summary>An input object carrying both optional components, found by the input dispatcher at creation.</summary>
    static Rig NewRig()
    {
        var rig = new Rig { Host = new Sandbox().Host };
        // Installed before the scene loads, so the tilt component finds the scripted sensor from
        // its first frame.
        Services.Accelerometer = rig.Accelerometer;
        rig.Host.Register("Main", () =>
        {
            var go = new GameObject("Input_Control");
            // Both components go on before Input_Control, which looks for them as it is created.
            go.AddComponent<Joystick_Control>();
            go.AddComponent<Tilt_Control>();
            rig.Input = go.AddComponent<Input_Control>();
        });
        rig.Host.LoadMain("Main");
        rig.Joystick = rig.Input.Joystick_Control;
        rig.Tilt = rig.Input.Tilt_Control;
        rig.Joystick.Add_Joystick_Listener(rig.Reports.Add);
        return rig;
    }

    /// <summary>
    /// A drag is divided by 100 pixels without subtracting the dead zone: 21 gives 0.21, while 19
    /// is under the threshold.
    /// </summary>
    [Theory]
    [InlineData(19f, 0f)]
    [InlineData(21f, 0.21f)]
    [InlineData(100f, 1f)]
    public void The_dead_zone_reports_nothing_below_twenty_pixels(float drag, float reported)
    {
        var rig = NewRig();
        rig.Input.On_Pointer_Down(new Vector2(300, 300));
        rig.Input.On_Drag(new Vector2(drag, 0));

        // An expected zero means that no report was made at all, not that a zero vector was
        // reported.
        if (reported == 0f) Assert.Empty(rig.Reports);
        else Assert.Equal(reported, Assert.Single(rig.Reports).X, 4);
    }

    [Fact]
    public void Beyond_full_deflection_the_centre_is_dragged_along()
    {
        var rig = NewRig();
        rig.Input.On_Pointer_Down(new Vector2(300, 300));
        // The pointer is now at 450, 150 from the centre. The report is clamped to 1 and the
        // centre moves to 350, staying 100 behind.
        rig.Input.On_Drag(new Vector2(150, 0));
        Assert.Equal(new Vector2(1, 0), rig.Reports[^1]);
        Assert.Equal(new Vector2(350, 300), rig.Joystick.Down_Pos);

        // The pointer returns to 420, which is 70 from the moved centre and gives 0.7. Measured
        // from the old centre it would be 120 and still clamp to 1.
        rig.Input.On_Drag(new Vector2(-30, 0));
        Assert.Equal(0.7f, rig.Reports[^1].X, 4);
    }

    [Fact]
    public void The_same_clamped_vector_reports_once_and_lifting_reports_zero_once()
    {
        var rig = NewRig();
        rig.Input.On_Pointer_Down(new Vector2(300, 300));
        rig.Input.On_Drag(new Vector2(150, 0));
        // 450 and then 500 both clamp to (1, 0), so this drag adds no report.
        rig.Input.On_Drag(new Vector2(50, 0));
        rig.Input.On_Pointer_Up(new Vector2(500, 300));
        rig.Input.On_Pointer_Up(new Vector2(500, 300));

        Assert.Equal(new[] { new Vector2(1, 0), Vector2.Zero }, rig.Reports);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.15f, 0.5f)]
    [InlineData(-0.15f, -0.5f)]
    [InlineData(0.45f, 1f)]
    public void The_tilt_reads_the_sideways_gravity_with_dead_zone_and_full_scale(float sideways, float tilt)
    {
        var rig = NewRig();
        // The downward part is computed to give the vector length 1, for example about -0.989 for
        // a sideways 0.15.
        rig.Tilt.gravityVec = new Vector3(sideways, -MathF.Sqrt(1 - sideways * sideways), 0);

        Assert.Equal(tilt, rig.Tilt.gyroInput, 4);
    }

    [Fact]
    public void The_filter_advances_only_while_listened_to_and_reports_only_changes()
    {
        var rig = NewRig();
        rig.Accelerometer.Acceleration = new Vector3(0.5f, -0.866f, 0);
        // Without a listener the filter must stand still, so ten frames of a leaning sensor leave
        // gravity pointing straight down.
        rig.Host.Step(10);
        Assert.Equal(new Vector3(0, -1, 0), rig.Tilt.gravityVec);

        // The same listener is added twice on purpose: if both ran, equal neighbours would turn up
        // in Tilts and the last assertion would fail.
        rig.Tilt.Add_Tilt_Listener(rig.Tilts.Add);
        rig.Tilt.Add_Tilt_Listener(rig.Tilts.Add);
        rig.Host.RunSeconds(1f);

        Assert.NotEmpty(rig.Tilts);
        Assert.Equal(1f, rig.Tilts[^1], 4);
        int count = rig.Tilts.Count;
        // The output has settled at full scale, so further frames have no change to report.
        rig.Host.Step(10);
        Assert.Equal(count, rig.Tilts.Count);
        Assert.True(rig.Tilts.Zip(rig.Tilts.Skip(1)).All(p => p.First != p.Second));
    }
}
