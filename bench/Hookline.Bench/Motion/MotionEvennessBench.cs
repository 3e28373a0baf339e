using System.Numerics;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;

namespace Hookline.Bench.Motion;

/// <summary>
/// How evenly what the player watches moves from one displayed frame to the next: the first level played by
/// the built-in player at fixed frame times of 60, 75 and 144 frames per second (physics at 50 steps per second),
/// sampled while the rider moves (frames around a teleport left out). For the rider's and the camera's world
/// positions and for the rider's place on screen it prints the mean frame-to-frame change of the per-frame
/// displacement as a share of the mean displacement (0 is perfectly even) and the share of frames that show no
/// movement, once for the simulated poses and once for the drawn ones (<see cref="MotionInterpolation"/>); the
/// rider on screen also drawn under the simulated camera, which is why the camera moves with its anchor.
/// </summary>
public static class MotionEvennessBench
{
    const int Height = 960;
    const float MovingMetresPerSecond = 3f;
    /// <summary>Farther than the rider can travel in one physics step.</summary>
    const float TeleportMetres = 2f;

    public static void Run(string[] args)
    {
        Log.ToConsole = false;
        foreach (int fps in new[] { 60, 75, 144 })
        {
            string dataDir = Directory.CreateTempSubdirectory("hookline-bench").FullName;
            try { Report(fps, Sample(fps, dataDir)); }
            finally { Directory.Delete(dataDir, recursive: true); }
        }
    }

    static List<Frame> Sample(int fps, string dataDir)
    {
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        var frames = new List<Frame>();
        try
        {
            var game = new ContentGame();
            var host = new HeadlessHost(1, 1f / fps, 540, Height);
            using var session = new GameSession(host.Runtime, new LaunchOptions { Headless = true, Autoplay = true, Levels = 1, Seed = 1 }, dataDir, game);
            var motion = MotionInterpolation.Current;
            session.Begin();
            while (!session.Finished && game.FinishedLevels == 0)
            {
                session.RunFrame(1f / fps);
                var camera = Camera.main;
                if (camera == null || camera.subject == null) continue;
                frames.Add(Frame.Of(camera, motion));
            }
        }
        finally { Console.SetOut(output); }
        return frames;
    }

    static void Report(int fps, List<Frame> frames)
    {
        int window = Math.Max(1, fps / 10);
        var moving = new List<int>();
        for (int i = window + 2; i < frames.Count; i++)
            if (Vector3.Distance(frames[i].Rider, frames[i - window].Rider) * fps / window > MovingMetresPerSecond && !Teleported(frames, i - window - 2, i))
                moving.Add(i);
        Console.WriteLine($"motion at {fps} fps ({moving.Count} moving frames): rider in the world " +
            $"{Describe(frames, moving, f => f.Rider)} simulated, {Describe(frames, moving, f => f.DrawnRider)} drawn; camera " +
            $"{Describe(frames, moving, f => f.Eye)} simulated, {Describe(frames, moving, f => f.DrawnEye)} drawn; rider on screen " +
            $"{Describe(frames, moving, f => f.OnScreen)} simulated, {Describe(frames, moving, f => f.DrawnOnScreen)} drawn, " +
            $"{Describe(frames, moving, f => f.DrawnOnStillCamera)} drawn under a simulated camera");
    }

    /// <summary>Whether the rider was put somewhere (a start, a revive) between frames <paramref name="from"/> and <paramref name="to"/>.</summary>
    static bool Teleported(List<Frame> frames, int from, int to)
    {
        for (int i = from + 1; i <= to; i++)
            if (Vector3.Distance(frames[i].Rider, frames[i - 1].Rider) > TeleportMetres) return true;
        return false;
    }

    /// <summary>Unevenness (mean change of the per-frame displacement over the mean displacement) and the share of still frames.</summary>
    static string Describe(List<Frame> frames, List<int> moving, Func<Frame, Vector3> of)
    {
        if (moving.Count == 0) return "no data";
        double sum = 0, change = 0;
        int still = 0;
        foreach (int i in moving)
        {
            float d = Vector3.Distance(of(frames[i]), of(frames[i - 1]));
            float before = Vector3.Distance(of(frames[i - 1]), of(frames[i - 2]));
            sum += d;
            change += Math.Abs(d - before);
        }
        double mean = sum / moving.Count;
        foreach (int i in moving)
            if (Vector3.Distance(of(frames[i]), of(frames[i - 1])) < 0.05 * mean) still++;
        return $"{(mean > 0 ? change / moving.Count / mean : 0):F2} uneven, {100.0 * still / moving.Count:F0} % still";
    }

    readonly record struct Frame(Vector3 Rider, Vector3 DrawnRider, Vector3 Eye, Vector3 DrawnEye, Vector3 OnScreen, Vector3 DrawnOnScreen, Vector3 DrawnOnStillCamera)
    {
        public static Frame Of(Camera camera, MotionInterpolation motion)
        {
            var subject = camera.subject!;
            var cameraShift = motion.ShiftOf(camera);
            var t = camera.transform;
            var rider = subject.position;
            var drawnRider = motion.ShiftOf(subject).Point(rider);
            var drawnEye = cameraShift.Point(t.position);
            var drawnLook = cameraShift.Rotation(t.rotation);
            return new Frame(rider, drawnRider, t.position, drawnEye, Screen(camera, t.position, t.rotation, rider),
                Screen(camera, drawnEye, drawnLook, drawnRider), Screen(camera, t.position, t.rotation, drawnRider));
        }

        /// <summary>Pixels from the middle of a 960 pixel high view (depth left out).</summary>
        static Vector3 Screen(Camera camera, Vector3 eye, Quaternion look, Vector3 point)
        {
            var local = Vector3.Transform(point - eye, Quaternion.Inverse(look));
            float scale = Height * 0.5f / MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f) / MathF.Max(local.Z, 1e-3f);
            return new Vector3(local.X * scale, local.Y * scale, 0f);
        }
    }
}
