using Hookline.Engine.Animation;

namespace Hookline.Game;

/// <summary>
/// Builds a rider from primitives under a racer: a <see cref="Character_Control"/> with its animator (procedural
/// clips for "Idle", "Rope", "Dance", "Victory", "Defeat", "Shop_Enter", "Shop_Exit" on layer 0 and the
/// parachute's "Parachute_On" / "Parachute_Off" on layer 1), a ragdoll of seven limbs (kinematic bodies with
/// capsule and box colliders joined by <see cref="CharacterJoint"/>s), a skateboard and a surfboard ("Skateboard",
/// "Surfboard" objects for the skins), speed trails at the board's ends, road dust under it and a parachute.
/// The caller sets <see cref="Character_Control.rBody"/> (the racer's body) and, for the player, gliding; the
/// limbs are put on <paramref name="ragdollLayer"/>, which should not collide with the racer's own body layer.
/// <see cref="BuildLookOnly"/> makes the same rider without any physics (the ghost of a run).
/// </summary>
public static class CharacterModel
{
    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string ArmL = "Hips/Torso/Arm_L";
    public const string ArmR = "Hips/Torso/Arm_R";
    public const string LegL = "Hips/Leg_L";
    public const string LegR = "Hips/Leg_R";
    public const string Skateboard = "Skateboard";
    public const string Surfboard = "Surfboard";
    const string Chute = "Parachute";
    const float SpineSwing = 35f;
    const float ArmSwing = 110f;
    const float LegSwing = 70f;
    static readonly Color Wheels = new(0.14f, 0.15f, 0.18f);

    static readonly string[] Limbs = { Hips, Torso, Head, ArmL, ArmR, LegL, LegR };

    static AnimatorController sharedController;

    /// <summary>The rider model, inactive until <paramref name="activate"/> (or the caller) switches it on.</summary>
    public static Character_Control Build(Transform parent, Color skin, Color outfit, Color board, int ragdollLayer = 0, bool activate = true)
    {
        var model = new GameObject("Character", parent);
        model.SetActive(false);
        var character = model.AddComponent<Character_Control>();
        var hips = BuildSkeleton(model.transform, skin, outfit, ragdollLayer, ragdoll: true);
        character.rootBone = hips;
        BuildBoards(model.transform, board, Wheels);
        character.highSpeedTrails = new[] { Trail(model.transform, "Trail_L", -0.35f, outfit), Trail(model.transform, "Trail_R", 0.35f, outfit) };
        character.roadParticles = Dust(model.transform);
        character.kite = Parachute(model.transform, outfit);
        character.characterAnimator = Animate(model);
        if (activate) model.SetActive(true);
        return character;
    }

    /// <summary>
    /// A look-only rider in one <paramref name="tint"/> (its alpha makes it see-through): the same limbs, boards,
    /// parachute and animation states, but no bodies, colliders, joints, trails or dust, so physics never meets it.
    /// Inactive until the caller switches it on; returns its animator.
    /// </summary>
    public static Animator BuildLookOnly(Transform parent, string name, Color tint)
    {
        var model = new GameObject(name, parent);
        model.SetActive(false);
        BuildSkeleton(model.transform, tint, tint, 0, ragdoll: false);
        BuildBoards(model.transform, tint, tint);
        Parachute(model.transform, tint);
        return Animate(model);
    }

    static Animator Animate(GameObject model)
    {
        var animator = model.AddComponent<Animator>();
        animator.controller = sharedController ??= BuildController();
        return animator;
    }

    /// <summary>The limbs; with <paramref name="ragdoll"/> each carries a body, a collider and a joint to its parent limb.</summary>
    static GameObject BuildSkeleton(Transform model, Color skin, Color outfit, int layer, bool ragdoll)
    {
        var skinMat = new Material(skin, "Skin");
        var outfitMat = new Material(outfit, "Outfit");
        var hips = Limb(model, "Hips", new Vector3(0f, 0.95f, 0f), null, layer, 0f, ragdoll);
        Box(hips, new Vector3(0.4f, 0.22f, 0.25f), Vector3.Zero, outfitMat, ragdoll);
        var torso = Limb(hips.transform, "Torso", new Vector3(0f, 0.12f, 0f), hips, layer, SpineSwing, ragdoll);
        Box(torso, new Vector3(0.44f, 0.5f, 0.26f), new Vector3(0f, 0.27f, 0f), outfitMat, ragdoll);
        var head = Limb(torso.transform, "Head", new Vector3(0f, 0.55f, 0f), torso, layer, SpineSwing, ragdoll);
        Ball(head, 0.32f, new Vector3(0f, 0.17f, 0f), skinMat, ragdoll);
        Capsule(Limb(torso.transform, "Arm_L", new Vector3(-0.29f, 0.48f, 0f), torso, layer, ArmSwing, ragdoll), 0.12f, 0.6f, skinMat, ragdoll);
        Capsule(Limb(torso.transform, "Arm_R", new Vector3(0.29f, 0.48f, 0f), torso, layer, ArmSwing, ragdoll), 0.12f, 0.6f, skinMat, ragdoll);
        Capsule(Limb(hips.transform, "Leg_L", new Vector3(-0.12f, -0.08f, 0f), hips, layer, LegSwing, ragdoll), 0.15f, 0.75f, outfitMat, ragdoll);
        Capsule(Limb(hips.transform, "Leg_R", new Vector3(0.12f, -0.08f, 0f), hips, layer, LegSwing, ragdoll), 0.15f, 0.75f, outfitMat, ragdoll);
        return hips;
    }

    /// <summary>
    /// A limb pivots at its own origin (shoulder, hip, neck) and is joined there to its parent limb; it swings
    /// around the way it points (down for arms and legs, up for the spine and head).
    /// </summary>
    static GameObject Limb(Transform parent, string name, Vector3 localPosition, GameObject parentLimb, int layer, float swingLimit, bool ragdoll)
    {
        var limb = new GameObject(name, parent) { layer = layer };
        limb.transform.localPosition = localPosition;
        if (!ragdoll) return limb;
        var body = limb.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 3f;
        if (parentLimb == null) return limb;
        var joint = limb.AddComponent<CharacterJoint>();
        joint.connectedBody = parentLimb.GetComponent<Rigidbody>();
        joint.swingLimit = swingLimit;
        joint.axis = swingLimit == SpineSwing ? Vector3.UnitY : -Vector3.UnitY;
        return limb;
    }

    static void Box(GameObject limb, Vector3 size, Vector3 center, Material material, bool ragdoll)
    {
        if (ragdoll)
        {
            var collider = limb.AddComponent<BoxCollider>();
            collider.size = size;
            collider.center = center;
        }
        Part(limb.transform, PrimitiveMesh.Cube, center, size, material);
    }

    static void Ball(GameObject limb, float diameter, Vector3 center, Material material, bool ragdoll)
    {
        if (ragdoll)
        {
            var collider = limb.AddComponent<SphereCollider>();
            collider.radius = diameter * 0.5f;
            collider.center = center;
        }
        Part(limb.transform, PrimitiveMesh.Sphere, center, new Vector3(diameter), material);
    }

    /// <summary>A capsule hanging down from the limb's pivot.</summary>
    static void Capsule(GameObject limb, float diameter, float length, Material material, bool ragdoll)
    {
        var center = new Vector3(0f, -length * 0.5f, 0f);
        if (ragdoll)
        {
            var collider = limb.AddComponent<CapsuleCollider>();
            collider.radius = diameter * 0.5f;
            collider.height = length;
            collider.center = center;
        }
        Part(limb.transform, PrimitiveMesh.Capsule, center, new Vector3(diameter, length * 0.5f, diameter), material);
    }

    static void BuildBoards(Transform model, Color board, Color wheel)
    {
        var deck = new Material(board, "Board");
        var wheels = new Material(wheel, "Wheels");
        var skate = new GameObject(Skateboard, model);
        Part(skate.transform, PrimitiveMesh.Cube, new Vector3(0f, 0.12f, 0f), new Vector3(0.32f, 0.05f, 1.1f), deck);
        foreach (float z in new[] { -0.38f, 0.38f })
            Part(skate.transform, PrimitiveMesh.Cylinder, new Vector3(0f, 0.05f, z), new Vector3(0.08f, 0.34f, 0.08f), wheels, Quat.Euler(0f, 0f, 90f));
        var surf = new GameObject(Surfboard, model);
        Part(surf.transform, PrimitiveMesh.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.55f, 0.08f, 1.9f), deck);
    }

    /// <summary>A visible part: a child with a primitive mesh, so limb colliders and joints keep unit scale.</summary>
    static void Part(Transform parent, PrimitiveMesh shape, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null)
    {
        var part = new GameObject(shape.ToString(), parent);
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        if (rotation.HasValue) part.transform.localRotation = rotation.Value;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.primitive = shape;
        renderer.material = material;
    }

    static TrailRenderer Trail(Transform model, string name, float x, Color color)
    {
        var go = new GameObject(name, model);
        go.transform.localPosition = new Vector3(x, 0.15f, -0.5f);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.18f;
        trail.startColor = color.WithAlpha(0.8f);
        trail.endColor = color.WithAlpha(0f);
        return trail;
    }

    static ParticleSystem Dust(Transform model)
    {
        var go = new GameObject("Road_Dust", model);
        go.transform.localPosition = new Vector3(0f, 0.05f, -0.45f);
        go.transform.localRotation = Quat.Euler(-30f, 180f, 0f);
        var dust = go.AddComponent<ParticleSystem>();
        dust.loop = true;
        dust.rateOverTime = 18f;
        dust.startLifetime = 0.5f;
        dust.startSpeed = 1.5f;
        dust.startSize = 0.15f;
        dust.coneAngle = 35f;
        dust.startColor = new Color(0.85f, 0.82f, 0.75f, 0.7f);
        dust.endColor = new Color(0.85f, 0.82f, 0.75f, 0f);
        return dust;
    }

    /// <summary>The canopy is folded (scale 0) until "Parachute_On" opens it.</summary>
    static GameObject Parachute(Transform model, Color color)
    {
        var chute = new GameObject(Chute, model);
        chute.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        chute.transform.localScale = Vector3.Zero;
        Part(chute.transform, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(2.4f, 0.7f, 1.6f), new Material(color, "Canopy"));
        return chute;
    }

    static AnimatorController BuildController()
    {
        var c = new AnimatorController().AddBool("Rope");
        var idle = c.AddState("Idle", Pose("Idle", 1.6f,
            (Hips, new(0f, 0f, 0f), new(3f, 0f, 0f)), (Torso, new(4f, 0f, 0f), new(7f, 0f, 0f)),
            (ArmL, new(0f, 0f, -12f), new(-6f, 0f, -16f)), (ArmR, new(0f, 0f, 12f), new(-6f, 0f, 16f)),
            (LegL, new(0f, 0f, -6f), new(-4f, 0f, -6f)), (LegR, new(0f, 0f, 6f), new(-4f, 0f, 6f))));
        var rope = c.AddState("Rope", Pose("Rope", 0.8f,
            (Hips, new(-24f, 0f, 0f), new(-28f, 0f, 2f)), (Torso, new(-10f, 0f, 0f), new(-12f, 0f, -2f)), (Head, new(14f, 0f, 0f), new(16f, 0f, 0f)),
            (ArmL, new(-82f, 0f, -6f), new(-76f, 0f, -9f)), (ArmR, new(-82f, 0f, 6f), new(-76f, 0f, 9f)),
            (LegL, new(22f, 0f, -8f), new(26f, 0f, -8f)), (LegR, new(22f, 0f, 8f), new(26f, 0f, 8f))));
        c.AddTransition(idle, rope).When("Rope", true);
        c.AddTransition(rope, idle).When("Rope", false);
        c.AddState("Dance", Pose("Dance", 0.7f,
            (Hips, new(0f, 0f, -12f), new(0f, 0f, 12f)), (Torso, new(0f, 15f, 8f), new(0f, -15f, -8f)), (Head, new(0f, 0f, 10f), new(0f, 0f, -10f)),
            (ArmL, new(-160f, 0f, -20f), new(-20f, 0f, -60f)), (ArmR, new(-20f, 0f, 60f), new(-160f, 0f, 20f)),
            (LegL, new(-20f, 0f, -6f), new(0f, 0f, -10f)), (LegR, new(0f, 0f, 10f), new(-20f, 0f, 6f))));
        c.AddState("Victory", Pose("Victory", 0.6f,
            (Hips, new(0f, 0f, 0f), new(-6f, 0f, 0f)), (Torso, new(-6f, 0f, 0f), new(-10f, 0f, 0f)), (Head, new(-15f, 0f, 0f), new(-20f, 0f, 0f)),
            (ArmL, new(0f, 0f, -160f), new(0f, 0f, -145f)), (ArmR, new(0f, 0f, 160f), new(0f, 0f, 145f))));
        c.AddState("Defeat", Pose("Defeat", 2f,
            (Torso, new(28f, 0f, 0f), new(32f, 0f, 0f)), (Head, new(35f, 0f, 0f), new(40f, 0f, 0f)),
            (ArmL, new(10f, 0f, -4f), new(12f, 0f, -4f)), (ArmR, new(10f, 0f, 4f), new(12f, 0f, 4f))));
        c.AddState("Shop_Enter", Pose("Shop_Enter", 1f,
            (Torso, new(0f, 10f, 0f), new(0f, 14f, 0f)), (Head, new(-5f, -10f, 0f), new(-5f, 10f, 0f)),
            (ArmL, new(0f, 0f, -25f), new(0f, 0f, -20f)), (ArmR, new(0f, 0f, 150f), new(0f, 0f, 175f))));
        var shopExit = c.AddState("Shop_Exit", Pose("Shop_Exit", 0.3f), loop: false);
        c.AddTransition(shopExit, idle).AfterExitTime();
        c.AddState("Parachute_Closed", ChuteScale("Parachute_Closed", 0f, 0f), layer: 1, loop: false);
        c.AddState("Parachute_On", ChuteScale("Parachute_On", 0f, 1f), layer: 1, loop: false);
        c.AddState("Parachute_Off", ChuteScale("Parachute_Off", 1f, 0f), layer: 1, loop: false);
        return c;
    }

    /// <summary>A looping pose swinging between two Euler rotations per limb; limbs not named rest at zero.</summary>
    static AnimationClip Pose(string name, float length, params (string limb, Vector3 from, Vector3 to)[] limbs)
    {
        var clip = new AnimationClip(name, length);
        foreach (var limb in Limbs)
        {
            var (from, to) = (Vector3.Zero, Vector3.Zero);
            foreach (var l in limbs)
                if (l.limb == limb) (from, to) = (l.from, l.to);
            clip.Rotation(limb, (0f, from), (length * 0.5f, to), (length, from));
        }
        return clip;
    }

    static AnimationClip ChuteScale(string name, float from, float to) =>
        new AnimationClip(name, 0.35f).Scale(Chute, (0f, new Vector3(from)), (0.35f, new Vector3(to)));
}
