using System.Numerics;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Desktop.Input;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Game;
using Raylib_cs;

namespace Hookline.Bench.Input;

/// <summary>
/// Input-to-hook latency in frames: the first level played at the window's default 60 frames per second
/// through the window's own input path (the devices' frame as the window's poll delivers it, then the game
/// frame). Every few frames a sample either clicks the anchor the one-button hook would take (one other than
/// the rope's) with a zero-length click or presses Space, and counts the game frames until the rope is on
/// that anchor. The frame that attaches
/// the rope is the next one drawn, so 1 frame here means the hook shows on the very next displayed frame
/// after the poll that saw the input (the input itself waits up to one more frame for that poll).
/// </summary>
public static class LatencyBench
{
    const int FrameRate = 60;
    /// <summary>The portrait window the figure is measured in.</summary>
    const int Width = 540, Height = 960;
    const int SamplesEach = 20;
    const int GiveUpFrames = 120;
    const int FramesBetweenSamples = 12;

    public static void Run(string[] args)
    {
        Log.ToConsole = false;
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        string dataDir = Directory.CreateTempSubdirectory("hookline-bench").FullName;
        try
        {
            var (clicks, keys) = Measure(dataDir);
            Console.SetOut(output);
            Console.WriteLine($"input-to-hook latency at {FrameRate} fps: click on an anchor {Describe(clicks)}; Space {Describe(keys)}");
        }
        finally
        {
            Console.SetOut(output);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static (List<int> clicks, List<int> keys) Measure(string dataDir)
    {
        var host = new HeadlessHost(seed: 1, frameTime: 1f / FrameRate, width: Width, height: Height);
        using var session = new GameSession(host.Runtime, new LaunchOptions { Headless = true }, dataDir, new ContentGame());
        session.Begin();
        var input = new DesktopInput();
        var frame = new InputFrame();
        var runtime = host.Runtime;
        void Deliver()
        {
            input.Dispatch(frame, Screen.height, e => runtime.QueuePointer(e), runtime.QueueButton, _ => { });
            frame.Clear();
        }
        host.RunUntil(() => Tamsel.Level_Control != null, 2000);
        host.RunSeconds(2f);
        frame.Keys.Add(KeyboardKey.Space);
        Deliver();
        host.RunSeconds(0.5f);

        var clicks = new List<int>();
        var keys = new List<int>();
        var player = Tamsel.Player_Control;
        while ((clicks.Count < SamplesEach || keys.Count < SamplesEach) && HookAim.PlayerInPlay() != null)
        {
            host.Step(FramesBetweenSamples);
            var target = HookAim.BestTarget(player, out var screen);
            if (target == null || ReferenceEquals(target, player.grapple.anchor)) continue;
            bool click = clicks.Count <= keys.Count;
            if (click)
            {
                var window = new Vector2(screen.X, Screen.height - screen.Y);
                frame.Mouse = window;
                frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, true, window));
                frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, false, window));
            }
            else frame.Keys.Add(KeyboardKey.Space);
            Deliver();
            int frames = 0;
            do { host.Step(); frames++; }
            while (!ReferenceEquals(player.grapple.anchor, target) && frames < GiveUpFrames);
            (click ? clicks : keys).Add(frames);
        }
        return (clicks, keys);
    }

    static string Describe(List<int> frames)
    {
        if (frames.Count == 0) return "no samples";
        var sorted = frames.Order().ToList();
        return FormattableString.Invariant($"median {sorted[sorted.Count / 2]} frame(s) ({sorted[sorted.Count / 2] * 1000f / FrameRate:0.0} ms), worst {sorted[^1]} of {frames.Count}");
    }
}
