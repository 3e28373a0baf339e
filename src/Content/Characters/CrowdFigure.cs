/*
 * Assembles spectators from primitive shapes and gives them one common set of animations. Build
 * creates the body hierarchy, hangs the limbs on pivots and attaches an Animator and a
 * BozoAnimations to the root. The clips from BuildController find the moving parts by path, so the
 * hierarchy and the clips must agree on the constants below. The controller is made on first use
 * and then shared by all figures.
 */
using Hookline.Content.Art;
using Hookline.Engine.Animation;

namespace Hookline.Content.Characters;

/// <summary>
/// A spectator: a short round figure (legs, body, big head, arms on shoulder pivots) with an animator holding
/// "Idle" (a slow sway), "Walk" (a bobbing stride) and "Cheer" (jumping with both arms up), driven by
/// <see cref="BozoAnimations"/>. Its colours come from the palette by a look number.
/// </summary>
public static class CrowdFigure
{
    /// <summary>
    /// Paths start below the root that carries the Animator. Build names the pivots from these same
    /// constants, so a limb renamed here stays connected to its clips.
    /// </summary>
    const string Body = "Body";
    const string ArmL = Body + "/Arm_L";
    const string ArmR = Body + "/Arm_R";
    const string LegL = Body + "/Leg_L";
    const string LegR = Body + "/Leg_R";

    static readonly Color[] Skins = { Color.Hex("#F2C29B"), Color.Hex("#8D5524"), Color.Hex("#E0A47A"), Color.Hex("#C68642") };
    static readonly Color[] Hairs = { Color.Hex("#5A3825"), Color.Hex("#1B1B1F"), Color.Hex("#E8B04A"), Color.Hex("#B5482E") };

    /// <summary>
    /// One instance serves the whole crowd, so altering a state or clip in it alters every
    /// spectator.
    /// </summary>
    static AnimatorController shared;

    public static AnimatorController Controller => shared ??= BuildController();

    public static BozoAnimations Build(Transform parent, int look)
    {
        var root = new GameObject("Spectator", parent);
        // The root stays off until the animator has its controller and the figure has its
        // animator, so the components wake fully wired.
        root.SetActive(false);
        var body = new GameObject(Body, root.transform).transform;
        var shirt = Palette.Bodies[Math.Abs(look) % Palette.Bodies.Length];
        var skin = Palette.Mat(Skins[Math.Abs(look) % Skins.Length]);
        // The pivot sits at hip height 0.6 and the leg's centre hangs 0.3 below it, so turning the
        // pivot swings the leg from the hip and not about its middle.
        foreach (var (name, side) in new[] { (LegL, -1f), (LegR, 1f) })
            Prims.Part(Pivot(body, name, new Vector3(side * 0.13f, 0.6f, 0f)), "Leg", PrimitiveMesh.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.17f, 0.3f, 0.17f), Palette.Mat(Palette.Tyre));
        Prims.Part(body, "Torso", PrimitiveMesh.Capsule, new Vector3(0f, 0.92f, 0f), new Vector3(0.5f, 0.38f, 0.36f), Palette.Mat(shirt));
        Prims.Part(body, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f), skin);
        // Halving the look makes hair change at half the pace of skin, so eight successive looks
        // give eight different pairs: look 1 has skin 1 and hair 0, look 5 has skin 1 and hair 2.
        // The hair is set back by 0.04 to leave the face uncovered.
        Prims.Part(body, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 1.57f, -0.04f), new Vector3(0.53f, 0.42f, 0.5f), Palette.Mat(Hairs[Math.Abs(look / 2) % Hairs.Length]));
        foreach (var side in new[] { -1f, 1f })
            Prims.Part(body, "Eye", PrimitiveMesh.Sphere, new Vector3(side * 0.1f, 1.51f, 0.22f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Mat(Palette.Tyre));
        foreach (var (name, side) in new[] { (ArmL, -1f), (ArmR, 1f) })
        {
            // Arm and fist both hang from this shoulder pivot, so one rotation track moves them
            // together.
            var arm = Pivot(body, name, new Vector3(side * 0.3f, 1.12f, 0f));
            Prims.Part(arm, "Arm", PrimitiveMesh.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.22f, 0.13f), Palette.Mat(shirt));
            Prims.Part(arm, "Fist", PrimitiveMesh.Sphere, new Vector3(0f, -0.45f, 0f), new Vector3(0.14f), skin);
        }
        var animator = root.AddComponent<Animator>();
        animator.controller = Controller;
        var figure = root.AddComponent<BozoAnimations>();
        figure.animator = animator;
        root.SetActive(true);
        return figure;
    }

    static Transform Pivot(Transform body, string path, Vector3 position)
    {
        // Cuts off the leading "Body/" because the parent already supplies it: "Body/Arm_L"
        // becomes "Arm_L". The path must therefore start with that prefix and go just one level
        // deeper.
        var pivot = new GameObject(path[(Body.Length + 1)..], body).transform;
        pivot.localPosition = position;
        return pivot;
    }

    static AnimatorController BuildController()
    {
        var c = new AnimatorController();
        // Keys are a time in seconds and Euler angles in degrees. The last key of each track
        // equals its first, so a repeat starts where the previous pass ended.
        c.AddState("Idle", new AnimationClip("Idle", 2.4f)
            .Rotation(Body, (0f, new Vector3(0f, 0f, -3f)), (1.2f, new Vector3(0f, 0f, 3f)), (2.4f, new Vector3(0f, 0f, -3f)))
            .Rotation(ArmL, (0f, new Vector3(0f, 0f, -8f)), (1.2f, new Vector3(0f, 0f, -14f)), (2.4f, new Vector3(0f, 0f, -8f)))
            .Rotation(ArmR, (0f, new Vector3(0f, 0f, 8f)), (1.2f, new Vector3(0f, 0f, 14f)), (2.4f, new Vector3(0f, 0f, 8f))));
        // The absolute sine bobs twice per 0.6 s stride: it peaks at 0.06 at 0.15 s, as the legs
        // pass, and is zero at 0.3 s, when they are furthest apart. Each arm swings against the
        // leg on its own side.
        c.AddState("Walk", new AnimationClip("Walk", 0.6f)
            .Procedural(Body, static (t, time) => t.localPosition = new Vector3(0f, 0.06f * MathF.Abs(MathF.Sin(time * MathF.Tau / 0.6f)), 0f))
            .Rotation(ArmL, (0f, new Vector3(30f, 0f, -6f)), (0.3f, new Vector3(-30f, 0f, -6f)), (0.6f, new Vector3(30f, 0f, -6f)))
            .Rotation(ArmR, (0f, new Vector3(-30f, 0f, 6f)), (0.3f, new Vector3(30f, 0f, 6f)), (0.6f, new Vector3(-30f, 0f, 6f)))
            .Rotation(LegL, (0f, new Vector3(-25f, 0f, 0f)), (0.3f, new Vector3(25f, 0f, 0f)), (0.6f, new Vector3(-25f, 0f, 0f)))
            .Rotation(LegR, (0f, new Vector3(25f, 0f, 0f)), (0.3f, new Vector3(-25f, 0f, 0f)), (0.6f, new Vector3(25f, 0f, 0f))));
        // One jump per 0.5 s clip, peaking at 0.4 at 0.25 s, the same moment the arms reach 175
        // degrees. A new clip length needs a new sine factor to keep them together.
        c.AddState("Cheer", new AnimationClip("Cheer", 0.5f)
            .Procedural(Body, static (t, time) => t.localPosition = new Vector3(0f, 0.4f * MathF.Abs(MathF.Sin(time * MathF.Tau)), 0f))
            .Rotation(ArmL, (0f, new Vector3(0f, 0f, -150f)), (0.25f, new Vector3(0f, 0f, -175f)), (0.5f, new Vector3(0f, 0f, -150f)))
            .Rotation(ArmR, (0f, new Vector3(0f, 0f, 150f)), (0.25f, new Vector3(0f, 0f, 175f)), (0.5f, new Vector3(0f, 0f, 150f))));
        return c;
    }
}
