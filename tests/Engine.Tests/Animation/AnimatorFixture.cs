/*
 * Builds the scene, rig and controller that the animator tests share. The constructor opens a
 * sandbox, makes the Figure/Body/Arm hierarchy, fills the controller and only then adds the
 * Animator that plays it. Tests drive it through Host, and read the result from Arm, Current and
 * Problems.
 */
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Animation;

/// <summary>
/// A small rigged figure ("Body/Arm") with a controller: "Idle" (loops, arm at rest), "Rope" (loops, arm
/// raised over 1 s), "Dance" (1 s, held at its end), "Shop_Enter" (0.5 s) flowing into "Shop_Idle";
/// bool "Rope", trigger "Dance", int "Mood", float "Speed".
/// </summary>
sealed class AnimatorFixture
{
    public readonly HeadlessHost Host;
    readonly Sandbox sandbox;
    public readonly AnimatorController Controller = new();
    public readonly Animator Animator;
    public readonly Transform Arm;

    /// <summary>
    /// At 0.1 s a frame, ten steps play one second, so n steps move a one-second clip by n / 10.
    /// </summary>
    public AnimatorFixture(float frameTime = 0.1f)
    {
        sandbox = new Sandbox(frameTime: frameTime).WithEmptyMain();
        Host = sandbox.Host;

        var figure = new GameObject("Figure");
        var body = new GameObject("Body", figure.transform);
        Arm = new GameObject("Arm", body.transform).transform;

        Controller.AddBool("Rope").AddTrigger("Dance").AddInt("Mood").AddFloat("Speed");
        // Added first, which makes it the default state of layer 0. It keys only the arm's
        // rotation, so it does not write the position that the tests measure.
        var idle = Controller.AddState("Idle", new AnimationClip("Idle", 1f).Rotation("Body/Arm", (0f, Vector3.Zero)));
        var rope = Controller.AddState("Rope", new AnimationClip("Rope").Position("Body/Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0))));
        var dance = Controller.AddState("Dance", new AnimationClip("Dance").Position("Body/Arm", (0f, Vector3.Zero), (1f, new Vector3(4, 0, 0))), loop: false);
        var shopEnter = Controller.AddState("Shop_Enter", new AnimationClip("Shop_Enter", 0.5f), loop: false);
        var shopIdle = Controller.AddState("Shop_Idle", new AnimationClip("Shop_Idle", 1f));
        Controller.AddTransition(idle, rope).When("Rope");
        Controller.AddTransition(rope, idle).When("Rope", false);
        Controller.AddAnyStateTransition(dance).WhenTrigger("Dance");
        // With no condition, this transition fires when Shop_Enter reaches its end.
        Controller.AddTransition(shopEnter, shopIdle);

        Animator = figure.AddComponent<Animator>();
        Animator.controller = Controller;
    }

    public List<string> Problems => sandbox.Log.Problems;

    /// <summary>
    /// An unnamed state reads as an empty string, so a comparison with a state name fails plainly
    /// instead of meeting null.
    /// </summary>
    public string Current(int layer = 0) => Animator.GetCurrentAnimatorStateInfo(layer).name ?? "";
}
