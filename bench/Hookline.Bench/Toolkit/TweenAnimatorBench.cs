/*
 * Measures what a frame costs while endless tweens and state-switching animators run on a headless
 * host, then what creating short tweens costs. The public Run builds the scene, plays warm-up
 * frames, reads the clock and the allocation counter around the measured frames, and prints
 * averages. The private Run advances those frames and flips the animators' bool. MeasureCreation
 * comes last on the same host, because the objects and tweens it adds would otherwise count in the
 * steady-state figures.
 */
using System.Diagnostics;
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Tweening;

namespace Hookline.Bench.Toolkit;

/// <summary>
/// Steady-state cost of the tween and animator systems: 500 endless tweens (moves, scales, rotations,
/// value tweens, shakes and punches, sequences with callbacks) and 100 animators switching states by
/// parameter. Prints milliseconds and bytes allocated per frame after a warm-up, then the cost of
/// creating tweens (they are not recycled, so a kept reference to a finished tween stays safe).
/// </summary>
public static class TweenAnimatorBench
{
    const int TweenObjects = 100;
    const int AnimatorCount = 100;
    /// <summary>
    /// A multiple of 60, so the flips keep alternating across the two calls of Run: the warm-up's
    /// last one, at frame 270, sets false and the measured run's frame 0 sets true.
    /// </summary>
    const int WarmupFrames = 300;
    const int MeasuredFrames = 5000;

    public static void Run()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.LoadEmptyMain();
        StartTweens();
        var animators = StartAnimators();

        Run(host, animators, WarmupFrames);
        int running = TweenSystem.Current.ActiveCount;
        var clock = Stopwatch.StartNew();
        // Read after the stopwatch is created, so that object is not counted. The counter covers
        // this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, animators, MeasuredFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();

        Console.WriteLine($"tweens: {running} running tweens (sequences count once), {AnimatorCount} animators, {MeasuredFrames} frames");
        Console.WriteLine($"tweens: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F4} ms per frame");
        Console.WriteLine($"tweens: {(double)bytes / MeasuredFrames:F1} bytes allocated per frame ({bytes} in total)");
        MeasureCreation(host);
    }

    /// <summary>What making tweens costs: short moves started every frame (the running ones above go on).</summary>
    static void MeasureCreation(HeadlessHost host)
    {
        const int perFrame = 20;
        const int frames = 500;
        var targets = new Transform[perFrame];
        for (int i = 0; i < perFrame; i++) targets[i] = new GameObject("churn" + i).transform;
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            // The target alternates between 0 and 1, so successive moves pull opposite ways. At
            // 1/60 s a frame, 0.05 s lasts about three frames, so moves begun in successive frames
            // overlap.
            for (int i = 0; i < perFrame; i++) targets[i].DOMoveX(frame % 2, 0.05f);
            host.Step();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"tweens: {(double)bytes / (perFrame * frames):F0} bytes allocated per tween created and played out (DOMoveX)");
    }

    /// <summary>Frames in which every animator flips between "Idle" and "Rope" twice a second.</summary>
    static void Run(HeadlessHost host, List<Animator> animators, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 30 == 0)
                foreach (var a in animators) a.SetBool("Rope", frame % 60 == 0);
            host.Step();
        }
    }

    /// <summary>Five endless tweens per object: 500 in all.</summary>
    static void StartTweens()
    {
        float counter = 0f;
        for (int i = 0; i < TweenObjects; i++)
        {
            var t = new GameObject("tweened" + i).transform;
            var child = new GameObject("child", t).transform;
            // Durations run from 1.00 s to 1.99 s, so the objects turn round in different frames
            // instead of all at once.
            t.DOMove(new Vector3(i, 5, 0), 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.DOScale(1.5f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.DOLocalRotate(new Vector3(0, 360, 0), 2f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            (i % 2 == 0 ? (Tween)child.DOShakePosition(0.8f, 0.3f) : child.DOPunchScale(new Vector3(0.2f), 0.5f)).SetLoops(-1);
            // One round takes 0.8 s with the callback at its midpoint, so the 100 sequences fire
            // about two callbacks a frame.
            Tweens.Sequence()
                .Append(child.DOLocalMoveY(1f, 0.4f))
                .AppendCallback(() => counter += 1f)
                .Append(child.DOLocalMoveY(0f, 0.4f).SetEase(Ease.OutBounce))
                .SetLoops(-1);
        }
    }

    /// <summary>
    /// Builds one controller shared by all figures. The clip paths start below the figure, so the
    /// objects named Body and Arm must keep those names and that nesting, and the bool must keep
    /// the name that Run sets.
    /// </summary>
    static List<Animator> StartAnimators()
    {
        var controller = new AnimatorController().AddBool("Rope");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f)
            .Procedural("Body/Arm", (t, time) => t.localRotation = Quat.Euler(0, 0, 20f * MathF.Sin(time * 6f))));
        var rope = controller.AddState("Rope", new AnimationClip("Rope")
            .Rotation("Body/Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 150)), (1f, Vector3.Zero))
            .Position("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 0.2f, 0))));
        // The two transitions test opposite values of the same bool, so each flip in Run meets the
        // condition of one of them.
        controller.AddTransition(idle, rope).When("Rope");
        controller.AddTransition(rope, idle).When("Rope", false);

        var list = new List<Animator>();
        for (int i = 0; i < AnimatorCount; i++)
        {
            var figure = new GameObject("figure" + i);
            var body = new GameObject("Body", figure.transform);
            new GameObject("Arm", body.transform);
            var animator = figure.AddComponent<Animator>();
            animator.controller = controller;
            list.Add(animator);
        }
        return list;
    }
}
