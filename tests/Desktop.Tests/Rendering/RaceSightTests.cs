using System.Numerics;
using Hookline.Content;
using Hookline.Content.Autoplay;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Rendering;

/// <summary>
/// The main levels raced by the built-in player, looked at through the renderer's sight fade: whatever the renderer
/// still draws opaque never hides the rider for more than a moment, and nothing opaque passes close in front of the
/// camera. What hides is judged on the drawn parts themselves, not on the marks that the fade reads.
/// </summary>
public class RaceSightTests
{
    const float FrameTime = 1f / 60f;
    /// <summary>Longest time the rider may be hidden, or a part may stand close in front of the camera: a fade's length.</summary>
    const float LongestMoment = 0.25f;
    /// <summary>A part drawn at least this opaque still hides what is behind it.</summary>
    const float Hiding = 0.6f;
    /// <summary>Parts smaller than this (wheels, knobs, coins, a rival's limbs) cannot hide a rider.</summary>
    const float SmallestHider = 1f;
    const float CloseToCamera = 2.5f;

    /// <summary>Points on the rider, from his body's centre up to his head; he is hidden when three of them are.</summary>
    static readonly Vector3[] RiderPoints = { Vector3.Zero, new(0f, 0.5f, 0f), new(0f, 1f, 0f), new(0f, 1.4f, 0f) };

    sealed class Watch
    {
        public float Hidden, LongestHidden, Close, LongestClose;
        public string WorstHider = "", WorstClose = "";
        public int RacingFrames;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Through_a_race_nothing_drawn_opaque_hides_the_rider_or_fills_the_camera(int width, int height)
    {
        using var sandbox = new Sandbox(frameTime: FrameTime, width: width, height: height);
        var host = sandbox.Host;
        GameEntry.Register(host.Runtime.Scenes);
        host.LoadMain(GameEntry.MainScene);
        var player = new AutoPlayer(levelLimit: 12);
        var sight = new SightFade();
        var watch = new Watch();
        var meshes = new List<MeshRenderer>();
        for (int frame = 0; frame < 60 * 900 && !player.Finished; frame++)
        {
            player.Frame(host.Runtime);
            host.Step();
            var camera = Camera.main;
            sight.Update(RenderRegistry.Current, camera, FrameTime);
            if (Racing() && camera != null) Look(camera, sight, watch, meshes);
        }
        Assert.True(player.Finished, "the built-in player did not finish the main levels");
        Assert.True(watch.RacingFrames > 600, "too little racing was seen");
        Assert.True(watch.LongestHidden <= LongestMoment, $"the rider was hidden for {watch.LongestHidden:0.00} s, by {watch.WorstHider}");
        Assert.True(watch.LongestClose <= LongestMoment, $"{watch.WorstClose} stood close in front of the camera for {watch.LongestClose:0.00} s");
    }

    static bool Racing()
    {
        var player = Tamsel.Player_Control;
        var ui = Tamsel.UI_Control;
        return player != null && !player.ended && Tamsel.Input_Control.Input_Enabled && ui != null && !ui.Home_Screen.gameObject.activeInHierarchy;
    }

    static void Look(Camera camera, SightFade sight, Watch watch, List<MeshRenderer> hiders)
    {
        watch.RacingFrames++;
        var eye = camera.transform.position;
        var rider = Tamsel.Player_Control.transform;
        float reach = Vector3.Distance(eye, rider.position) + 3f;
        hiders.Clear();
        string closeOne = null;
        foreach (var mesh in RenderRegistry.Current.meshes)
        {
            if (!CouldHide(mesh, rider, sight) || Vector3.Distance(mesh.transform.position, eye) > reach + Extent(mesh)) continue;
            hiders.Add(mesh);
            if (Distance(mesh, eye) < CloseToCamera) closeOne = Describe(mesh);
        }
        int blocked = 0;
        string by = "";
        foreach (var point in RiderPoints)
        {
            var target = rider.position + point;
            var end = target - Vector3.Normalize(target - eye) * 0.6f;
            var hider = hiders.FirstOrDefault(m => Crosses(m, eye, end));
            if (hider == null) continue;
            blocked++;
            by = Describe(hider);
        }
        Track(ref watch.Hidden, ref watch.LongestHidden, ref watch.WorstHider, blocked >= 3, by);
        Track(ref watch.Close, ref watch.LongestClose, ref watch.WorstClose, closeOne != null, closeOne);
    }

    static void Track(ref float run, ref float longest, ref string worst, bool now, string what)
    {
        run = now ? run + FrameTime : 0f;
        if (run <= longest) return;
        longest = run;
        worst = what;
    }

    static bool CouldHide(MeshRenderer mesh, Transform rider, SightFade sight)
    {
        if (mesh.mesh != null || Extent(mesh) < SmallestHider) return false;
        if ((mesh.material?.color.a ?? 1f) < Hiding || sight.OpacityOf(mesh) < Hiding) return false;
        for (var t = mesh.transform; t != null; t = t.parent)
            if (t == rider) return false;
        return true;
    }

    static float Extent(MeshRenderer mesh)
    {
        var size = Vector3.Abs(mesh.transform.lossyScale) * HalfSize(mesh.primitive) * 2f;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    /// <summary>The primitive's half size in its own space, as the engine documents the shapes.</summary>
    static Vector3 HalfSize(PrimitiveMesh shape) => shape switch
    {
        PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Plane => new Vector3(0.5f, 0.001f, 0.5f),
        PrimitiveMesh.Quad => new Vector3(0.5f, 0.5f, 0.001f),
        _ => new Vector3(0.5f),
    };

    static bool Crosses(MeshRenderer mesh, Vector3 from, Vector3 to)
    {
        var t = mesh.transform;
        var half = HalfSize(mesh.primitive);
        return SightFade.SegmentHitsBox(t.InverseTransformPoint(from), t.InverseTransformPoint(to), -half, half);
    }

    static float Distance(MeshRenderer mesh, Vector3 point)
    {
        var t = mesh.transform;
        var half = HalfSize(mesh.primitive);
        var local = Vector3.Clamp(t.InverseTransformPoint(point), -half, half);
        return Vector3.Distance(point, t.TransformPoint(local));
    }

    static string Describe(MeshRenderer mesh) =>
        (mesh.transform.parent != null ? mesh.transform.parent.gameObject.name + "/" : "") + mesh.gameObject.name;
}
